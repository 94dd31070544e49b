/*
 * Models the bare skin of three builds, which differ in face, chest and muscle, and the fist they
 * share. The public builds hand these parts to Body, which adds skull, ears, torso, arms and hands
 * and ties each part to its bone.
 */
using static Vorlan.Zelvo.Assets.Dye;
using static Vorlan.Zelvo.Assets.Shapes;
using static Vorlan.Zelvo.Assets.Tailoring;

namespace Vorlan.Zelvo.Assets;

/// <summary>All the skin of a character is one item, so that it always has one tone. Legs come with the pants.</summary>
internal static class Bodies
{
    public static Shape Brawny() => Body(
        face: Ball(17, 14, 15).At(0, -15, 68).In(Blush, 0.9f),
        chest: Ball(27, 21, 14).At(22, 54, 27).Mirrored().In(Skin, 0.85f),
        muscle: 25);

    public static Shape Noble() => Body(Ball(9, 11, 11, 6).At(0, -15, 65).In(Skin, 0.8f), Shape.Empty, muscle: 21);

    public static Shape Lithe() => Body(
        face: Ball(7, 6, 7, 6).At(0, -17, 65).In(Blush, 1) + Skull.Press(Patch(0, Oval(42, -24, 11, 6, 8))).Mirrored().In(Blush, 1),
        chest: Shape.Empty,
        muscle: 18);

    /// <summary>Closed around a grip along Y, with the knuckles to +Z.</summary>
    public static Shape Fist(float lift = 0) =>
        Ball(24 + lift, 24 + lift, 24 + lift, 8, 2.6f)
        + Repeat(3, i => Tube(5, (16, 14 - i * 14, 16, 8 + lift), (-16, 14 - i * 14, 18, 8 + lift)))
        + Tube(5, (-12, 17, -8, 10 + lift), (-19, 19, 14, 8 + lift));

    private static Shape Body(Shape face, Shape chest, float muscle)
    {
        var ears = Ball(9, 15, 11, 6).Turn(yaw: -20).At(73, -8, 0).Mirrored().In(Skin);
        // Pairs are radius and height, from the top down. A muscle of 25 swells to 25 just below
        // the joint and narrows to 15 at -46, the same end for every build, so the forearm's
        // thickness there does not depend on muscle.
        var upperArm = Lathe(8, (0, 20), (muscle * 0.75f, 14), (muscle, -4), (muscle * 0.9f, -26), (15, -46));
        var forearm = Lathe(8, (0, 16), (muscle * 0.7f, 8), (muscle * 0.85f, -12), (15, -46));
        return (Skull.Solid(14).In(Skin, 0.92f) + ears + face).OnBone(HeroBones.HEAD)
            + (Torso.Solid(10).In(Skin, 0.85f) + chest).OnBone(HeroBones.CHEST)
            + upperArm.In(Skin, 0.9f).OnBoth(HeroBones.Arm)
            + forearm.In(Skin, 1).OnBoth(HeroBones.Forearm)
            + Fist().In(Skin, 0.88f).OnBoth(HeroBones.Hand);
    }
}
