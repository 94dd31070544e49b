/*
 * Builds what the hands hold, upright around the grip, and tips it as the last step through Held.
 * Flat blades are drawn in XY with the edge towards +X, then turned by a yaw of -90 so that the
 * edge faces +Z. Haft makes the common wooden shaft with its knob. Star alone among the public
 * shapes is not tipped, because headgear and back pieces use it as an ornament.
 */
using static Vorlan.Zelvo.Assets.Dye;
using static Vorlan.Zelvo.Assets.Shapes;
using static Vorlan.Zelvo.Assets.Tailoring;

namespace Vorlan.Zelvo.Assets;

/// <summary>What hands hold. Each is modelled upright with the grip at the origin and its edge or face to +Z.</summary>
internal static class Weapons
{
    /// <summary>Tips a weapon so that its far end is the least Z of its mesh, which is where effects look for it.</summary>
    public const float HELD_PITCH = -90;

    public static Shape Axe()
    {
        var cheek = Extrude(26, 5, (-14, 84), (20, 84), (44, 58), (62, 82), (66, 110), (58, 142), (22, 122), (-14, 122)).In(Iron);
        var edge = Extrude(19, 8, (36, 60), (46, 34), (76, 64), (88, 108), (80, 146), (62, 166), (50, 136), (56, 104)).In(Steel, 0.9f);
        var spike = Cone(15, 38, 4).Turn(roll: 90).At(-12, 103, 0).In(Steel);
        // The turn takes the edge from +X to +Z, and with it the spike from -X to the back.
        return Held(Haft(-40, 134, 8) + (cheek + edge + spike).Turn(yaw: -90) + Cuff(12, 20, 6).At(0, 58, 0).In(Main));
    }

    public static Shape Maul()
    {
        var head = Box(70, 70, 116, 13).In(Iron, 0.7f) + Box(77, 77, 16, 13).At(0, 0, 30).In(Main)
            + Box(77, 77, 16, 13).At(0, 0, -30).In(Main)
            + Cone(15, 26, 5).At(0, 34, 0).In(Ivory) + Stud(14).Turn(yaw: 90).At(35, 0, 0).Mirrored().In(Steel);
        // The head reaches from 99 to 169 and the haft up to 110, so the haft ends 11 inside it.
        return Held(Haft(-46, 110, 10) + head.At(0, 134, 0));
    }

    /// <summary>
    /// The disc is 14 deep, so its face is at z = 7; the painted wedges are moved there, and Patch
    /// adds 0.4 to keep them in front.
    /// </summary>
    public static Shape RoundShield() => Held((Coin(80, 14, 12).In(Main, 0.85f) + Ring(79, 10, 12).Turn(90).In(Iron)
        + Repeat(4, i => Patch(0, (0, 16), (-22, 70), (22, 70)).At(0, 0, 7).Turn(roll: 45 + i * 90)).In(Second, 1)
        + Stud(28, 8).At(0, 0, 8).In(Steel) + Repeat(6, i => Stud(7, 4).At(0, 79, 9).Turn(roll: i * 60)).In(Steel)).At(0, 0, 32));

    public static Shape Longbow()
    {
        // Limb and string both end at this height, so they stay together when it changes.
        const float TIP = 146;
        var limb = Curve(5, (0, 0, 4, 11), (0, 52, 22, 15), (0, 108, 0, 12), (0, TIP, -34, 8)).In(Wood, 1)
            + Curve(5, (0, TIP - 14, -22, 12), (0, TIP + 8, -36, 10), (0, TIP + 34, -16, 0)).In(Ivory, 1)
            + Cuff(17, 14, 6).Turn(16).At(0, 26, 16).In(Second) + Cuff(17, 12, 6).Turn(-20).At(0, 80, 16).In(Trim);
        var half = Extrude(4, 0, (0, TIP), (-70, 0), (-82, 0), (-12, TIP)).Turn(yaw: -90).In(White, 1);
        // Only the upper half is modelled, and a scale of -1 in Y adds the lower. The string joins
        // after Held, so it is not tipped, and has a bone of its own to move apart from the bow.
        return Held(limb + limb.Scale(1, -1, 1)) + (half + half.Scale(1, -1, 1)).OnBone(HeroBones.BOWSTRING);
    }

