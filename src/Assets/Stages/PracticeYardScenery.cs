/*
 * Dresses the practice arena through the steps that ArenaScenery.LayOut runs: floor, surroundings,
 * then a LookOf model for each obstacle of the plan. Floor paint is stacked by mark level, not by
 * order of calls. In the surroundings order does matter: fence, braziers and camps are Put first,
 * because PlantAround tests its places only against what has been Put already. Random draws share
 * one seeded sequence, so inserting one shifts the later ones.
 */
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>A fenced yard of beaten earth in a war camp, in autumn woods.</summary>
internal sealed class PracticeYardScenery() : ArenaScenery(StageCatalogue.PracticeYard)
{
    private static readonly Color s_earth = Color.Hex(0xB8A07A);
    private static readonly Color s_grass = Color.Hex(0x8CA252);
    private static readonly Color s_straw = Color.Hex(0xE8C35E);

    /// <summary>
    /// Contours run outwards in order. The two clear ones take the floor's grass formula and lie at
    /// height 0, so the lawn runs on level for 13 beyond the edge before the land rises.
    /// </summary>
    private Land Land => field ??= new Land(this, yaw => Plan.EdgeTowards(yaw), winding: 2,
        new(5, 0, Color.Clear),
        new(13, 0, Color.Clear, 0.2f),
        new(20, 0.8f, s_grass.Darker(0.08f), 0.9f),
        new(32, 2, s_grass.Darker(0.04f), 1.4f),
        new(55, 4, s_grass.Darker(0.1f), 3),
        new(110, 3, s_grass.Darker(0.1f), 4),
        new(320, 0, s_grass.Darker(0.1f)));

    /// <summary>
    /// Fog ends at 260, short of the land's last contour at 320, so the rim is lost in haze.
    /// </summary>
    protected override Lighting Light() => new()
    {
        Key = new(1.1f, 1.02f, 0.9f),
        Zenith = Color.Hex(0x62A4DE),
        Horizon = Color.Hex(0xF2E6CC),
        FogStart = 60,
        FogEnd = 260,
    };

    protected override void LayOutFloor()
    {
        Land.Raise(point => s_grass.Brightened(1 + 0.07f * Noise.At(point.X * 0.15f, point.Z * 0.15f)));
        // Each layer hides the ragged inner edge of the one below. This band's inner edge wanders
        // out to 16.2 at most, while the next band reaches at least 16.6; that one's inner edge
        // stays within 11, under the disc of 12.
        this.Band(1, Color.Lerp(s_earth, s_grass, 0.5f), Vector3.Zero, 15, 19.5f, wear: 1.2f);
        this.Band(2, s_earth.Darker(0.03f), Vector3.Zero, 10, 17.6f, wear: 1);
        this.Disc(3, s_earth, default, 12, sides: 32);
        foreach (var place in AcrossFloor(60).Where(place => place.Length() < 15))
            this.Patch(4, Vary(s_earth, 0.06f), s_earth.Darker(0.02f), place, Chance.Range(0.6f, 2));

        var chalk = s_earth.Lighter(0.42f);
        this.Band(5, chalk, Vector3.Zero, 8.7f, 9, wear: 0.06f);
        this.Band(5, chalk, Vector3.Zero, 2.3f, 2.55f, wear: 0.05f);
        // StoneRing marks at level 4, which the earth patches share, so the rings get a small lift
        // of their own.
        foreach (var item in Plan.Items)
            this.StoneRing(Color.Hex(0xCFC8B8), item + Vector3.UnitY * 0.02f, 1.1f, 2, 9);

        var tufts = Flora.Tufts(s_grass.Darker(0.2f), Color.Hex(0xC9C466));
        // AcrossFloor drops places that fail its test without drawing again, so 260 is a ceiling,
        // not a count.
        foreach (var place in AcrossFloor(260, clearing: 18).Concat(Land.Scatter(90, 1, 12)))
            Plant(tufts, place, Chance.Range(0.7f, 1.3f));
        // Four sides make each leaf a square, which looks the same after a quarter turn, so 0 to
        // 90 covers every heading. Leaves lie flat, and land up to 5 beyond the floor is level.
        foreach (var place in AcrossFloor(150, clearing: 11).Concat(Land.Scatter(160, 1, 5)))
            this.Disc(6, Color.Lerp(Color.Hex(0xD9772B), s_straw, Chance.NextSingle()),
                new Spot(place, Chance.Range(0, 90)), 0.2f, sides: 4);
    }

