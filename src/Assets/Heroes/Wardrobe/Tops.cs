/*
 * Builds shirts, sleeves, gloves and neckwear, and ties most of them to bones. Chest pieces hang
 * on one bone, while sleeves and gloves are modelled once for the right side and go through
 * OnBoth, which adds the mirrored left. Most shirts pass their details to Shirt, which adds the
 * cloth and binds the whole, so the details carry no bone themselves.
 */
using static Vorlan.Zelvo.Assets.Dye;
using static Vorlan.Zelvo.Assets.Shapes;
using static Vorlan.Zelvo.Assets.Tailoring;

namespace Vorlan.Zelvo.Assets;

/// <summary>Shirts, sleeves, gloves and what is worn about the neck.</summary>
internal static class Tops
{
    public static Shape Harness() => Torso.Band(0, 20, 9, roll: 42).Mirrored().In(Leather).OnBone(HeroBones.CHEST)
        + (Coin(17, 10, 8).In(Trim) + Stud(9).At(0, 0, 5).In(Main)).At(0, 42, 52).OnBone(HeroBones.CHEST);

    public static Shape Jerkin() =>
        Shirt(Main, Torso.Band(0, 17, 10, roll: 44).In(Leather) + Box(17, 17, 8, 3).Turn(roll: 44).At(0, 42, 53).In(Trim));

    public static Shape BellyPlate() => Shirt(Main, (Coin(34, 14).In(Iron) + Stud(15).At(0, 0, 7).In(Steel)).At(0, 26, 48)
        + Torso.Band(-14, 20, 9).In(Leather));

    public static Shape FurRobe() =>
        Shirt(Main, Torso.Press(Tube(5, (0, 88, 0, 10), (0, 60, 0, 10), (0, 30, 0, 10), (0, 2, 0, 10)), 5).In(Fur));

    /// <summary>
    /// The teeth sit at yaws -44 to 44 and at heights of 6, 2, -2, 2 and 6 degrees, so the middle
    /// one hangs lowest, as the tilted string does.
    /// </summary>
    public static Shape Beads() => (Torso.Band(22, 9, 7, pitch: 24).In(Second)
        + Repeat(5, i => Tuft(7, 26).Turn(165).At(Torso.Point((i - 2) * 22, MathF.Abs(i - 2) * 4 - 2, 9))).In(Ivory))
            .OnBone(HeroBones.CHEST);

    public static Shape Kimono() => Shirt(Main, Collar(Second));

    public static Shape SilkRobe() => Shirt(Second, Collar(Main));

    /// <summary>
    /// The last argument grows from 11 to 13, so each higher band stands out over the one below.
    /// </summary>
    public static Shape Lamellar() => Shirt(Second,
        Repeat(3, i => Torso.Band(-30 + i * 24, 17, 11 + i).In(i == 1 ? Fur : Main, 0.7f))
        + (Coin(19, 9, 8).In(Trim) + Stud(10).At(0, 0, 5).In(Second)).At(0, 46, 57));

    public static Shape ArmRings() => Cuff(27, 12).At(0, -26, 0).In(Trim).OnBoth(HeroBones.Arm);

    public static Shape Sleeves() => UpperSleeve(Main).OnBoth(HeroBones.Arm);

    public static Shape FurSleeves() => UpperSleeve(Main).OnBoth(HeroBones.Arm)
        + (Lathe(8, (0, 20), (22, 10), (29, -26)).In(Main, 1) + Ring(26, 10, 8).At(0, -28, 0).In(Fur)).OnBoth(HeroBones.Forearm);

    public static Shape WideSleeves() => BellSleeves(Main, Second);

    public static Shape SilkSleeves() => BellSleeves(Second, Main);

    public static Shape Gloves() => Bodies.Fist(2).In(Leather).OnBoth(HeroBones.Hand);

    public static Shape Gauntlets() => (Bodies.Fist(2).In(Iron) + Stud(15).Turn(yaw: 90).At(25, 0, 0).In(Trim)).OnBoth(HeroBones.Hand);

    /// <summary>
    /// Eleven single tufts at yaws 48 to 312 leave the throat open; one Ruff of eleven would close
    /// the ring.
    /// </summary>
    public static Shape FurMantle() =>
        (Ring(46, 20, 8, 5).At(0, 84, 0).In(Fur)
            + Repeat(11, i => Ruff(1, 54, 20, 42, 112).Turn(yaw: 48 + i * 26.4f)).At(0, 86, 0).In(Ivory, 0.75f))
        .Scale(1.1f, 1, 0.9f).At(0, 0, -6);

    /// <summary>
    /// The stud joins after the flattening. At its height the cloth's radius is about 79, and 79 *
    /// 0.72 is 57, so z = 60 puts it just in front.
    /// </summary>
    public static Shape Capelet() =>
        (Lathe(10, (26, 104), (64, 94), (86, 68), (50, 70)) + Ruff(10, 76, 15, 24, 150).At(0, 74, 0)).Scale(1, 1, 0.72f).In(Main)
        + Stud(10).At(0, 76, 60).In(Trim);

    public static Shape Scarf()
    {
        var ends = Ribbon(Vector3.UnitX, (8, 10, -6, 14), (40, -4, -44, 27), (84, 20, -80, 31), (116, -2, -122, 30), (164, 28, -160, 4))
            + Ribbon(Vector3.UnitX, (-8, 10, -6, 14), (-38, -10, -40, 25), (-76, 6, -74, 28), (-104, -22, -108, 24), (-138, -10, -134, 4));
        // Only the loose ends follow the back bone; the ring round the neck is given none here.
        return Ring(54, 22, 10, 5).Turn(8).At(0, 90, 4).In(Second) + ends.In(Second, 0.9f).At(0, -14, 0).OnBone(HeroBones.BACK);
    }

    public static Shape HighCollar() =>
        (Lame(50, 310, 70, 44, 34, 8).In(Main) + Lame(50, 310, 75, 70, 7, 8).At(0, 6, 0).In(Trim)).At(0, 112, -4);

    /// <summary>
    /// The cloth is dyed before the details join, since In would paint over their colours.
    /// </summary>
    private static Shape Shirt(Dye cloth, Shape details) => (Torso.Solid(12, 6).In(cloth, 0.72f) + details).OnBone(HeroBones.CHEST);

    /// <summary>
    /// The strips cross near the bottom. The second is pressed with 10 against 7, so it lies over
    /// the first.
    /// </summary>
    private static Shape Collar(Dye cloth) =>
        (Torso.Press(Ribbon(Vector3.UnitX, (-30, 84, 0, 10), (-22, 70, 0, 10), (-12, 56, 0, 10), (-2, 44, 0, 8)), 7)
        + Torso.Press(Ribbon(Vector3.UnitX, (30, 84, 0, 10), (22, 70, 0, 10), (4, 44, 0, 10), (-14, 14, 0, 10)), 10)).In(cloth, 1);

    private static Shape UpperSleeve(Dye cloth) => Lathe(8, (0, 24), (21, 17), (28, -4), (27, -42), (0, -44)).In(cloth);

    /// <summary>
    /// The hem starts at y = -24, 2 above the sleeve's end, so no gap shows between them.
    /// </summary>
    private static Shape BellSleeves(Dye cloth, Dye hem) => UpperSleeve(cloth).OnBoth(HeroBones.Arm)
        + (Lathe(8, (0, 22), (24, 10), (36, -26)).In(cloth, 1)
            + Lathe(8, (36, -24), (41, -37), (0, -30)).In(hem, 1)).OnBoth(HeroBones.Forearm);
}
