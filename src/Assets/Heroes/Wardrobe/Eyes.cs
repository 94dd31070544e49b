/*
 * Draws pairs of eyes with brows as flat outlines and lays them on the skull. Open, Lash and Brow
 * draw around the middle of one eye, with +X pointing outwards; Pair moves that eye to its place,
 * presses it onto the head and mirrors it.
 */
using static Vorlan.Zelvo.Assets.Dye;
using static Vorlan.Zelvo.Assets.Shapes;
using static Vorlan.Zelvo.Assets.Tailoring;

namespace Vorlan.Zelvo.Assets;

/// <summary>Eyes with their brows, which carry most of a face's mood. They sit on a bone that squashes them to blink.</summary>
internal static class Eyes
{
    /// <summary>
    /// Measured from the middle of the face, so the two eyes are 58 apart.
    /// </summary>
    private const float APART = 29;

    public static Shape Fierce() => Pair(Open(16, 17, lid: 8, slant: 0.42f), Brow(inner: 9, outer: 27, thickness: 13));

    public static Shape Stern() => Pair(Open(15, 15, lid: 8, slant: 0.15f), Brow(inner: 13, outer: 19, thickness: 14));

    public static Shape Sharp() => Pair(Open(17, 17, lid: 8, slant: 0.34f), Brow(inner: 13, outer: 28, thickness: 8));

    public static Shape Keen() => Pair(Open(16, 19, lid: 12, slant: 0.25f) + Lash(15), Brow(inner: 20, outer: 29, thickness: 5));

    public static Shape Sly() => Pair(Open(17, 18, lid: 7, slant: 0.2f) + Lash(10), Brow(inner: 20, outer: 24, thickness: 5));

    public static Shape Bright() => Pair(Open(16, 20, lid: 20, slant: 0) + Lash(11), Brow(inner: 29, outer: 26, thickness: 4));

    public static Shape Wise() => Pair(Open(15, 16, lid: 10, slant: 0.2f), Tuft(9, 48).Turn(roll: -72).At(-14, 17, 4).In(Hair, 0.9f));

    /// <summary>
    /// Pressing comes after the move, because the depth it adds depends on where on the skull a
    /// point lies.
    /// </summary>
    private static Shape Pair(Shape eye, Shape brow) => Skull.Press((eye + brow).At(APART, -1, 0)).Mirrored();

    /// <summary>The upper lid cuts across at a height above the middle, rising outwards by the slant.</summary>
    private static Shape Open(float width, float height, float lid, float slant)
    {
        // The lid height is lid + slant * x. For Fierce that is 8 + 0.42 * 16 = 14.7 at the outer
        // corner and 1.3 at the inner, which makes the scowl. The dark outline is cut 4 higher and
        // so shows as a rim above the white. The glint is not cut, so its height follows the lid
        // instead, up to 6.
        return Patch(0, Lidded(Oval(0, 1, width + 2, height + 2.5f, 12), 4)).In(Ink, 1)
            + Patch(1, Lidded(Oval(0, 0, width, height, 12))).In(White, 1)
            + Patch(2, Lidded(Oval(-2.5f, -1, width * 0.68f, height * 0.78f))).In(Iris, 1).Shade(1, 0.55f)
            + Patch(3, Lidded(Oval(-2.5f, 0, width * 0.38f, height * 0.48f, 8))).In(Ink, 1)
            + Patch(4, Oval(2, MathF.Min(lid - 5, 6), 3.4f, 3.6f, 6)).In(White, 1);

        (float, float)[] Lidded((float X, float Y)[] outline, float raise = 0) =>
            Array.ConvertAll(outline, point => (point.X, MathF.Min(point.Y, lid + raise + slant * point.X)));
    }

    private static Shape Lash(float height) => Patch(1, (8, height + 3), (26, height + 7), (16, height - 7)).In(Ink, 1);

    /// <summary>
    /// Inner and outer are the heights of the lower edge at either end, so a low inner end frowns.
    /// Fierce goes from 9 to 27, with 20 in between.
    /// </summary>
    private static Shape Brow(float inner, float outer, float thickness) => Extrude(
            12, 2, (-19, inner), (2, (inner + outer) / 2 + 2), (21, outer), (19, outer + thickness * 0.7f),
            (0, (inner + outer) / 2 + thickness + 3), (-19, inner + thickness))
        .At(0, 0, 2).In(Hair, 1).Shade(0.7f, 0.85f);
}
