/*
 * Builds the man-made props of the arenas by joining painted primitives that stand on or near the
 * origin. A plain shape turns into a Prop on return, while Brazier fills in a Prop itself, because
 * its flame is a separate glowing mesh with a point for the fire. The colours are shared, and
 * TempleBuildings and TempleScenery take Gold from here too.
 */
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>Things that people have put up round their arenas. None is blue or red, which belong to the teams.</summary>
internal static class Furnishings
{
    public static readonly Color Timber = Color.Hex(0x96643C);
    public static readonly Color Gold = Color.Hex(0xF2BC45);

    private static readonly Color s_iron = Color.Hex(0x454452);
    private static readonly Color s_bone = Color.Hex(0xF1E6C8);

    public static Prop Brazier(Color stone) => new((
        Lathe(6, (1.15f, 0), (1.1f, 0.45f), (0.7f, 0.55f), (0.55f, 1.6f), (0.8f, 1.85f), (0, 1.85f)).Faceted().Paint(stone).Shade(0.75f)
        + Lathe(8, (0.4f, 1.85f), (1.1f, 2.3f), (1.2f, 2.7f), (0.95f, 2.7f), (0, 2.3f)).Faceted().Paint(s_iron)
        + Cone(0.16f, 0.7f, 4).Turn(pitch: 20).At(0, 2.5f, 1.1f).Around(4).Paint(Gold)).ToMesh())
    {
        // The flame's foot, 0.92 wide at height 2.6, sits within the bowl's wall and under its rim
        // at 2.7, so no gap shows.
        Glow = Lathe(7, (0.92f, 2.6f), (0.5f, 2.85f), (0, 3.2f)).Paint(Color.Hex(0xF2601E), Color.Hex(0xFFD45A)).ToMesh(),
        Fire = new Vector3(0, 3.1f, 0),
    };

    /// <summary>About 8 high.</summary>
    public static Prop Banner(Color cloth, Color trim)
    {
        var pole = (Cylinder(0.16f, 7.6f, 5).At(0, -0.5f, 0) + Box(2.7f, 0.2f, 0.2f).At(0, 6.7f, 0.15f)).Paint(Timber)
            + Crystal(0.3f, 1, 4).At(0, 7, 0).Paint(Gold);
        // The trim is thicker than the cloth, 0.26 and 0.14 against 0.06, so it stands out instead
        // of sharing a plane with it.
        var flag = Hanging(Extrude(0.06f, 0, (-1.1f, 6.6f), (1.1f, 6.6f), (1.1f, 2.4f), (0, 3.2f), (-1.1f, 2.4f)), cloth)
            + Hanging(Extrude(0.26f, 0, (0, 5.7f), (0.62f, 4.85f), (0, 4), (-0.62f, 4.85f)), trim)
            + Hanging(Box(2.22f, 0.25f, 0.14f).At(0, 6.15f, 0), trim);
        return pole + flag.At(0, 0, 0.3f);

        // Alpha follows height, from 1 at the bar to about 0.09 at the lowest tips (0.4 / 4.6). A
        // shape must be at its final height before it is painted, or cloth and trim no longer
        // match.
        static Shape Hanging(Shape shape, Color color) => shape.Paint(point => color.WithAlpha(Maths.InverseLerp(2, 6.6f, point.Y)));
    }

    /// <summary>A post and the rails on both its sides.</summary>
    public static Prop Fence(float length, int seed)
    {
        var post = Lathe(5, (0.3f, -0.2f), (0.27f, 1.6f), (0, 1.95f)).Faceted();
        // The extra 0.1 lets rails of neighbouring posts overlap when these stand one length
        // apart.
        var rails = Repeat(2, i => Box(length + 0.1f, 0.34f, 0.16f).Turn(roll: 3 * Noise.Hash(seed, i)).At(0, 0.6f + i * 0.65f, 0.25f));
        return (post + rails).Paint(Timber.Darker(0.15f), Timber.Lighter(0.2f));
    }

    public static Prop Barrel() =>
        Lathe(8, (0.65f, 0), (0.85f, 0.6f), (0.85f, 1.2f), (0.68f, 1.8f), (0, 1.72f)).Faceted().Paint(Timber).Shade(0.8f, 1.15f)
        + Repeat(2, i => Lathe(8, (0.8f, 0), (0.89f, 0.03f), (0.89f, 0.17f), (0.8f, 0.2f)).At(0, 0.42f + i * 0.76f, 0)).Paint(s_iron);

    public static Prop Crate() => Box(1.6f, 1.6f, 1.6f).At(0, 0.8f, 0).Paint(Timber.Lighter(0.25f))
        + (Box(0.26f, 1.7f, 0.26f).At(0.74f, 0.85f, 0.74f) + Box(1.5f, 0.24f, 0.24f).At(0, 1.56f, 0.74f)
            + Box(1.9f, 0.22f, 0.1f).Turn(roll: 45).At(0, 0.8f, 0.82f)).Around(4).Paint(Timber);

    /// <summary>
    /// The numbers depend on each other. A panel 5.35 long, leaning 51.5 degrees, reaches 4.19
    /// inwards, so from 4.18 out the ten tips meet in the middle, at about 5.9. Ten panels at that
    /// distance need a half width of 4.18 * tan 18 = 1.36.
    /// </summary>
    public static Prop Tent(Color stripe) => Repeat(10, i => Extrude(0.08f, 0, (-1.36f, 0), (1.36f, 0), (0, 5.35f))
            .Turn(pitch: -51.5f).At(0, 2.6f, 4.18f).Turn(yaw: i * 36).Paint(i % 2 == 0 ? stripe : s_bone))
        + Lathe(10, (3.9f, -0.5f), (3.8f, 2.9f)).Faceted().Paint(s_bone).Shade(0.8f)
        + Extrude(0.2f, 0, (-1, 0), (1, 0), (0, 2.6f)).At(0, 0, 3.7f).Paint(Color.Hex(0x4A3528))
        + Cylinder(0.1f, 2, 4).At(0, 5.6f, 0).Paint(Timber)
        + Extrude(0.05f, 0, (0, 7.6f), (1.6f, 7.2f), (0, 6.8f)).Paint(point => Gold.WithAlpha(1 - point.X / 1.6f));

    public static Prop ArcheryTarget()
    {
        uint[] rings = [0xE0BE6A, 0xF6EEDA, 0x3C3A44, 0xF2BC45];
        // Each smaller disc is 0.04 thicker, so it shows in front of the last. A sixth ring would
        // get a negative radius.
        var face = Repeat(rings.Length, i => Cylinder(1.35f - i * 0.32f, 0.3f + i * 0.04f, 10).Paint(Color.Hex(rings[i])));
        return face.Turn(pitch: 72).At(0, 1.9f, 0.2f)
            + Box(0.2f, 3.2f, 0.2f).Turn(pitch: -16).At(0, 1.4f, 0.45f).Around(3).Turn(yaw: 60).Paint(Timber);
    }

    public static Prop SpearRack() =>
        (Box(0.25f, 2.2f, 0.25f).At(1.6f, 1.1f, 0).Mirrored() + Box(3.6f, 0.22f, 0.22f).At(0, 1.9f, 0)).Paint(Timber)
        + Repeat(4, i =>
            (Cylinder(0.07f, 3, 4).Paint(Timber.Lighter(0.3f)) + Crystal(0.2f, 0.9f, 4).At(0, 2.8f, 0).Paint(Color.Hex(0xD5DCE6)))
            .Turn(pitch: -14).At(i * 0.7f - 1.05f, 0, 0.65f));
}
