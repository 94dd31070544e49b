namespace Vorlan.Zelvo.Assets;

/// <summary>The look of one arena, laid out from its map, with a view-side collider wherever the map has a solid one.</summary>
internal abstract class ArenaScenery(StageSettings stage) : Diorama
{
    private static readonly Material s_polished = new() { Gloss = 0.4f, Rim = 0.5f };

    protected ArenaPlan Plan => field ??= new ArenaPlan(stage.Map);

    /// <summary>For an arena that nobody looks at, or that has a look of another kind.</summary>
    public Node BuildCollidersOnly() => new("Colliders") { Children = { Standing(), Plan.MovingObstacles.Select(Following) } };

    public Node BuildWithColliders()
    {
        var ground = Solid(Plan.Ground, tag: null);
        ground.Layer = LayerMasks.LayerOf(LayerMasks.s_ground);
        return new Node("Scenery") { Children = { Build(), ground, Standing(), Plan.MovingObstacles.Select(Moving) } };
    }

    protected sealed override void LayOut()
    {
        LayOutFloor();
        LayOutSurroundings();
        foreach (var (seed, obstacle) in Plan.Obstacles.Index())
            Put(LookOf(obstacle, seed), obstacle.Spot);
    }

    protected abstract void LayOutFloor();

    protected abstract void LayOutSurroundings();

    /// <summary>A model that fills the obstacle's footprint and is as high as its half size, or none for an unknown kind.</summary>
    protected abstract Prop? LookOf(string kind, Vector3 halfSize, int seed);

    /// <summary>Plants at each place where the plant stands clear of what was built and hides nobody.</summary>
    protected void PlantAround(Prop[] kinds, IEnumerable<Vector3> places, float smallest, float largest)
    {
        var size = kinds[0].Body.Bounds.Max;
        foreach (var place in places)
        {
            var scale = Chance.Range(smallest, largest);
            var (radius, top) = (size.X * scale * 0.8f, place.Y + size.Y * scale * 0.85f);
            if (Plan.Outside(place) > radius && top < Plan.Headroom(place) && IsFree(place, radius))
                Plant(kinds, place, scale);
        }
    }

    /// <summary>Up to that many places on the floor, at least the distance from its centre.</summary>
    protected IEnumerable<Vector3> AcrossFloor(int count, float clearing = 0) => Enumerable.Range(0, count)
        .Select(_ => new Vector3(Chance.Range(-1, 1) * Plan.HalfSize.X, 0, Chance.Range(-1, 1) * Plan.HalfSize.Y))
        .Where(place => Plan.Outside(place) < 0 && place.Length() >= clearing);

    private static Node Solid(Fixture fixture, string? tag = StageScenery.ENVIRONMENT_TAG) => new(fixture.Name)
    {
        Tag = tag,
        LocalPosition = fixture.Spot.Position,
        LocalRotation = Rotations.Yaw(fixture.Spot.Yaw),
        Components =
        {
            (Collider)(fixture.IsRound
                ? new CapsuleCollider { Radius = fixture.HalfSize.X, Height = fixture.HalfSize.Y * 2 }
                : new BoxCollider { Size = fixture.HalfSize * 2 }),
        },
    };

    private static Node Following(Fixture obstacle) => new EntityView { m_mapEntity = obstacle.Name }.On(Solid(obstacle)).Node;

    private IEnumerable<Node> Standing() => Plan.Walls.Concat(Plan.Obstacles).Select(fixture => Solid(fixture));

    private Node Moving(Fixture obstacle)
    {
        var node = Following(obstacle);
        node.Components.Add(new MeshRenderer(LookOf(obstacle, seed: 0).Body, s_polished));
        return node;
    }

    private Prop LookOf(Fixture obstacle, int seed) => LookOf(obstacle.Kind, obstacle.HalfSize, seed)
        ?? throw new InvalidDataException($"The stage [{stage.Name}] has no look for the obstacle [{obstacle.Name}]");
}
