/*
 * Builds the plants that the stages scatter, as arrays of ready props to pick from. Apart from
 * Flowers, which makes one prop per colour passed, the methods hand Prop.Kinds a recipe whose seed
 * varies shapes, lengths or parts. Tufts, Flowers and Lilies end in Upright, which replaces the
 * normals and turns off the shadow.
 */
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>Whatever grows, in a few variations each.</summary>
internal static class Flora
{
    private static readonly Color s_bark = Color.Hex(0x7A5236);

    /// <summary>About 8 high.</summary>
    public static Prop[] Trees(uint shade, uint light) => Prop.Kinds(3, seed =>
    {
        var crown = Rock(2.5f, seed, 7).Scale(1, 0.85f, 1).At(0, 5.8f, 0)
            + Repeat(3, i => Rock(1.7f - i * 0.15f, seed * 7 + i, 6).At(0, 4.3f + i * 0.35f, 1.8f).Turn(yaw: i * 125));
        // Starts 0.8 below the origin, so that uneven ground leaves no gap, and ends at 4.5,
        // hidden inside the crown.
        var trunk = Lathe(5, (0.85f, -0.8f), (0.5f, 0.7f), (0.38f, 4.5f)).Paint(s_bark).Shade(0.8f);
        return trunk + crown.Faceted().Paint(Color.Hex(shade, 0.9f), Color.Hex(light, 0.5f));
    });

    /// <summary>About 9 high.</summary>
    public static Prop[] Pines(uint shade, uint light) => Prop.Kinds(3, seed =>
        Lathe(4, (0.55f, -1), (0.4f, 2)).Paint(s_bark)
            + Repeat(3, tier => Lathe(7, (0, 0.4f), (2.7f - tier * 0.65f, 0), (0, 3.9f - tier * 0.2f))
            .Roughen(0.16f, seed * 5 + tier).Turn(yaw: tier * 25).At(0, 1.4f + tier * 2.05f, 0).Faceted()
            .Paint(Color.Hex(shade, 1 - tier * 0.15f), Color.Hex(light, 0.85f - tier * 0.2f))));

    public static Prop[] Bushes(uint shade, uint light) => Prop.Kinds(3, seed =>
        (Rock(1.1f, seed, 6).At(0, 0.5f, 0) + Rock(0.8f, seed + 9, 5).At(1.05f, 0.3f, 0.2f))
            .Paint(Color.Hex(shade), Color.Hex(light, 0.8f)));

    public static Prop[] Tufts(Color root, Color tip) => Prop.Kinds(3, seed =>
    {
        // The seed just passes the lengths 0.55, 0.67 and 0.79 round the blades: seed 1 gives
        // 0.67, 0.79, 0.55. A blade leans first and is then moved out and turned about the middle,
        // so the three lean apart.
        var blades = Repeat(3, i =>
            Lathe(3, (0.13f, 0), (0, 0.55f + 0.12f * ((i + seed) % 3))).Turn(pitch: 22).At(0, 0, 0.1f).Turn(yaw: i * 120));
        return Upright(blades.Paint(root, tip.WithAlpha(0.6f)));
    });

    public static Prop[] Flowers(params uint[] colors) => [.. colors.Select(color => Upright(
        Repeat(3, i => Lathe(5, (0.17f, 0), (0, 0.07f)).At(0, 0.1f + i * 0.03f, 0.25f + i * 0.17f).Turn(yaw: i * 135))
            .Paint(Color.Hex(color, 0.8f))))];

    public static Prop[] Lilies() => Prop.Kinds(3, seed =>
    {
        var pads = Repeat(3, i => Lathe(7, (0.9f - i * 0.18f, 0.05f), (0, 0.1f)).At(0, 0, 1.1f).Turn(yaw: i * 120))
            .Paint(Color.Hex(0x5FA85A, 0.7f));
        // Shares its place with the first and largest pad, and starts at 0.1, where that pad
        // peaks.
        var bloom = Lathe(5, (0, 0.1f), (0.45f, 0.5f), (0, 0.3f)).At(0, 0, 1.1f).Paint(Color.Hex(0xFFC2D8, 0.7f));
        // The seed decides nothing but the bloom.
        return Upright(seed == 1 ? pads + bloom : pads);
    });

    public static Prop[] Cacti() => Prop.Kinds(2, seed => (Lathe(6, (0.55f, -0.5f), (0.6f, 3.6f), (0, 4.1f))
        + Tube(5, (0, 1.5f, 0, 0.3f), (1.2f, 1.7f, 0, 0.36f), (1.3f, 3, 0, 0.3f))
        + Tube(5, (0, 1.2f + seed * 0.5f, 0, 0.3f), (-1.1f, 1.4f + seed * 0.5f, 0, 0.34f), (-1.2f, 2.4f + seed * 0.5f, 0, 0.28f)))
        .Faceted().Paint(Color.Hex(0x3F7D4E), Color.Hex(0x7DB563)));

    // Lit like the ground that it grows from, so that a meadow stays calm.
    private static Prop Upright(Shape shape)
    {
        var mesh = shape.Smooth(180).ToMesh();
        // Fills the mesh's own array, so it must follow ToMesh.
        Array.Fill(mesh.Normals, Vector3.UnitY);
        return new Prop(mesh) { CastsShadow = false };
    }
}
