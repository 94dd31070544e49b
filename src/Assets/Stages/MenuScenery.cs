/*
 * Lays out the set once, when Diorama.Build first calls LayOut, and reuses the merged meshes after
 * that, while Light runs on every Build. Land comes first, then paving, furnishings and plants.
 * Ground and bushes share one Land, so both follow EdgeTowards. Random draws come from one seeded
 * sequence, so adding or moving a draw changes the look of what follows.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>A paved terrace on the highland's cliffs, made to be seen from -Z with two heroes about the origin.</summary>
internal sealed class MenuScenery : Diorama
{
    private static readonly Color s_paving = Color.Hex(0xC2BCA6);

    // The light comes over the viewer's shoulder, on to the heroes' faces.
    protected override Lighting Light()
    {
        var light = Highland.Light();
        (light.KeyDirection, light.ShadowReach, light.FogStart) = (new Vector3(0.5f, -0.7f, 0.55f), 28, 25);
        return light;
    }

    protected override void LayOut()
    {
        var land = Highland.Cliffs(this, EdgeTowards);
        land.Raise(Highland.Meadow);
        Pave();
        foreach (var hand in new[] { -1, 1 })
            Furnish(hand);

        var (tufts, flowers) = (Highland.Tufts(), Highland.Flowers());
        // One plant in four is a flower, 55 of the 220. The ring starts at 6.4 to stay off the
        // paving, whose stones end at 6.1.
        for (var i = 0; i < 220; i++)
            Plant(i % 4 == 0 ? flowers : tufts, Shapes.Direction(Chance.Range(0, 360), 0) * Chance.Range(6.4f, 13),
                Chance.Range(0.5f, 0.9f));
        var bushes = Highland.Bushes();
        foreach (var place in land.Scatter(40, 4, 8))
            Plant(bushes, place, Chance.Range(0.6f, 1.1f));
        Highland.FillLake(this, land);
    }

    // Wide, deep towards the camera, and short behind the heroes, where the view opens.
    private static float EdgeTowards(float yaw) => 7 + 12 * MathF.Abs(float.SinPi(yaw / 180)) + 10 * MathF.Max(0, -float.CosPi(yaw / 180));

    private void Pave()
    {
        // The dark patch at level 2 shows through the joints of the stones, which StoneRing lays
        // at level 4.
        this.Patch(2, s_paving.Darker(0.35f), Color.Lerp(s_paving, Highland.Grass, 0.6f).Darker(0.15f), Vector3.Zero, 6.6f);
        this.Disc(4, s_paving, default, 2);
        this.Star(5, s_paving.Darker(0.13f), default, 1.85f, 8);
        this.StoneRing(s_paving, Vector3.Zero, 2, 3.4f, 12);
        this.StoneRing(s_paving.Darker(0.03f), Vector3.Zero, 3.4f, 4.8f, 18);
        this.StoneRing(s_paving.Darker(0.07f), Vector3.Zero, 4.8f, 6.1f, 24, missing: 0.15f);
    }

    /// <summary>
    /// The hand, -1 or 1, mirrors places and turns across X, but Plant still draws kind, turn and
    /// shade at random.
    /// </summary>
    private void Furnish(int hand)
    {
        var cloth = Color.Hex(hand < 0 ? 0xE08A2Bu : 0x6B3F8Fu);
        Put(Furnishings.Brazier(Highland.Stone), new Spot(hand * 6.8f, 0, 4.2f), 0.8f);
        Put(Furnishings.Banner(cloth, Color.Hex(0xFFF0C8)), new Spot(hand * 6.6f, 0, 10, 180 + hand * 15), 0.9f);
        Put(Highland.RuneStone(new Vector3(1.3f, 4, 0.8f), hand + 1), new Spot(hand * 11, 0, 6.5f, hand * 35));
        Plant(Highland.Trees(), new Vector3(hand * 15, 0, 11.5f), 1.1f);
        Plant(Highland.Trees(), new Vector3(hand * 18, 0, 4), 1.2f);
        Plant(Highland.Pines(), new Vector3(hand * 19.5f, 0, 12), 1.2f);
        Plant(Landmarks.Boulders(Highland.Stone, Highland.Moss), new Vector3(hand * 9, 0, 2), 0.8f);
    }
}