    protected override void LayOutSurroundings()
    {
        foreach (var (seed, (middle, length)) in Plan.Border(0.5f, 3.4f).Index())
            Put(Furnishings.Fence(length, seed), middle);
        var brazier = Furnishings.Brazier(Color.Hex(0xA8A096));
        foreach (var corner in Plan.Corners(1.6f))
            Put(brazier, corner);
        foreach (var side in Plan.Sides)
            PitchCamp(side);

        // PlantAround measures only the first kind and applies its size to all, pines included, so
        // the order here sets the clearance. If that tree reached 3 along X, a scale of 1.2 would
        // need 3 * 1.2 * 0.8 = 2.88 free.
        Prop[] trees = [.. Flora.Trees(0xB8502A, 0xF5A03C), .. Flora.Trees(0xC98A26, 0xFADB5A), .. Flora.Pines(0x35664A, 0x62965A)];
        PlantAround(trees, Land.Scatter(56, 13, 20), 0.85f, 1.3f);
        PlantAround(trees, Land.Scatter(90, 22, 55), 1.2f, 1.8f);
        PlantAround(Flora.Bushes(0x7A6A2C, 0xD0A03C), Land.Scatter(44, 8, 14), 0.8f, 1.4f);
        var mountains = Landmarks.Mountains(Color.Hex(0xA8863C), Color.Hex(0x8C8496), Color.White);
        foreach (var place in Land.Scatter(22, 130, 175))
            Plant(mountains, place, Chance.Range(36, 62));
        this.HangClouds(Color.Hex(0xEADFD8), Color.White);
        Play(Atmosphere.Falling(Color.Hex(0xE07A2B), s_straw, rate: 5, size: 0.32f), Vector3.Zero);
    }

    /// <summary>
    /// Null makes the caller throw, naming the obstacle. Two bales side by side carry a third, each
    /// half of halfSize.Y high: for (2, 2, 1) the lower pair spans 4 by 2 and the stack is 2 high.
    /// </summary>
    protected override Prop? LookOf(string kind, Vector3 halfSize, int seed) => kind switch
    {
        "HayBale" => Bale(halfSize with { Y = halfSize.Y / 2, X = halfSize.X / 2 }).At(halfSize.X / 2, 0, 0).Mirrored()
            + Bale(halfSize * new Vector3(0.6f, 0.5f, 0.85f)).Turn(yaw: 8).At(0, halfSize.Y / 2, 0),
        "TrainingPost" => TrainingPost(halfSize.X, halfSize.Y),
        _ => null,
    };

    /// <summary>
    /// The straps are 0.05 larger than the straw in height and depth, so that their faces do not
    /// coincide and flicker.
    /// </summary>
    private static Shape Bale(Vector3 half) => (Box(half.X * 2, half.Y, half.Z * 2, 0.22f).Paint(s_straw).Shade(0.8f, 1.05f)
        + Box(0.12f, half.Y + 0.05f, half.Z * 2 + 0.05f).At(half.X * 0.45f, 0, 0).Mirrored().Paint(Furnishings.Timber))
            .At(0, half.Y / 2, 0);

    private static Prop TrainingPost(float radius, float height) =>
        Cylinder(radius, 0.5f, 8, 0.12f).Faceted().Paint(Color.Hex(0xA8A096))
        + (Cylinder(radius * 0.75f, height, 8, 0.14f).Faceted().Shade(0.7f)
            + Repeat(3, i =>
                Cylinder(0.16f, radius * 1.45f, 5).Turn(pitch: 80).At(0, height * (0.5f + i * 0.16f), 0).Turn(yaw: 100 + i * 110)))
            .Paint(Furnishings.Timber.Darker(0.1f), Furnishings.Timber.Lighter(0.25f))
        + Repeat(4, i => Ring(radius * 0.76f, 0.15f, 8).At(0, height * 0.25f + i * 0.24f, 0)).Paint(s_straw);

    private void PitchCamp(Spot side)
    {
        // Sides centred near X = 0 are the ends along Z; they get archery targets and a banner set
        // farther out.
        var isEnd = MathF.Abs(side.Position.X) < 1;
        var (barrel, crate) = (Furnishings.Barrel(), Furnishings.Crate());
        foreach (var hand in new[] { -1, 1 })
        {
            Put(Furnishings.Tent(Color.Hex(hand > 0 ? 0x3E8A62u : 0xE0962Eu)), side.Shifted(hand * 12, 0, 8.5f).Turned(180 + hand * 15));
            Put(isEnd ? Furnishings.ArcheryTarget() : Furnishings.SpearRack(), side.Shifted(hand * 4.4f, 0, 3.2f).Turned(180));
            Put(barrel, side.Shifted(hand * 17.5f, 0, 2.6f));
            Put(hand > 0 ? crate : barrel, side.Shifted(hand * 15.6f, 0, 2.3f).Turned(20));
            Put(Bale(new Vector3(1.2f, 1.2f, 0.8f)), side.Shifted(hand * 8.5f, 0, 2.3f).Turned(hand * 12));
        }

        Put(Furnishings.Banner(Color.Hex(0x3E8A62), Color.Hex(0xF1E6C8)), side.Shifted(0, 0, isEnd ? 6.5f : 3).Turned(180));
    }
}
