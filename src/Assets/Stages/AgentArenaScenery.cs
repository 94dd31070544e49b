/*
 * Dresses the desert court: a chequered floor, a low border of blocks, and desert out to the
 * horizon. The floor and the surroundings both work from Plan, which gives the map's walls and
 * items, and from one shared Land, whose rings shape the ground beyond the walls. Distances given
 * to Land.Scatter count from the same edge as those rings, so moving a ring can leave plants and
 * rocks on a slope.
 */
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>A plain chequered court on a table of rock in the desert.</summary>
internal sealed class AgentArenaScenery() : ArenaScenery(StageCatalogue.AgentArena)
{
    private const float TILE = 4;
    private const float PLAIN = -11;

    private static readonly Color s_sand = Color.Hex(0xDDB47C);
    private static readonly Color s_rock = Color.Hex(0xC4764C);
    private static readonly Color s_stone = Color.Hex(0xBDB4A4);
    private static readonly Color s_turquoise = Color.Hex(0x46AFA6);

    /// <summary>
    /// Built on first use and then kept, since an initialiser could not refer to this or Plan. The
    /// lambda is needed because EdgeTowards has an optional second parameter and so does not
    /// convert to a one-argument function by itself. The rings go outwards: nearly level up to 9, a
    /// rock face down to PLAIN at 17, then flat desert.
    /// </summary>
    private Land Land => field ??= new Land(this, yaw => Plan.EdgeTowards(yaw), winding: 3,
        new(4, 0, s_sand),
        new(9, -0.1f, s_sand.Darker(0.04f), 0.5f),
        new(9.6f, -2.5f, s_rock.Lighter(0.15f), 0.5f),
        new(10.6f, -5, s_rock.Darker(0.1f), 0.6f),
        new(11.4f, -8.5f, s_rock, 0.7f),
        new(17, PLAIN, Color.Lerp(s_rock, s_sand, 0.5f), 1),
        new(30, PLAIN, s_sand.Darker(0.08f), 1.4f),
        new(60, PLAIN, s_sand.Darker(0.04f), 3),
        new(130, PLAIN, s_sand, 4),
        new(320, PLAIN, s_sand));

    protected override Lighting Light() => new() { Zenith = Color.Hex(0x48A0DC), Horizon = Color.Hex(0xF7E2C4), FogStart = 55 };

    protected override void LayOutFloor()
    {
        // One dark colour for the whole ground, which shows as joints in the 0.14 gaps between the
        // slabs.
        Land.Raise(_ => s_stone.Darker(0.2f));
        // Starts half a tile inside the wall, so with a half size of 12 the centres run -10, -6
        // and so on to 10. The tiles fill the floor exactly when its full width is a multiple of
        // TILE. HalfSize.Y is the half size along Z.
        for (var x = TILE / 2 - Plan.HalfSize.X; x < Plan.HalfSize.X; x += TILE)
        {
            // One step along either axis changes (x + z) / TILE by 1, so neighbours differ by half
            // the cycle of 2: -20 / 4 = -5 wraps to 1 and is darkened by 0.06, the next, -4, wraps
            // to 0 and is not.
            for (var z = TILE / 2 - Plan.HalfSize.Y; z < Plan.HalfSize.Y; z += TILE)
                this.Slab(1, Vary(s_stone.Darker(Maths.Repeat((x + z) / TILE, 2) * 0.06f), 0.02f),
                    new Spot(x, 0, z), TILE - 0.14f, TILE - 0.14f, 0.3f);
        }

        foreach (var item in Plan.Items)
            this.Band(3, Color.Lerp(s_turquoise, s_stone, 0.4f), item, 1.6f, 2);
        // Negative distances lie inside the edge, so the sand gathers in the last unit before the
        // walls.
        foreach (var place in Land.Scatter(26, -1, 0))
            this.Patch(2, s_sand, Color.Lerp(s_sand, s_stone, 0.3f), place, Chance.Range(1.2f, 3));
    }

    protected override void LayOutSurroundings()
    {
        // A wall line of 25.2 is cut into 10 pieces of 2.52, as 25.2 / 2.6 rounds to 10; the 0.06
        // taken off leaves a joint. Odd seeds stand 1.4 high, even ones 1.
        foreach (var (seed, (middle, length)) in Plan.Border(0.6f, 2.6f).Index())
            Put(Masonry.Block(length - 0.06f, 1 + seed % 2 * 0.4f, 1.2f, seed).Paint(Vary(s_stone.Lighter(0.2f), 0.04f)).Shade(0.8f),
                middle);
        foreach (var corner in Plan.Corners(1.4f))
            Put(Furnishings.Brazier(s_stone), corner);
        // Leaves out the walls at the Z ends, where a banner would stand in the view of the battle
        // camera, which looks along Z. Sides face outwards, so 3 forward is 3 beyond the wall, and
        // the half turn makes the banner face the court.
        foreach (var side in Plan.Sides.Where(side => MathF.Abs(side.Position.X) > 1))
            Put(Furnishings.Banner(s_turquoise, Furnishings.Gold), side.Shifted(0, 0, 3).Turned(180));

        // The gap between the two belts, 8 to 18, spans the rock face.
        PlantAround(Flora.Cacti(), Land.Scatter(22, 3.5f, 8).Concat(Land.Scatter(30, 18, 45)), 0.7f, 1.3f);
        PlantAround(Landmarks.Boulders(s_rock), Land.Scatter(40, 3, 8.5f).Concat(Land.Scatter(40, 13, 30)), 0.5f, 1.6f);
        PlantAround(Flora.Tufts(Color.Hex(0x9A8A48), Color.Hex(0xC9BC6A)), Land.Scatter(70, 2, 7), 1, 1.7f);
        var buttes = Landmarks.Crags(s_rock.Darker(0.15f), s_rock.Lighter(0.15f), s_sand);
        foreach (var place in Land.Scatter(18, 22, 50))
            Plant(buttes, place, Chance.Range(2.5f, 6));
        foreach (var place in Land.Scatter(24, 80, 170))
            Plant(buttes, place, Chance.Range(9, 19));
        this.HangClouds(Color.Hex(0xF2E2D8), Color.White, count: 9);
    }

    protected override Prop? LookOf(string kind, Vector3 half, int seed) => kind == "Block" ? Altar(half, seed) : null;

    /// <summary>
    /// The box is centred on half its height, so it stands on the floor and reaches half.Y. The
    /// turquoise band is 0.1 wider than that body and 0.1 narrower than the foot, so it stands out
    /// by 0.05 on each side. The parts are painted before they are joined, which keeps their
    /// colours apart.
    /// </summary>
    private static Prop Altar(Vector3 half, int seed) =>
        (Box(half.X * 2 - 0.2f, half.Y, half.Z * 2 - 0.2f, 0.15f).At(0, half.Y / 2, 0) + Masonry.Block(half.X * 2, 0.7f, half.Z * 2, seed))
            .Paint(s_stone.Lighter(0.2f)).Shade(0.75f)
        + Box(half.X * 2 - 0.1f, 0.45f, half.Z * 2 - 0.1f).At(0, half.Y - 0.8f, 0).Paint(s_turquoise)
        + Lathe(4, (half.X * 0.9f, 0), (0, 0.5f)).Faceted().At(0, half.Y, 0).Paint(Furnishings.Gold);
}