    public static Shape Arrow() => Held(Cylinder(5, 140, 4).At(0, -34, 0).In(Wood)
        + Leaf(10, Symmetric((0, 146), (20, 100), (0, 108))).In(Steel) + Feather(24, 36).At(0, -54, 0).Around(2).In(Trim));

    /// <summary>
    /// The prongs stand at yaws 0, 120 and 240. The small crystals are turned by 60 before they are
    /// repeated, so they fall between them. Glowing puts the crystals on the unlit material.
    /// </summary>
    public static Shape IceStaff() => Held(
        Curve(5, (0, -112, 0, 6), (3, -20, 0, 8), (-4, 70, 0, 8), (0, 124, 0, 12)).In(Wood)
        + Curve(4, (0, 116, 0, 8), (0, 138, 32, 8), (0, 176, 38, 0)).Around(3).In(Trim) + Ring(11, 8, 6).At(0, 100, 0).In(Fur)
        + Crystal(33, 122).At(0, 124, 0).Glowing(bottom: 0.62f)
        + Crystal(11, 44).Turn(38).At(0, 132, 8).Turn(yaw: 60).Around(3).Glowing(White));

    public static Shape Drumstick() => Held(Cylinder(9, 110, 5).At(0, -34, 0).In(Ivory) + Ball(32).At(0, 94, 0).In(Second)
        + Cuff(33, 12).At(0, 88, 0).In(Ivory) + Feather(22, 50).Turn(roll: -125).At(0, 62, 0).In(Main));

    public static Shape Club() => Held(Lathe(7, (0, -36), (10, -34), (9, 30), (27, 108), (20, 134), (0, 140)).In(Wood)
        + Ruff(6, 24, 8, 22, 85).At(0, 104, 0).In(Ivory) + Cuff(18, 14, 7).At(0, 46, 0).In(Main));

    /// <summary>
    /// Both blade pieces start at 30, about 32 after scaling, which is inside the guard that spans
    /// 25 to 35.
    /// </summary>
    public static Shape CurvedSword()
    {
        var back = Extrude(10, 2, (-10, 30), (4, 30), (2, 100), (-8, 160), (-34, 216), (-22, 158), (-12, 100)).In(Glow, 1);
        var edge = Extrude(9, 4.4f, (-4, 30), (17, 30), (17, 104), (8, 168), (-8, 202), (-36, 222), (-14, 158), (-5, 100)).In(Steel, 0.9f);
        return Held((back + edge).Scale(1.4f, 1.08f, 1.5f).Turn(yaw: -90) + Cylinder(30, 10, 8, 2).At(0, 25, 0).In(Trim)
            + Cylinder(9, 74, 6).At(0, -48, 0).In(Main)
            + Ball(11, 6).At(0, -50, 0).In(Trim));
    }

    /// <summary>
    /// The haft ends at 150 and the blade starts at 160; the trim, from 148 up, bridges the gap.
    /// </summary>
    public static Shape Spear() => Held(Haft(-104, 150, 7)
        + Leaf(18, Symmetric((0, 258), (22, 196), (9, 166), (0, 160))).In(Steel, 0.9f)
        + Extrude(10, 3, Symmetric((0, 166), (20, 168), (36, 186), (28, 156), (0, 148))).In(Trim)
        + Ruff(6, 7, 10, 36, 160).At(0, 146, 0).In(White));

