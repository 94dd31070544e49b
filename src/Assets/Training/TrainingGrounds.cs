/*
 * Builds the visible ground for several arenas in one diorama: LayOut spreads the sand, paves and
 * walls each court at its own place, then scatters plants and rocks around them. Obstacles and
 * RaiseFlags work on the nodes of a single arena instead, for what has to move or be switched
 * during play. LookOf serves both sides, so that fixed and moving obstacles look alike.
 */
using Vorlan.ML;
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>Plain copies of several arenas, paved side by side in the desert.</summary>
internal sealed class TrainingGrounds((StageSettings Stage, Vector3 Place)[] courts) : Diorama
{
    private const float TILE = 4;
    private const float DESERT_RADIUS = 400;

    private static readonly Color s_sand = Color.Hex(0xDDB47C);
    private static readonly Color s_rock = Color.Hex(0xC4764C);
    private static readonly Color s_stone = Color.Hex(0xD2CBBE);
    private static readonly Color[] s_floors = [Color.Hex(0x93B57A), Color.Hex(0xC9A890), Color.Hex(0xA9C6D6), Color.Hex(0xBDB4A4)];
    private static readonly Material s_painted = new();

    /// <summary>The colliders of a court, with a look for those that move.</summary>
    public static Node Obstacles(StageSettings stage)
    {
        var colliders = StageScenery.CollidersOf(stage);
        // The mesh hangs on the collider's own node and so moves with it. The two are matched by
        // name, and each moving obstacle in the plan needs a collider node called the same.
        foreach (var obstacle in new ArenaPlan(stage.Map).MovingObstacles)
            colliders.Find(obstacle.Name)!.Components.Add(new MeshRenderer(LookOf(obstacle).ToMesh(), s_painted));
        return colliders;
    }

    /// <summary>A green flag in the arena's far corner after a win, a red one after a loss.</summary>
    public static void RaiseFlags(MLVisual arena)
    {
        // With a half size of 12 by 10 both flags stand at x = -14, z = 8. They start inactive,
        // and the arena receives the two nodes.
        var corner = new ArenaPlan(arena.m_map).HalfSize;
        Node Flag(string name, Color color) => arena.Node.Children.Add(new Node(name)
        {
            Active = false,
            LocalPosition = new(-corner.X - 2, 0, corner.Y - 2),
            Components =
            {
                new MeshRenderer(
                    (Cylinder(0.3f, 11).Paint(s_rock.Darker(0.4f)) + Extrude(0.3f, 0, (0, 6), (7, 8.5f), (0, 11)).Paint(color)).ToMesh(),
                    s_painted),
            },
        });
        (arena.m_winVisual, arena.m_lossVisual) = (Flag("Won", Color.Hex(0x3FCB5A)), Flag("Lost", Color.Hex(0xE8443A)));
    }

    protected override Lighting Light() =>
        new() { Zenith = Color.Hex(0x48A0DC), Horizon = Color.Hex(0xF7E2C4), FogStart = 240, FogEnd = 600 };

    protected override void LayOut()
    {
        this.Disc(-20, s_sand, default, DESERT_RADIUS);
        // Floor colours repeat after the fourth court.
        foreach (var (index, (stage, place)) in courts.Index())
            LayOutCourt(new ArenaPlan(stage.Map), place, s_floors[index % s_floors.Length]);
        Scatter(Flora.Cacti(), count: 260, scale: 1.5f);
        Scatter(Landmarks.Boulders(s_rock), count: 380, scale: 1.8f);
    }

    private static Shape LookOf(Fixture obstacle)
    {
        var half = obstacle.HalfSize;
        // Width and depth double the half size but the height takes it once: a half size of (1, 2,
        // 3) gives a box 2 wide, 2 high and 6 deep, raised by 1.
        var shape = obstacle.IsRound ? Cylinder(half.X, half.Y, 10, 0.2f) : Box(half.X * 2, half.Y, half.Z * 2, 0.2f).At(0, half.Y / 2, 0);
        return shape.Paint(s_stone).Shade(0.7f);
    }

    private void LayOutCourt(ArenaPlan plan, Vector3 place, Color floor)
    {
        this.Mark(-10, floor.Darker(0.12f), plan.Corners(0.6f).Select(corner => corner.Position + place));
        // Tile centres start half a tile inside the edge: a half width of 10 gives x = -8, -4, 0,
        // 4 and 8.
        for (var x = TILE / 2 - plan.HalfSize.X; x < plan.HalfSize.X; x += TILE)
        {
            for (var z = TILE / 2 - plan.HalfSize.Y; z < plan.HalfSize.Y; z += TILE)
            {
                // Outside is negative within the plan, so a slab is laid where its centre is more
                // than 1.33 inside the border.
                if (plan.Outside(new(x, 0, z)) < -TILE / 3)
                    this.Slab(1, Vary(floor, 0.04f), new Spot(place + new Vector3(x, 0, z)), TILE - 0.25f, TILE - 0.25f, 0.3f);
            }
        }

        // The index seeds each stone and also alternates its height between 1.2 and 1.7.
        foreach (var (seed, (middle, length)) in plan.Border(0.8f, 3.4f).Index())
            Put(Masonry.Block(length - 0.1f, 1.2f + seed % 2 * 0.5f, 1.6f, seed).Paint(Vary(s_stone, 0.04f)).Shade(0.75f), Moved(middle));
        foreach (var obstacle in plan.Obstacles)
            Put(LookOf(obstacle), Moved(obstacle.Spot));

        Spot Moved(Spot spot) => spot with { Position = spot.Position + place };
    }

    private void Scatter(Prop[] kinds, int count, float scale)
    {
        var plans = courts.Select(court => (Plan: new ArenaPlan(court.Stage.Map), court.Place)).ToArray();
        // The count is of attempts, not of props: a place within 5 of any court is dropped and not
        // drawn again.
        for (var i = 0; i < count; i++)
        {
            var place = new Vector3(Chance.Range(-140, 140), 0, Chance.Range(-80, 110));
            if (plans.All(court => court.Plan.Outside(place - court.Place) > 5))
                Plant(kinds, place, Chance.Range(0.6f, 1.2f) * scale);
        }
    }
}
