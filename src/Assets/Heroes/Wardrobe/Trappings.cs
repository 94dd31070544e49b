/*
 * Builds what is worn on the back, hips, shoulders and forearms. Paired items are modelled once
 * for the right side, reaching out along +X, and Wardrobe flips them for the left slots. Cloak
 * makes the cloth behind cape, pelt and quiver, and Dome the shell of several pauldrons. Some back
 * pieces name the tail bone themselves; the others name none here.
 */
using static Vorlan.Zelvo.Assets.Dye;
using static Vorlan.Zelvo.Assets.Shapes;
using static Vorlan.Zelvo.Assets.Tailoring;

namespace Vorlan.Zelvo.Assets;

/// <summary>What is strapped on: to the back, the hips, the shoulders and the forearms.</summary>
internal static class Trappings
{
    /// <summary>
    /// Both sheets use length 128 and meet at 0.82, so their edges fall on the same points. Change
    /// one value alone and the fur border comes away.
    /// </summary>
    public static Shape Cape() => Cloak(Main, 128, to: 0.82f) + Cloak(Fur, 128, from: 0.82f);

    /// <summary>
    /// The cloak ends at y = 6 - 118 = -112, so tufts rooted at -106 cover its edge.
    /// </summary>
    public static Shape Pelt() =>
        Cloak(Main, 118) + Repeat(5, i => Tuft(15, 30).Turn(195).At((i - 2) * 27, -106, -44 + MathF.Abs(i - 2) * 7)).In(Fur);

    public static Shape Quiver()
    {
        var arrows = Repeat(3, i =>
            (Cylinder(3, 50, 4).In(Wood) + Feather(20, 38).At(0, 30, 0).In(i == 1 ? Trim : Ivory)).Turn(roll: (i - 1) * 14));
        var quiver = Lathe(7, (0, -56), (17, -52), (22, 36), (0, 34)).In(Leather) + Cuff(25, 12, 7).At(0, 26, 0).In(Trim)
            + arrows.At(0, 30, 0);
        return Cloak(Second, 104) + quiver.Scale(1.25f).Turn(roll: -52).At(40, -24, -52);
    }

    public static Shape Totem() => (Cylinder(6, 170, 5).At(0, -60, 0).In(Wood) + SkullCharm().At(0, 116, 0)
        + Feather(20, 50).Turn(roll: 140).At(0, 96, 0).Mirrored().In(Main)).Turn(-14, 0, 26).At(0, -10, -26);

    public static Shape Banner()
    {
        var flag = Extrude(5, 0, (4, 0), (62, 0), (62, -110), (33, -92), (4, -110)).In(Fur, 0.9f) + Coin(19, 9, 8).At(33, -46, 0).In(Main);
        return (Cylinder(4, 250, 5).At(0, -50, 0).In(Wood) + Tube(4, (-6, 186, 0, 4), (68, 186, 0, 4)).In(Trim)
            + Cone(9, 26, 4).At(0, 198, 0).In(Trim)
            + flag.At(0, 184, 0)).Scale(1.2f).Turn(-13, 0, -18).At(4, 76, -34).OnBone(HeroBones.TAIL);
    }

    public static Shape GreatStar() => Weapons.Star().Scale(1.4f).Turn(roll: 20).At(0, 34, -26).OnBone(HeroBones.TAIL);

    public static Shape FoxTails()
    {
        // The glowing tip starts 4 below the fur's end and is 2 wider, 29 against 27, so it hides
        // the joint.
        var tail = Curve(7, (0, 0, 0, 9), (0, 10, -44, 27), (0, 48, -78, 35), (0, 84, -88, 27)).In(Fur, 0.85f)
            + Curve(7, (0, 80, -88, 29), (0, 110, -88, 19), (0, 138, -104, 0)).In(Glow, 0.95f);
        return Repeat(3, i => tail.Scale(1.15f).Turn(i == 1 ? -24 : 10, (i - 1) * 14, (i - 1) * 68)).OnBone(HeroBones.TAIL);
    }

    public static Shape FloatingSash()
    {
        // The path starts at x = 0, and the later moves keep it there, so the mirrored halves meet
        // in the middle.
        var half = Curve(4, (0, 176, -34, 9), (74, 160, -30, 11), (128, 96, -22, 11), (118, 20, -10, 9), (92, -36, -6, 9),
            (128, -84, -22, 12), (160, -80, -34, 0));
        return half.Smooth(100).Scale(1.12f, 1.1f, 1).Turn(6).At(0, 92, -24).Mirrored().In(Second, 0.9f).OnBone(HeroBones.TAIL);
    }

    public static Shape Pouch() => Ball(14, 19, 20, 6, 3).At(6, -16, 0).In(Wood) + Ball(15, 9, 21, 6, 3).At(8, -4, 0).In(Leather)
        + Stud(5).Turn(yaw: 90).At(22, -10, 0).In(Trim);

