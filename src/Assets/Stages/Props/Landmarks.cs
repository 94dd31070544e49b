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
        ((Prop)Lathe(6, (1.2f, -0.6f), (1, 0.6f), (0.9f, 1.3f), (0.85f, 1.9f), (0, 2)).Roughen(0.12f, seed).Faceted().Paint(foot, stone))
            .Capped(top));

    /// <summary>1 in radius and 1 high, with the colour of the peak above the tree line.</summary>
    public static Prop[] Mountains(Color foot, Color slope, Color peak) => Prop.Kinds(5, seed =>
    {
        var rock = Lathe(9, (1, -0.1f), (0.7f, 0.22f), (0.45f, 0.5f), (0.3f, 0.68f), (0, 0.9f)).Paint(foot, slope.Lighter(0.2f));
        var snow = Surface(18, 1, (u, v) => v == 1 ? Vector3.UnitY : SnowLine(u)).Paint(peak);
        return Far((rock + snow).Warp(point => point + Weathering(point, seed)).Faceted());
    });

    /// <summary>A steep wooded needle, 1 in radius and about 3 high.</summary>
    public static Prop[] Pinnacles(Color woods, Color stone) => Prop.Kinds(4, seed => Far(
        Lathe(7, (1.5f, -0.1f), (0.85f, 0.6f), (0.66f, 1.6f), (0.55f, 2.4f), (0.3f, 2.9f), (0, 3))
            .Roughen(0.12f, seed).Faceted().Paint(woods, stone))
        .Capped(woods, 0.4f));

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
            var spot = new Spot(Vector3.Zero, (i + chance.NextSingle()) * 360 / count)
                .Shifted(0, chance.Range(22, 52), chance.Range(130, 170));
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

    // Every other corner is a tongue of snow that reaches farther down.
    private static Vector3 SnowLine(float share)
    {
        var height = 0.6f + 0.06f * float.CosPi(share * 18) + 0.04f * Noise.At(share * 9, 0);
        return Direction(share * 360, 0) * (1.02f - height) + Vector3.UnitY * height;
    }

    private static Vector3 Weathering(Vector3 point, int seed)
    {
        var at = point * 3 + new Vector3(seed * 9);
        return new Vector3(Noise.At(at.Y, at.Z), Noise.At(at.X, at.Z) / 2, Noise.At(at.X, at.Y)) * 0.11f;
    }

    private static Prop Far(Shape shape) => new(shape.ToMesh()) { CastsShadow = false };
}
