/*
 * Models mouths, beards and a mask. Plain mouths are drawn in head coordinates and pressed onto
 * the skull; those within beards, from Grin, Teeth or a patch, are drawn around their own middle
 * and placed by Whiskers. Both kinds go through Mouth, which moves them to the mouth bone. Hair,
 * cheek marks and masks skip that step, so they do not stretch when the mouth does.
 */
using static Vorlan.Zelvo.Assets.Dye;
using static Vorlan.Zelvo.Assets.Shapes;
using static Vorlan.Zelvo.Assets.Tailoring;

namespace Vorlan.Zelvo.Assets;

/// <summary>Mouths, beards and masks. A mouth sits on a bone that stretches it to shout.</summary>
internal static class Faces
{
    public static Shape Smile() => Mouth(Skull.Press(
        Patch(0, Symmetric((0, -29), (14, -27), (10, -37), (0, -41))).In(Ink, 1) + Patch(1, Oval(0, -37, 7, 3, 6)).In(Blush, 1)));

    public static Shape Smirk() => Mouth(Skull.Press(
        Patch(0, (-12, -31), (2, -31), (17, -25), (12, -35), (0, -38)).In(Ink, 1)
        + Patch(1, (-7, -32), (2, -32), (13, -28), (10, -33), (0, -34.5f)).In(White, 1)));

    /// <summary>
    /// The mark on the cheek stays outside Mouth and is not mirrored, so it lies on the +X side
    /// alone.
    /// </summary>
    public static Shape Resolute() => Mouth(Skull.Press(Patch(0, (-14, -33), (4, -33), (19, -28), (12, -36), (0, -38)).In(Ink, 1)))
        + Skull.Press(Patch(0, (36, -34), (46, -16), (44, -28))).In(Blush, 1);

    public static Shape Moustache() => Mouth(Skull.Press(Patch(0, Symmetric((0, -36), (15, -35), (9, -41), (0, -42))).In(Ink, 1)))
        + Curve(5, (2, -25, 66, 6), (24, -27, 66, 9), (46, -34, 60, 6), (66, -22, 56, 0)).Mirrored().In(Hair)
        + Tuft(13, 30).Turn(160).At(0, -52, 46).In(Hair);

    public static Shape BraidedBeard()
    {
        var braid = Tuft(17, 36).Turn(170).In(Hair) + Cuff(12, 9, 6).At(0, -34, 5).In(Trim) + Tuft(11, 30).Turn(170).At(0, -40, 6).In(Hair);
        return Whiskers(Grin()) + braid.At(22, -74, 54).Mirrored();
    }

    /// <summary>
    /// Five tufts fan out from x = -44 to 44. The middle one hangs lowest, at -68, and the outer
    /// ones start at -50, which rounds the beard.
    /// </summary>
    public static Shape BushyBeard() => Whiskers(Teeth(20, 7) + Tuft(5, 20).At(17, -6, 5).Mirrored().In(White))
        + Repeat(5, i => Tuft(20, 42).Turn(165, 0, (i - 2) * -20).At((i - 2) * 22, -68 + MathF.Abs(i - 2) * 9, 48))
        .In(Hair);

    /// <summary>
    /// The warp applies to the curve alone and thins it to 70 percent around a depth of 58, so a
    /// point at 98 comes back to 86.
    /// </summary>
    public static Shape LongBeard() => Whiskers(Patch(1, Symmetric((0, 5), (17, 8), (11, -2), (0, -5))).In(Ink, 1))
        + Curve(7, (0, -58, 40, 42), (0, -92, 58, 38), (4, -126, 68, 18), (-4, -156, 80, 0))
        .Warp(point => point with { Z = 58 + (point.Z - 58) * 0.7f }).In(Hair);

    public static Shape Veil() =>
        Skull.Cap(6, (16, 14, 12)).Scale(1, -1, 1).In(Second, 1) + Ball(13, 11, 12, 6).At(0, -21, 65).In(Second, 1);

