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

    public static Shape Resolute() => Mouth(Skull.Press(Teeth(17, 5).At(0, -34, 0)))
        + Skull.Plant(Tuft(9, 24), 0, -50).In(Hair);

    public static Shape Moustache() => Mouth(Skull.Press(Teeth(15, 5).At(0, -38, 0)))
        + Curve(5, (2, -25, 66, 6), (24, -27, 66, 9), (46, -34, 60, 6), (66, -22, 56, 0)).Mirrored().In(Hair)
        + Tuft(13, 40).Turn(160).At(0, -52, 46).In(Hair);

    public static Shape BraidedBeard()
    {
        var braid = Tuft(17, 36).Turn(170).In(Hair) + Cuff(12, 9, 6).At(0, -34, 5).In(Trim) + Tuft(11, 30).Turn(170).At(0, -40, 6).In(Hair);
        return Whiskers() + braid.At(22, -74, 54).Mirrored();
    }

    public static Shape BushyBeard() => Whiskers() + Repeat(5, i => Tuft(20, 42).Turn(165, 0, (i - 2) * -20).At((i - 2) * 22, -68 + MathF.Abs(i - 2) * 9, 48))
        .In(Hair);

    public static Shape LongBeard() => Whiskers() + Curve(7, (0, -56, 48, 38), (0, -92, 62, 32), (4, -126, 68, 18), (-4, -156, 80, 0))
        .Warp(point => point with { Z = 58 + (point.Z - 58) * 0.7f }).In(Hair);

    public static Shape Veil() => Skull.Cap(5, (-16, -12, -10)).Scale(1, -1, 1).Warp(point => point with { Y = MathF.Min(point.Y, -17 - MathF.Abs(point.X) * 0.08f) })
        .In(Leather) + Ball(12, 10, 12, 6).At(0, -22, 64).In(Leather, 1);

    public static Shape SpiritMask()
    {
        var board = Symmetric((0, 92), (34, 82), (62, 52), (68, 0), (54, -52), (28, -86), (0, -96));
        var eye = Patch(0, Oval(0, 0, 25, 24)).In(Second, 1) + Patch(1, (-18, 2), (17, 15), (19, -4), (8, -16), (-10, -14)).In(Ink, 1)
            + Patch(2, Oval(1, -3, 9, 9, 8)).In(Glow, 1);
        var brow = Extrude(16, 3, (4, 18), (58, 42), (54, 58), (4, 36)).In(Main);
        var stripes = Repeat(2, i => Patch(0, (36, -20 - i * 13), (60 - i * 4, -12 - i * 15), (57 - i * 4, -22 - i * 15))).In(Main, 1);
        var tusk = Curve(5, (32, -54, 2, 9), (46, -42, 16, 8), (50, -16, 22, 0)).In(White);
        var paint = (eye.At(31, 8, 0) + brow + stripes + tusk).Mirrored()
            + Extrude(22, 5, Symmetric((6, 22), (15, -26), (0, -32))).In(Main)
            + Teeth(32, 14).At(0, -54, 1)
            + Patch(0, Symmetric((0, 82), (12, 62), (0, 42))).In(Second, 1);
        return (Sheet(6, 6, 14, (u, v) => new Vector3((u * 2 - 1) * board[(int)MathF.Round(v * 6)].X + (u - 0.5f) * 16, board[(int)MathF.Round(v * 6)].Y, -7))
            .In(Ivory, 0.85f) + paint).Wrap(85).At(0, 4, 88);
    }

    private static Shape Mouth(Shape mouth) => mouth.At(0, -HeroBones.MOUTH_HEIGHT, 0).OnBone(HeroBones.MOUTH);

    private static Shape Teeth(float width, float height) =>
        Patch(0, Symmetric((width * 0.8f, height), (width, 0), (width * 0.8f, -height), (0, -height * 1.2f))).In(Ink, 1)
        + Patch(1, Symmetric((width * 0.72f, height * 0.75f), (width * 0.8f, height * 0.1f), (0, 0))).In(White, 1)
        + Patch(1, Symmetric((width * 0.72f, -height * 0.3f), (width * 0.6f, -height * 0.8f))).In(White, 1);

    private static Shape Whiskers() =>
        Ball(64, 34, 48, 10, 2.4f).At(0, -50, 26).In(Hair, 0.75f)
        + Tuft(16, 46).Turn(roll: -8).At(62, -36, 22).Mirrored().In(Hair)
        + Curve(5, (0, -28, 74, 8), (22, -28, 75, 12), (42, -38, 70, 9), (56, -52, 66, 0)).Mirrored().In(Hair, 0.95f)
        + Mouth(Teeth(19, 7).Wrap(70).At(0, -46, 75));
}