    public static Shape DrinkingHorn() =>
        Curve(6, (10, 4, 18, 13), (14, -22, 4, 11), (12, -30, -30, 0)).In(Ivory) + Cuff(15, 7, 6).Turn(25).At(10, 0, 17).In(Trim);

    /// <summary>
    /// The cuff spans y -21 to -15 and so wraps the waist, which is narrowest at -18.
    /// </summary>
    public static Shape Gourd() => Lathe(7, (0, -50), (17, -44), (19, -30), (8, -18), (13, -8), (5, 4), (0, 12)).At(14, 0, 0).In(Glow)
        + Cuff(10, 6, 6).At(14, -21, 0).In(Second);

    public static Shape Scabbard() => Curve(5, (8, 10, 44, 9), (12, -10, -20, 9), (20, -16, -96, 8)).In(Leather)
        + Cuff(11, 12, 6).Turn(70).At(8, 7, 34).In(Trim) + Ball(10, 6).At(20, -16, -96).In(Trim);

    /// <summary>
    /// The ring repeats the roll and shift that Dome applies, so a change there must be made here
    /// as well.
    /// </summary>
    public static Shape SpikedPauldron() => Dome(36).In(Iron) + Ring(35, 6, 8).Turn(roll: -28).At(8, 2, 0).In(Trim)
        + Cone(12, 36, 5).Turn(roll: -42).At(22, 22, 0).In(Ivory);

    public static Shape FurPauldron() => Dome(32).In(Leather) + Ruff(8, 27, 12, 24, 125).Turn(roll: -28).At(8, 6, 0).In(Fur);

    /// <summary>
    /// Yaws 25 to 155 centre on 90, the outer side of the right arm. Plates 24 deep are set 20
    /// apart, which leaves an overlap of 4.
    /// </summary>
    public static Shape PlatedPauldron() =>
        (Repeat(2, i => Lame(25, 155, 38 + i * 5, 46 + i * 5, 24, 4).At(0, 10 - i * 20, 0).In(i == 0 ? Main : Second))
            + Lame(25, 155, 52, 55, 8, 4).At(0, -32, 0).In(Trim)).Turn(roll: 22).At(4, 0, 0)
        + Lathe(8, (0, 0), (44, 0), (40, 12), (22, 24), (0, 27)).Turn(roll: -8).At(8, 14, 0).In(Trim);

    public static Shape WingedPauldron() => Dome(31).In(Main) + Curve(5, (10, 14, 0, 20), (42, 18, 0, 13), (64, 42, 0, 0)).In(Trim);

    public static Shape Bracer() => Lathe(8, (16, -4), (25, -6), (23, -36), (14, -38)).In(Leather) + Ring(24, 7, 8).At(0, -6, 0).In(Fur);

    public static Shape SpikedBracer() =>
        Lathe(8, (16, -6), (26, -8), (24, -36), (14, -38)).In(Main) + Ruff(5, 24, 7, 18, 90).At(0, -21, 0).In(Steel);

    public static Shape Vambrace() => Lathe(8, (14, 2), (26, 2), (22, -32), (14, -34)).In(Main) + Cuff(25, 8).At(0, -37, 0).In(Trim);

    /// <summary>
    /// Cuffs 11 high are set 11 apart, and rolls of -7, 7 and -7 make them look wound by hand.
    /// </summary>
    public static Shape Wraps() => Repeat(3, i => Cuff(22 - i, 11, 7).Turn(roll: i % 2 * 14 - 7).At(0, -14 - i * 11, 0)).In(Fur);

    public static Shape SkullCharm() => Ball(19, 17, 14).In(Ivory) + Box(20, 14, 14).At(0, -16, 3).In(Ivory)
        + Stud(6).At(8, -1, 12).Mirrored().In(Ink, 1);

    private static Shape Dome(float radius) =>
        Lathe(8, (0, 0), (radius, 0), (radius * 0.85f, radius * 0.5f), (radius * 0.45f, radius * 0.82f), (0, radius * 0.9f))
            .Turn(roll: -28).At(8, 2, 0);

    /// <summary>
    /// A sheet that hangs from the shoulders, or the part of it between two shares of its length. A
    /// part that starts lower down gets one row instead of three.
    /// </summary>
    private static Shape Cloak(Dye cloth, float length, float from = 0, float to = 1) => Sheet(6, from > 0 ? 1 : 3, 6, (u, share) =>
    {
        var v = float.Lerp(from, to, share);
        var across = u * 2 - 1;
        // Three waves over six columns: every column edge falls on a crest or a trough. Another
        // column count would flatten or skew the folds.
        var fold = MathF.Cos(u * 6 * MathF.PI) * 5 * v;
        // The half width grows from 42 to 68. The square root does half of the backward sweep in
        // the first quarter of the length, after which the cloth hangs more steeply; it needs v to
        // be zero or more.
        return new Vector3(across * (42 + 26 * v), 6 - v * length, -14 - 32 * MathF.Sqrt(v) + across * across * 18 + fold);
    }).In(cloth, 0.85f);
}