    /// <summary>
    /// Everything is laid out flat around the origin, half of it mirrored, and bent only at the
    /// end, so paint and wood curve alike.
    /// </summary>
    public static Shape SpiritMask()
    {
        (float Width, float Height)[] rows = [(8, 92), (42, 82), (70, 52), (76, 0), (62, -52), (36, -86), (8, -96)];
        var eye = Patch(0, Oval(0, 0, 25, 24)).In(Second, 1) + Patch(1, (-18, 2), (17, 15), (19, -4), (8, -16), (-10, -14)).In(Ink, 1)
            + Patch(2, Oval(1, -3, 9, 9, 8)).In(Glow, 1);
        var brow = Extrude(16, 3, (4, 18), (58, 42), (54, 58), (4, 36)).In(Main);
        var stripes = Repeat(2, i => Patch(0, (36, -20 - i * 13), (60 - i * 4, -12 - i * 15), (57 - i * 4, -22 - i * 15))).In(Main, 1);
        var tusk = Curve(5, (32, -54, 2, 9), (46, -42, 16, 8), (50, -16, 22, 0)).In(White);
        var paint = (eye.At(31, 8, 0) + brow + stripes + tusk).Mirrored()
            + Extrude(22, 5, Symmetric((6, 22), (15, -26), (0, -32))).In(Main)
            + Teeth(32, 14).At(0, -54, 1)
            + Patch(0, Symmetric((0, 82), (12, 62), (0, 42))).In(Second, 1);
        // One step per gap between rows makes each line of the sheet fall on a row. The wood lies
        // 7 behind the paint, or the two would share a surface.
        var wood = Sheet(6, rows.Length - 1, 14, (u, v) =>
        {
            // Rounding guards the index: v * 6 may come out just under 3, and a plain cast would
            // then pick row 2.
            var (width, height) = rows[(int)MathF.Round(v * (rows.Length - 1))];
            return new Vector3((u * 2 - 1) * width, height, -7);
        });
        // The order matters: the mask is widened while flat, then bent, tilted and carried out in
        // front of the face.
        return (wood.In(Ivory, 0.85f) + paint).Scale(1.22f, 0.98f, 1).Wrap(88).Turn(-8).At(0, 6, 86);
    }

    /// <summary>
    /// The mouth bone lies 32 below the middle of the head, so a mouth drawn in head coordinates is
    /// raised by 32 to end up in the same place once on the bone.
    /// </summary>
    private static Shape Mouth(Shape mouth) => mouth.At(0, -HeroBones.MOUTH_HEIGHT, 0).OnBone(HeroBones.MOUTH);

    private static Shape Teeth(float width, float height) =>
        Patch(0, Symmetric((width * 0.8f, height), (width, 0), (width * 0.8f, -height), (0, -height * 1.2f))).In(Ink, 1)
        + Patch(1, Symmetric((width * 0.72f, height * 0.75f), (width * 0.8f, height * 0.1f), (0, 0))).In(White, 1)
        + Patch(1, Symmetric((width * 0.72f, -height * 0.3f), (width * 0.6f, -height * 0.8f))).In(White, 1);

    private static Shape Grin() => Patch(0, Symmetric((0, 6), (25, 10), (19, -7), (0, -14))).In(Ink, 1)
        + Patch(1, Symmetric((0, 5), (21, 8), (18, 0), (0, -2))).In(White, 1) + Patch(1, Oval(0, -9, 9, 3.5f, 6)).In(Blush, 1);

    /// <summary>
    /// The mouth must come flat and centred, not pressed onto the skull. It is set at a depth of
    /// 75, just in front of the beard, whose ball reaches 26 + 48 = 74.
    /// </summary>
    private static Shape Whiskers(Shape mouth) =>
        Ball(64, 34, 48, 10, 2.4f).At(0, -50, 26).In(Hair, 0.75f)
        + Tuft(16, 46).Turn(roll: -8).At(62, -36, 22).Mirrored().In(Hair)
        + Curve(5, (0, -28, 74, 8), (22, -28, 75, 12), (42, -38, 70, 9), (56, -52, 66, 0)).Mirrored().In(Hair, 0.95f)
        + Mouth(mouth.Wrap(70).At(0, -46, 75));
}
