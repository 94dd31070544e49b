using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>Rock and sky, from a pebble to the skyline.</summary>
internal static class Landmarks
{
    /// <summary>About 1 in radius.</summary>
    public static Prop[] Boulders(Color stone, Color? cover = null) => Prop.Kinds(4, seed =>
    {
        Prop boulder = Rock(1, seed, 6).Scale(1.15f, 0.8f, 0.95f).At(0, 0.3f, 0).Paint(stone).Shade(0.7f, 1.05f);
        return cover is { } color ? boulder.Capped(color, 0.75f) : boulder;
    });

    /// <summary>A flat-topped tower of rock, 1 in radius and about 2 high.</summary>
    public static Prop[] Crags(Color foot, Color stone, Color top) => Prop.Kinds(4, seed =>
        ((Prop)Lathe(6, (1.2f, -0.6f), (1, 0.6f), (0.9f, 1.3f), (0.85f, 1.9f), (0, 2)).Roughen(0.12f, seed).Faceted().Paint(foot, stone)).Capped(top));

    /// <summary>1 in radius and 1 high, with the colour of the peak above the tree line.</summary>
    public static Prop[] Mountains(Color foot, Color slope, Color peak) => Prop.Kinds(5, seed => Far(
        Lathe(9, (1, -0.1f), (0.68f, 0.25f), (0.42f, 0.55f), (0.27f, 0.7f), (0, 1)).Roughen(0.075f, seed).Faceted()
            .Paint(point => point.Y > 0.6f ? peak : Color.Lerp(foot, slope, point.Y * 2.5f))));

    /// <summary>1 in radius and a third as high.</summary>
    public static Prop[] Hills(Color foot, Color top) => Prop.Kinds(4, seed =>
        Far(Lathe(9, (1, -0.05f), (0.75f, 0.17f), (0.4f, 0.3f), (0, 0.35f)).Roughen(0.04f, seed).Faceted().Paint(foot, top)));

    /// <summary>Fills the sky all round, low enough for cameras near the ground to see.</summary>
    public static void HangClouds(this Diorama diorama, Color underside, Color top, int count = 16)
    {
        var clouds = Prop.Kinds(3, seed => Far(Shape.Empty) with
        {
            Glow = Repeat(4, i => Rock(1.25f - MathF.Abs(i - 1.3f) * 0.32f, seed * 4 + i, 7).At(i * 1.2f - 1.8f, 0.2f, i % 2 * 0.4f))
                .Warp(point => point with { Y = MathF.Max(point.Y, 0) * 0.75f }).Paint(underside, top).Smooth(180).ToMesh(),
        });
        for (var i = 0; i < count; i++)
        {
            var chance = diorama.Chance;
            var spot = new Spot(Vector3.Zero, (i + chance.NextSingle()) * 360 / count).Shifted(0, chance.Range(22, 52), chance.Range(130, 170));
            diorama.Put(clouds[i % clouds.Length], spot, chance.Range(4, 8));
        }
    }

    /// <summary>Short bright strokes that rock on the water.</summary>
    public static void Ripple(this Diorama diorama, IEnumerable<Vector3> places, Color color)
    {
        foreach (var place in places)
        {
            var (along, across) = (Vector3.UnitX * diorama.Chance.Range(0.7f, 1.7f), Vector3.UnitZ * 0.14f);
            diorama.Mark(6, color.WithAlpha(0), place - along, place + across, place + along, place - across);
        }
    }

    private static Prop Far(Shape shape) => new(shape.ToMesh()) { CastsShadow = false };
}
