/*
 * Models hairstyles out of tufts, cords and balls set on the skull. Most start from Scalp, the
 * close cap, and add a Fringe at the front, locks from Hanging, or tufts planted upright; Mohawk
 * goes without the cap. Yaw counts from the front, so 180 is the back of the head.
 */
using static Vorlan.Zelvo.Assets.Dye;
using static Vorlan.Zelvo.Assets.Shapes;
using static Vorlan.Zelvo.Assets.Tailoring;

namespace Vorlan.Zelvo.Assets;

/// <summary>Hair. What lies close to the skull fits under every hat; the libraries keep the tall ones away from hats.</summary>
internal static class Hairdos
{
    /// <summary>
    /// The seven locks run from yaw 99 to 261, leaving the face free.
    /// </summary>
    public static Shape Mane() => Scalp() + Repeat(7, i => Hanging(20, 58, 180 + (i - 3) * 27, -12, flare: 25)).In(Hair);

    public static Shape Flowing() => Scalp() + Repeat(7, i => Hanging(21, 88, 180 + (i - 3) * 29, 0, flare: 10)).In(Hair);

    /// <summary>
    /// Elevation climbs from 48 to 168. Past 90 it goes over the crown and down the back, so one
    /// formula gives the whole crest, with tufts shrinking from 58 to 43.
    /// </summary>
    public static Shape Mohawk() =>
        Repeat(6, i => Skull.Plant(Tuft(22, 58 - i * 3).Turn(-20), 0, 48 + i * 24)).Scale(0.7f, 1, 1).In(Hair, 0.7f);

    public static Shape Braid()
    {
        // The i % 2 term shifts every second ball by 5, which gives the plait its zigzag.
        var plait = Repeat(4, i => Ball(17 - i, 16, 15 - i, 6).At(54 + i % 2 * 5 - i * 4, -40 - i * 21, 44 + i * 4)).In(Hair)
            + Cuff(10, 8, 6).At(44, -122, 57).In(Second) + Tuft(12, 30).Turn(180).At(44, -126, 57).In(Hair);
        return Scalp() + Fringe(sweep: 32) + plait.Flipped();
    }

    public static Shape Topknot() => Scalp()
        + Hanging(10, 52, 68, 18, flare: 0).Mirrored().In(Hair)
        + Cuff(23, 22, 6).Turn(-20).At(0, 64, -18).In(Trim)
        + Ring(22, 7, 6).Turn(-20).At(0, 88, -27).In(Second, 1)
        + Curve(6, (0, 66, -18, 13), (4, 110, -34, 25), (24, 130, -66, 28), (54, 104, -96, 19), (70, 58, -100, 0)).In(Hair)
        + Tuft(17, 62).Turn(-16, 0, 34).At(0, 102, -32).In(Hair);

    public static Shape Spiky() => Scalp() + Fringe(sweep: -28)
        + Repeat(5, i => Skull.Plant(Tuft(23, 62), (i - 2) * 42, 62, -6).Warp(SweptBack)).In(Hair)
        + Repeat(5, i => Skull.Plant(Tuft(23, 56), 180 + (i - 2) * 42, 26, -6).Warp(SweptBack)).In(Hair);

    public static Shape Straight() => Scalp() + Fringe(sweep: 0)
        + Hanging(15, 84, 64, 14, flare: 2).Mirrored().In(Hair)
        + Repeat(5, i => Hanging(24, 84, 180 + (i - 2) * 32, -4, flare: 10)).In(Hair);

    public static Shape Buns()
    {
        var bun = Ball(33).At(0, 27, 0).In(Hair) + Ruff(7, 22, 13, 24, 75).At(0, 4, 0).In(Main, 1);
        var pin = Tube(4, (50, 56, 4, 3), (118, 84, 4, 3)).In(Trim) + Ball(8, 6).At(118, 84, 4).In(Second)
            + Tuft(6, 34).Turn(180).At(118, 70, 4).In(Main);
        var blossom = Ruff(5, 6, 13, 26, 78).In(Main, 1) + Ball(9, 6).At(0, 6, 0).In(Trim);
        // The blossom is added outside the mirrored group, so there is one at the back but a bun
        // and pin on both sides.
        return Scalp() + Fringe(sweep: 14) + Skull.Plant(blossom, 180, 34, 8)
            + (Skull.Plant(bun, 96, 46) + pin + Hanging(12, 70, 66, 14, flare: 0).In(Hair)).Mirrored();
    }

    public static Shape Cropped() => Scalp() + Fringe(sweep: -30);

    private static Shape Scalp() => Skull.Cap(5, (40, 4, -42)).In(Hair);

    /// <summary>
    /// Drawn flat and pressed on as a whole, 5 above the skin. Sweep turns the tips to one side and
    /// shifts the roots slightly the other way.
    /// </summary>
    private static Shape Fringe(float sweep) => Skull.Press(Repeat(5, i => Tuft(15, 34).Scale(1, 1, 0.6f)
        .Turn(roll: 180 + sweep + (i - 2) * 10)
        .At((i - 2) * 21 - sweep * 0.2f, 50 - MathF.Abs(i - 2) * 5, 0)), lift: 5).In(Hair, 0.9f);

    /// <summary>
    /// The root sinks a quarter of the radius into the skin, 5 for a radius of 20, so no gap shows.
    /// Flare tilts the tip away from straight down.
    /// </summary>
    private static Shape Hanging(float radius, float length, float yaw, float elevation, float flare) =>
        Tuft(radius, length).Turn(180 - flare, yaw).At(Skull.Point(yaw, elevation, -radius * 0.25f));

    /// <summary>
    /// Leaves points within 70 of the head's origin alone, so roots stay put; one at 100 moves back
    /// by 30 * 0.7 = 21. It therefore has to run after planting.
    /// </summary>
    private static Vector3 SweptBack(Vector3 point) => point - Vector3.UnitZ * MathF.Max(0, point.Length() - 70) * 0.7f;
}
