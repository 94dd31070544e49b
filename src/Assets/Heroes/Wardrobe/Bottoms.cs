/*
 * Models what is worn from the waist down: pants with their skirts, belts, and boots. Pants are
 * put together by Pants, which places one leg shape on both leg bones and the skirt on the hips,
 * and boots by Boots, which does the same for the feet. Belts come back without a bone of their
 * own. Skirts, hems and waists share one oval outline, so they fit over each other as long as
 * their radii and lengths agree.
 */
using static Vorlan.Zelvo.Assets.Dye;
using static Vorlan.Zelvo.Assets.Shapes;
using static Vorlan.Zelvo.Assets.Tailoring;

namespace Vorlan.Zelvo.Assets;

/// <summary>Pants, belts and boots.</summary>
internal static class Bottoms
{
    /// <summary>
    /// Flattens round pieces from front to back: a skirt of radius 62 is only about 52 deep. What
    /// goes round the waist needs the same factor, or it would stand off or sink in at the front.
    /// </summary>
    private const float OVAL = 0.84f;

    public static Shape Kilt() => Pants(Legs(Leather),
        Skirt(62, 34).In(Main) + Ruff(12, 56, 14, 26, 158).At(0, -26, 0).Scale(1, 1, OVAL).In(Fur) + Apron(20, 56, Second));

    public static Shape GrassSkirt() => Pants(Legs(Leather),
        Skirt(54, 24).In(Second) + Ruff(14, 48, 15, 62, 156).At(0, 0, 0).Scale(1, 1, OVAL).In(Fur, 0.7f));

    public static Shape Leggings() =>
        Pants(Legs(Leather), Skirt(60, 26).In(Main) + Ruff(8, 52, 16, 24, 160).At(0, -20, 0).Scale(1, 1, OVAL).In(Main));

    public static Shape FurGown() => Pants(Legs(Second), Skirt(70, 56).In(Main) + Ring(68, 11, 12).Scale(1, 1, OVAL).At(0, -56, 0).In(Fur));

    public static Shape Gown() => Pants(Legs(Leather), Skirt(76, 62).In(Main) + Hem(76, 62, Trim) + Apron(19, 66, Second));

    /// <summary>
    /// The feathers go round in a circle first and are flattened afterwards, so the ring of them
    /// follows the oval of the skirt.
    /// </summary>
    public static Shape LayeredGown() => Pants(Legs(Leather),
        Skirt(80, 66).In(Second)
        + Feather(62, 76).Scale(1, 1, 0.4f).Turn(152).At(0, 10, 46).Turn(yaw: 30).Around(6).Scale(1, 1, OVAL).In(Main, 1));

    public static Shape Pleats() =>
        Pants(Lathe(7, (0, 12), (27, 4), (40, -54), (0, -56)).Faceted().In(Second, 0.8f), Skirt(62, 24).In(Main) + Hem(62, 24, Leather));

    public static Shape Breeches() =>
        Pants(Lathe(8, (0, 12), (24, 4), (29, -24), (16, -48), (15, -66)).In(Main), Skirt(50, 14).In(Main) + Apron(15, 44, Second));

    /// <summary>
    /// Three overlapping plates form one group, repeated at 0, 90, 180 and 270 degrees. The oval is
    /// applied to the finished ring, so front and back groups move in closer than those at the
    /// sides.
    /// </summary>
    public static Shape Tassets() => Pants(Legs(Second), Skirt(54, 24).In(Second) + Repeat(4, i =>
        (Lame(-36, 36, 54, 64, 26).In(Main) + Lame(-36, 36, 63, 72, 22).At(0, -22, 0).In(Main)
            + Lame(-36, 36, 73, 76, 8).At(0, -42, 0).In(Trim))
        .Turn(yaw: i * 90)).Scale(1, 1, OVAL).At(0, 4, 0));

    public static Shape BuckledBelt() => Waist(22, Leather) + (Coin(20, 10, 8).In(Trim) + Stud(10).At(0, 0, 5).In(Iron)).At(0, 12, 50);

    public static Shape SkullBelt() => Waist(24, Leather) + Trappings.SkullCharm().Scale(1.1f).At(0, 12, 52);

