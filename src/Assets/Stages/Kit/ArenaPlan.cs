using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo.Assets;

/// <summary>A place on the ground and a heading in degrees.</summary>
internal readonly record struct Spot(Vector3 Position, float Yaw = 0)
{
    public Spot(float x, float y, float z, float yaw = 0) : this(new Vector3(x, y, z), yaw)
    {
    }

    /// <summary>Moved along its own axes.</summary>
    public Spot Shifted(float right, float up, float forward) =>
        this with { Position = Position + Vector3.Transform(new Vector3(right, up, forward), Rotations.Yaw(Yaw)) };

    public Spot Turned(float degrees) => this with { Yaw = Yaw + degrees };
}

/// <summary>A solid thing of a map, centred on the floor. Its kind is its name without the number.</summary>
internal sealed record Fixture(string Name, Spot Spot, Vector3 HalfSize, bool IsRound)
{
    public string Kind => Name.TrimEnd("0123456789".ToCharArray());
}

/// <summary>What scenery needs to know of a map, so that the picture and the rules agree on where everything is.</summary>
internal sealed class ArenaPlan
{
    private readonly Map m_map;

    public ArenaPlan(AssetRef<Map> map)
    {
        var assets = GameRules.Shipped.Assets;
        m_map = assets.Find(map);
        Ground = Fixtures(Has<GroundTag>).Single();
        Walls = [.. Fixtures(Has<BoundaryTag>)];
        Obstacles = [.. Fixtures(entity => Has<Obstacle>(entity) && !Has<MovingObject>(entity))];
        MovingObstacles = [.. Fixtures(Has<MovingObject>)];
        Sides = [.. Walls.Select(InnerFace).OrderBy(side => side.Yaw)];
        Items = [.. ((MapCustomDataZelvo)assets.Find(m_map.UserAsset)).ItemSpawnPoints.Select(point => point.Position.ToVector3())];
    }

    public Fixture Ground { get; }

    public Fixture[] Walls { get; }

    public Fixture[] Obstacles { get; }

    public Fixture[] MovingObstacles { get; }

    /// <summary>Where pick-ups appear.</summary>
    public Vector3[] Items { get; }

    /// <summary>The point of each wall that is nearest to the centre, facing outwards, in order round the arena.</summary>
    public Spot[] Sides { get; }

    /// <summary>Half the room between the walls, along X and Z.</summary>
    public Vector2 HalfSize => new(EdgeTowards(90), EdgeTowards(0));

    /// <summary>How far beyond the walls the point is; negative inside.</summary>
    public float Outside(Vector3 point) => Sides.Max(side => Vector3.Dot(point - side.Position, side.Position.Normalized()));

    /// <summary>How far it is from the centre, along the heading, to a line that far beyond the walls.</summary>
    public float EdgeTowards(float yaw, float beyond = 0) =>
        Sides.Min(side => (side.Position.Length() + beyond) / MathF.Max(float.CosPi((yaw - side.Yaw) / 180), 1e-4f));

    /// <summary>The corners of a line that far beyond the walls, facing the centre.</summary>
    public Spot[] Corners(float beyond) => [.. Sides.Select((side, i) =>
    {
        var next = Sides[(i + 1) % Sides.Length];
        var (sin, cos) = float.SinCosPi((next.Yaw - side.Yaw) / 180);
        var corner = side.Shifted((next.Position.Length() + beyond - (side.Position.Length() + beyond) * cos) / sin, 0, beyond).Position;
        return new Spot(corner, Rotations.YawOf(-corner));
    })];

    /// <summary>Cuts a line that far beyond the walls into pieces of about that length: their middles, facing inwards.</summary>
    public IEnumerable<(Spot Middle, float Length)> Border(float beyond, float length)
    {
        var corners = Corners(beyond);
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[(i + corners.Length - 1) % corners.Length].Position, corners[i].Position);
            var count = MathF.Round(Vector3.Distance(from, to) / length);
            for (var piece = 0.5f; piece < count; piece++)
                yield return (new Spot(Vector3.Lerp(from, to, piece / count), Sides[i].Yaw + 180), Vector3.Distance(from, to) / count);
        }
    }

    /// <summary>How high something may rise there without hiding a hero from the battle camera, which looks along Z either way.</summary>
    public float Headroom(Vector3 point) => MathF.Abs(point.X) > HalfSize.X + 3 ? float.MaxValue : Outside(point) + 1.5f;

    /// <summary>The places of the entities whose names start so, in the map's order.</summary>
    public Vector3[] PlacesOf(string kind) =>
        [.. m_map.Entities.Where(entity => entity.Name.StartsWith(kind)).Select(entity => SpotOf(entity).Position)];

    private static bool Has<T>(MapEntity entity) where T : unmanaged, IComponent => entity.Components.TryGet(out T _);

    private static Spot SpotOf(MapEntity entity)
    {
        entity.Components.TryGet(out Transform3D transform);
        return new Spot(transform.Position.ToVector3(),
            Rotations.YawOf(Vector3.Transform(Vector3.UnitZ, transform.Rotation.ToQuaternion())));
    }

    private static Spot InnerFace(Fixture wall)
    {
        var across = Shapes.Direction(wall.Spot.Yaw, 0);
        var distance = Vector3.Dot(wall.Spot.Position, across);
        var nearest = across * (distance - MathF.CopySign(wall.HalfSize.Z, distance));
        return new Spot(nearest, Rotations.YawOf(nearest));
    }

    private IEnumerable<Fixture> Fixtures(Func<MapEntity, bool> filter) => m_map.Entities.Where(filter).Select(entity =>
    {
        entity.Components.TryGet(out PhysicsCollider3D collider);
        return new Fixture(entity.Name, SpotOf(entity), collider.Shape.HalfSize.ToVector3(), collider.Shape.Type != Shape3DType.Box);
    });
}
