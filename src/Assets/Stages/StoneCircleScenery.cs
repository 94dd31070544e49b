/*
 * Dresses the stone circle's map as a meadow, with a worn path under the ring, a paved centre and
 * a planted rim. StageScenery keeps one instance, and ArenaScenery supplies the Plan, Chance and
 * placing methods used here. LayOutFloor raises the land and draws the marks on it,
 * LayOutSurroundings fills the border and beyond, and LookOf gives the standing stones their mesh.
 * Chance is drawn from in the order of the code, so an added draw shifts the ones after it.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>A summer meadow on a cliff above a mountain lake, with a ring of rune stones.</summary>
internal sealed class StoneCircleScenery() : ArenaScenery(StageCatalogue.StoneCircle)
{
    private static readonly Color s_earth = Color.Hex(0xB5A56C);
    private static readonly Color s_paving = Color.Hex(0xB4B39C);

    /// <summary>
    /// Made on first use, since a field initialiser could not refer to this scenery or its Plan.
    /// </summary>
    private Land Land => field ??= Highland.Cliffs(this, yaw => Plan.EdgeTowards(yaw));

    protected override Lighting Light() => Highland.Light();

    protected override void LayOutFloor()
    {
        Land.Raise(Highland.Meadow);
        foreach (var place in AcrossFloor(34, clearing: 9))
            this.Patch(1, Highland.Meadow(place).Darker(0.07f), Highland.Meadow(place).Darker(0.04f), place, Chance.Range(1, 2.6f));

        // Takes the path's radius from the first obstacle, which therefore has to exist and to be
        // a stone of the ring.
        var radius = Plan.Obstacles[0].Spot.Position.Length();
        this.Band(2, Color.Lerp(s_earth, Highland.Grass, 0.55f), Vector3.Zero, radius - 2.1f, radius + 2.1f, wear: 0.7f);
        this.Band(3, s_earth, Vector3.Zero, radius - 1.2f, radius + 1.2f, wear: 0.6f);
        PaveCentre();
        LayStepStones();
        // An item at the very centre is left out, as PaveCentre covers that place.
        foreach (var item in Plan.Items.Where(item => item != Vector3.Zero))
        {
            this.Patch(2, s_earth, Color.Lerp(s_earth, Highland.Grass, 0.5f), item, 2.5f);
            this.StoneRing(s_paving, item, 1.1f, 2, 9);
        }

        var (tufts, flowers) = (Highland.Tufts(), Highland.Flowers());
        // Keeps plants 1.6 off the ring's line, so the earth band, 1.2 to either side, stays bare.
        foreach (var place in AcrossFloor(190, clearing: 8).Where(place => MathF.Abs(place.Length() - radius) > 1.6f))
            Plant(Chance.Next(4) == 0 ? flowers : tufts, place, Chance.Range(0.7f, 1.15f));
    }

    protected override void LayOutSurroundings()
    {
        var boulders = Landmarks.Boulders(Highland.Stone, Highland.Moss);
        var stones = Prop.Kinds(5, seed =>
            Masonry.Block(2.1f, 0.9f + seed * 0.08f, 1.2f, seed).Roughen(0.1f, seed).Paint(Highland.Stone).Shade(0.75f, 1.08f));
        foreach (var (middle, length) in Plan.Border(0.7f, 2.1f))
            Put(stones[Chance.Next(stones.Length)], middle.Turned(Chance.Range(-6, 6)), length / 2.1f, Vary(Color.White, 0.08f));

        var (brazier, banner) = (Furnishings.Brazier(Highland.Stone), Furnishings.Banner(Color.Hex(0xE08A2B), Color.Hex(0xFFF0C8)));
        foreach (var corner in Plan.Corners(1.2f))
            Put(brazier, corner);
        // The two ends get no banners. The shift still follows the side's own yaw, which is
        // replaced afterwards by 180 plus or minus 35.
        foreach (var side in Plan.Sides.Where(side => MathF.Abs(side.Position.X) > 1))
            Put(banner, side.Shifted(0, 0, 2.8f) with { Yaw = side.Position.X > 0 ? 215 : 145 },
                MathF.Abs(side.Position.Z) > 1 ? 0.75f : 1);

        // Low plants may come as near as 2, trees no nearer than 5.
        PlantAround(Highland.Trees(), Land.Scatter(44, 5, 8.5f), 0.65f, 1.05f);
        PlantAround(Highland.Pines(), Land.Scatter(26, 5, 8.5f), 0.65f, 1.1f);
        PlantAround(Highland.Bushes(), Land.Scatter(56, 2.6f, 7.5f), 0.7f, 1.3f);
        PlantAround(boulders, Land.Scatter(26, 3, 8.5f), 0.6f, 1.6f);
        PlantAround(Highland.Flowers(), Land.Scatter(60, 2, 6), 1, 1.5f);
        Highland.FillLake(this, Land);
    }

    protected override Prop? LookOf(string kind, Vector3 halfSize, int seed) =>
        kind == "StandingStone" ? Highland.RuneStone(halfSize, seed) : null;

    private void PaveCentre()
    {
        this.Patch(2, s_earth.Darker(0.2f), Color.Lerp(s_earth, Highland.Grass, 0.6f).Darker(0.08f), Vector3.Zero, 7.4f);
        this.Disc(4, s_paving, default, 2.5f);
        this.Star(5, s_paving.Darker(0.13f), default, 2.3f, 8);
        // The rings share their edges, so change these radii together. Stone counts grow with the
        // radius and keep the stones about 1.7 wide, while more go missing outwards.
        this.StoneRing(s_paving, Vector3.Zero, 2.5f, 4.1f, 12);
        this.StoneRing(s_paving.Darker(0.04f), Vector3.Zero, 4.1f, 5.7f, 18, missing: 0.08f);
        this.StoneRing(s_paving.Darker(0.07f), Vector3.Zero, 5.7f, 7.1f, 24, missing: 0.45f);
    }

    private void LayStepStones()
    {
        for (var yaw = 0; yaw < 360; yaw += 90)
        {
            // Starts beyond the paving and makes nine stones along Z, up to 23.6, but five along
            // X, up to 16.
            for (var distance = 8.4f; distance < (yaw % 180 == 0 ? 24 : 17); distance += 1.9f)
            {
                // Turned last, so the slab rotates in place and does not swing round the centre.
                var spot = new Spot(Vector3.Zero, yaw).Shifted(Chance.Range(-0.5f, 0.5f), 0, distance).Turned(Chance.Range(-18, 18));
                this.Slab(4, Vary(s_paving, 0.05f), spot, Chance.Range(1.5f, 2.2f), 1.3f, chip: 0.5f);
            }
        }
    }
}