    /// <summary>
    /// The drum is built upright around its own middle, then scaled, tipped and moved out in front
    /// of the belt. Moving it before the turn would swing it round the hips instead.
    /// </summary>
    public static Shape WarDrum()
    {
        var drum = Lathe(10, (0, -34), (32, -34), (46, -4), (48, 22)).In(Main) + Cylinder(50, 12, 10, 3).At(0, 20, 0).In(Ivory, 0.9f)
            + Cylinder(19, 2, 8).At(0, 32, 0).In(Second, 1) + Ring(34, 6).At(0, -32, 0).In(Wood)
            + Tube(3, (-13, 20, 48, 3), (0, -28, 38, 3), (13, 20, 48, 3)).Around(7).In(Ivory);
        return Waist(20, Leather) + drum.Scale(1.15f).Turn(18).At(0, 2, 90);
    }

    public static Shape Sash() => Waist(22, Trim) + Ball(13, 6).At(22, 10, 48).In(Trim)
        + Feather(20, 48).Turn(170, 0, 14).Mirrored().At(22, 8, 54).In(Trim);

    public static Shape BowSash() => Waist(32, Trim) + Cuff(59, 7, 12).Scale(1, 1, OVAL).At(0, 13, 0).In(Main)
        + Stud(11).At(0, 16, 50).In(Second)
        + (Ball(32, 22, 12, 6).Turn(roll: 22).At(34, 26, -56) + Feather(28, 64).Turn(200, 0, -22).At(6, 12, -56)).Mirrored().In(Trim);

    public static Shape FurBoots() => Boots(Leather, Ring(21, 11, 8).At(0, 20, 0).In(Fur) + Ruff(7, 24, 10, 18, 150).At(0, 18, 0).In(Fur));

    public static Shape CuffedBoots() => Boots(Leather, Lathe(8, (20, 14), (27, 32), (0, 30)).In(Wood));

    public static Shape IronBoots() => Boots(Iron, Cuff(25, 12).At(0, 16, 0).In(Trim) + Ball(22, 13, 18, 6).At(0, -4, 30).In(Steel));

    public static Shape Sandals() =>
        Boots(Fur, Box(46, 9, 70).At(0, -17, 12).In(Wood) + Ring(21, 5, 8).Scale(1.05f, 1, 0.8f).Turn(70).At(0, -9, 22).In(Main));

    public static Shape Slippers() =>
        Boots(Leather, Curve(5, (0, -10, 30, 14), (0, -6, 50, 9), (0, 10, 58, 0)).In(Trim) + Cuff(22, 9).At(0, 18, 0).In(Second));

    private static Shape Pants(Shape leg, Shape seat) => leg.OnBoth(HeroBones.Leg) + seat.OnBone(HeroBones.HIPS);

    private static Shape Legs(Dye cloth) => Lathe(7, (0, 12), (22, 2), (20, -30), (16, -64)).In(cloth);

    /// <summary>
    /// The last point closes the skirt from below, 6 above its edge, so the underside is hollowed:
    /// a length of 34 has its edge at -34 and its middle at -28.
    /// </summary>
    private static Shape Skirt(float radius, float length) =>
        Lathe(12, (0, 20), (48, 18), (52, 0), (radius, -length), (0, 6 - length)).Scale(1, 1, OVAL);

    /// <summary>
    /// Takes the same radius and length as the skirt it borders. For 76 and 62 the band runs from
    /// radius 73 at -50 to 79 at -63, a little outside and below the edge, then turns in to 68 to
    /// cover it.
    /// </summary>
    private static Shape Hem(float radius, float length, Dye dye) =>
        Lathe(12, (radius - 3, 12 - length), (radius + 3, -1 - length), (radius - 8, -1 - length)).Scale(1, 1, OVAL).In(dye, 1);

    /// <summary>
    /// Ends in a point 4 below the given length. The tilt leans it out to follow the widening
    /// skirt.
    /// </summary>
    private static Shape Apron(float width, float length, Dye cloth) =>
        Extrude(7, 2, Symmetric((width, 0), (width, 12 - length), (0, -length - 4))).Turn(-19).At(0, 4, 46).In(cloth);

    private static Shape Waist(float height, Dye dye) => Cuff(57, height, 12).Scale(1, 1, OVAL).At(0, 1, 0).In(dye);

    /// <summary>
    /// The warp flattens the sole: the ball would reach down to -28, and is cut off at -22, which
    /// is the ground as seen from the ankle. It has to follow the move, since it compares heights
    /// on the foot bone. Details are added later and are not cut.
    /// </summary>
    private static Shape Boots(Dye dye, Shape details) =>
        (Ball(23, 20, 35, 8, 2.6f).At(0, -8, 11).Warp(point => point with { Y = MathF.Max(point.Y, -HeroBones.ANKLE_HEIGHT) }).In(dye)
        + Lathe(8, (20, -6), (19, 26), (0, 26)).In(dye, 0.9f) + details).OnBoth(HeroBones.Foot);
}