    public static Shape TallShield()
    {
        var rim = Sheet(4, 1, 12, (u, v) => Board(u, v, 60, 98)).In(Trim);
        var face = Sheet(4, 1, 12, (u, v) => Board(u, v, 50, 86)).At(0, 0, 4).In(Main, 0.7f);
        var emblem = Coin(24, 10, 8).In(Trim) + Stud(14).At(0, 0, 5).In(Second)
            + Repeat(4, i => Leaf(10, Symmetric((0, i % 2 == 0 ? 76 : 46), (11, 32), (0, 20))).Turn(roll: i * 90)).In(Trim);
        // The layers are joined before Wrap, so rim, face and emblem take the same curve.
        return Held((rim + face + emblem.At(0, 0, 11)).Wrap(110).At(0, 4, 34));

        // The board narrows to 86% at the bottom, and its middle stands out by 18: the rim is 98
        // high at the sides and 116 at the centre. The peak needs a column edge at u = 0.5, so the
        // column count must be even.
        static Vector3 Board(float u, float v, float width, float height) =>
            new((u * 2 - 1) * width * (0.86f + 0.14f * v), (v * 2 - 1) * (height + 18 * (1 - MathF.Abs(u * 2 - 1))), 0);
    }

    public static Shape Knife() => Held(Leaf(24, Symmetric((0, 148), (31, 62), (7, 26))).In(Steel, 0.9f)
        + Cylinder(7, 60, 5).At(0, -30, 0).In(Second) + Ring(12, 4, 6).Turn(90).At(0, -42, 0).In(Trim));

    public static Shape Star() =>
        Repeat(4, i => Leaf(14, (0, 0), (24, 22), (0, 70), (-12, 24)).Turn(roll: i * 90)).In(Steel) + Coin(15, 18, 8).In(Trim);

    public static Shape FoxFire() => Held(Flame(29).At(0, 32, 0));

    public static Shape FlameWand() => Held(Haft(-70, 96, 6) + Ring(40, 7).Turn(90).At(0, 134, 0).In(Trim) + Flame(25).At(0, 102, 0)
        + (Ball(7, 5).At(42, 112, 0).In(Trim) + Box(13, 40, 3).At(44, 86, 0).In(Second, 1)).Mirrored());

    public static Shape Fan()
    {
        const int FOLDS = 10;
        // Rolls of -62 and 62 lay the ribs along the two edges of the 124 degree fan.
        var ribs = Repeat(2, i => Tube(4, (0, -26, 0, 6), (0, 134, 0, 4)).Turn(roll: i * 124 - 62)).In(Trim);
        return Held((Pleated(10, 50).In(Ivory) + Pleated(50, 104).In(Main, 0.9f) + Pleated(104, 128).In(White, 1) + ribs
            + Coin(17, 16, 8).At(0, 76, 0).In(Trim)).Scale(1.15f).At(0, 14, 0));

        // One column for each fold puts every column edge on a crease. Fold depth grows with the
        // radius, from 1.75 at 50 to about 4.5 at 128, and bands that share a radius meet exactly.
        static Shape Pleated(float inner, float outer) => Sheet(FOLDS, 1, 4, (u, v) =>
        {
            var (direction, radius) = (Direction(u * 124 - 62, 0), float.Lerp(inner, outer, v));
            return new Vector3(direction.X, direction.Z, MathF.Cos(u * FOLDS * MathF.PI) * 0.035f) * radius;
        }).Faceted();
    }

    /// <summary>
    /// Cards are 3 thick and 4 apart, so they do not cut into each other. They are raised before
    /// the roll, and so fan out around the grip.
    /// </summary>
    public static Shape Cards() =>
        Held(Repeat(3, i => (Box(32, 58, 3).In(White, 0.9f) + Leaf(8, Symmetric((0, 18), (10, 0), (0, -18))).In(i == 1 ? Main : Second))
        .At(0, 50, i * 4).Turn(roll: (i - 1) * 28)));

    /// <summary>
    /// Up becomes -Z, so a tip at y = 146 ends at z = -146. Call it after the pieces are in place,
    /// as they are laid out upright.
    /// </summary>
    private static Shape Held(Shape weapon) => weapon.Turn(HELD_PITCH);

    /// <summary>
    /// Bottom and top are heights relative to the grip: -40 and 134 give a shaft 174 long.
    /// </summary>
    private static Shape Haft(float bottom, float top, float radius) =>
        Cylinder(radius, top - bottom, 6).At(0, bottom, 0).In(Wood) + Ball(radius * 1.6f, 6).At(0, bottom, 0).In(Trim);
}
