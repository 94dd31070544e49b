/*
 * Builds the moves of five barbarian heroes, one Repertoire per method, out of nothing but numbers
 * and stances. Each method shapes a guard first, derives its other stances from that guard, then
 * sets them in time with Move.Strike, Move.Through, Move.Sway or the shared CommonMoves. Attack,
 * ability and special start and end on the guard, so a change to a guard reaches far into the set.
 * A with expression is applied after the calls before it, so its values win over theirs.
 */
using static Vorlan.Zelvo.Assets.Reach;

namespace Vorlan.Zelvo.Assets;

/// <summary>Barbarians put their whole weight into everything.</summary>
internal static class BarbarianMoves
{
    public static Repertoire Warrior()
    {
        var guard = Stance.Guard(Arm(58, 42, 0.82f).Holding(16, 50, -10), Arm(58, 42, 0.82f).Holding(16, 50, -10)) with
        {
            Chest = new(5, 0, 0),
        };
        // Coiled and Lunging take first arguments of opposite sign, 38 here and -34 in the chop,
        // so that wind-up and blow go opposite ways. Blows led by the right arm keep these signs.
        var raised = guard.Coiled(38) with
        {
            Right = Arm(105, -42, 0.95f).Holding(-62, 10, -28),
            Left = Arm(15, 25, 0.85f).Holding(40, 10),
        };
        // The attack and the special both land on this stance; the special only swaps the right
        // arm.
        var chopped = guard.Lunging(-34, 22) with
        {
            Right = Arm(-12, 14, 1).Holding(86, -14, -18),
            Left = Arm(115, 35, 0.85f).Holding(15, 70, -20),
        };
        // One stance serves the whole whirl. The beats that use it change only Spin, so arms,
        // shout and cape hold still while the body turns.
        var whirling = guard.Arms(Arm(82, 6, 1).Holding(0, -6, -84), Arm(82, 6, 1).Holding(0, 186, 84)) with
        {
            Shout = 1,
            Cape = 60,
            Hop = 8,
        };
        // The whirl goes from -90 to -2790 in 2.76 seconds, seven and a half turns at an even rate
        // thanks to Ease.Linear. The closing beat adds the last 90 degrees to reach -2880, exactly
        // eight turns, so the hero ends facing the way they began. Keep that final value a
        // multiple of 360. Stride and PowerUp are not set here and stay as Repertoire gives them.
        return new Repertoire(guard)
        {
            Attack = Move.Strike(guard, raised, chopped, 0.2f, 0.54f),
            Ability = Move.Through(
                new(0, guard),
                new(0.14f, whirling with { Spin = -90 }, Ease.InQuad),
                new(2.9f, whirling with { Spin = -2790 }, Ease.Linear),
                new(3.1f, guard with { Spin = -2880 }, Ease.OutQuad)),
            Special = Move.Strike(
                guard,
                raised.Coiled(55, -18) with { Right = Arm(140, -35, 1).Holding(-95, 20, -20) },
                chopped with { Right = Arm(0, 5, 1).Holding(85) },
                0.3f,
                0.7f),
            Taunt = CommonMoves.Cheer(guard.Crouched(20), guard.Roaring().Arms(Arm(80, -35, 1).Holding(0, 80, -15)), 34),
        };
    }

    public static Repertoire Guardian()
    {
        var guard = Stance.Guard(Arm(58, 36, 0.85f).Holding(6, 55, -8), Arm(28, 42, 0.8f).Holding(-8, 30));
        var heaved = guard.Coiled(32, -18) with { Right = Arm(95, -58, 1).Holding(-72, 0, -14), Left = Arm(10, 22, 0.85f).Holding(-5, 10) };
        // The negative Stretch belongs to the moment of impact. The ability deepens it to -0.16 as
        // the blow lands at 0.9 and lets it ease back to -0.07 by 1.1.
        var smashed = guard.Lunging(-26, 28).Arms(Arm(-8, 14, 1).Holding(88, -12), Arm(95, 35, 0.8f).Holding(0, 80)) with
        {
            Stretch = -0.07f,
        };
        // The attack lands at 0.35, so Strike reaches the wind-up at 0.27 and is back on guard at
        // 0.68. The special builds its swings from the guard rather than from smashed, which is
        // why it has to fetch smashed.Left by hand; its turn creeps on from -38 to -44 between
        // 0.45 and 0.68 to carry the weight through.
        return new Repertoire(guard)
        {
            Stride = 0.56f,
            Attack = Move.Strike(guard, heaved, smashed, 0.35f, 0.68f),
            Ability = Move.Through(
                new(0, guard),
                new(0.08f, guard.Crouched(30), Ease.OutQuad),
                new(0.4f, heaved.Roaring().Airborne(0), Ease.OutCubic),
                new(0.78f, heaved.Coiled(30, -26).Airborne(0)),
                new(0.9f, smashed with { Shift = new(0, -30, 14), Stretch = -0.16f }, Ease.InQuad),
                new(1.1f, smashed, Ease.OutCubic),
                new(1.4f, guard)),
            Special = Move.Through(
                new(0, guard),
                new(0.36f, guard.Coiled(58) with { Right = Arm(140, 5, 1).Holding(-20, 50, -75) }, Ease.OutCubic),
                new(0.45f, guard.Lunging(-38) with { Right = Arm(-5, 5, 1).Holding(85), Left = smashed.Left }, Ease.InQuad),
                new(0.68f, guard.Lunging(-44) with { Right = Arm(-10, 8, 1).Holding(92), Left = smashed.Left }),
                new(0.84f, guard.Coiled(35), Ease.OutCubic),
                new(1.1f, guard)),
            Taunt = Move.Sway(
                0.7f,
                guard.Roaring().Arms(Arm(85, -30, 1).Holding(-15, 60, -25), Arm(75, 0, 0.9f).Holding(-10, 45)),
                guard.Crouched(16).Arms(Arm(15, 20, 0.85f).Holding(30, -50, 10), Arm(5, 30, 0.85f).Holding(-5, -10))),
        };
    }

    public static Repertoire Ranger()
    {
        var guard = Stance.Guard(Arm(65, 55, 0.85f).Holding(55, 25), Arm(58, 20, 0.92f).Holding(6, 62, -8)) with { Chest = new(0, 10, 0) };
        // Draw is left as the guard has it, so the string is only pulled on the way to the next
        // stance.
        var nocked = guard.Coiled(30, 0).Arms(Arm(-25, 6, 1).Holding(90, -10), Arm(-8, 4, 0.9f).Holding(0, 0, -36));
        var drawn = guard.Coiled(62, -5).Arms(Arm(-8, 0, 0.8f).Holding(90, -8), Arm(-12, 0, 1).Holding(0, 0, -40)) with { Draw = 1 };
        // Copied from drawn, so whatever is not listed stays as it was at full draw. Draw must go
        // back to 0 here, or the string would stay pulled after the shot.
        var loosed = drawn with
        {
            Right = Arm(95, -12, 0.8f).Holding(20, 30, -30),
            Left = drawn.Left.Holding(14, 0, -40),
            Draw = 0,
            Squint = 0,
            Cape = 24,
        };
        // Also copied from drawn, so Draw stays 1 while kneeling and the bow is at full draw when
        // the ability releases.
        var kneeling = drawn with { Shift = new(0, -26, -12), LeftFoot = new(12, 0, 40), RightFoot = new(18, 0, -36), Squint = 0.45f };
        // Drawn and loosed are only 0.06 seconds apart in the attack, and OutCubic covers seven
        // eighths of that change in the first half, so the release looks like a snap. The ability
        // aims until 0.68 and releases in a leap by 0.78. The special is a blow with the right
        // arm, with no draw in it.
        return new Repertoire(guard)
        {
            Stride = 0.42f,
            Attack = Move.Through(
                new(0, guard),
                new(0.08f, nocked, Ease.OutQuad),
                new(0.23f, drawn, Ease.OutCubic),
                new(0.29f, loosed, Ease.OutCubic),
                new(0.54f, guard)),
            Ability = Move.Through(
                new(0, guard),
                new(0.16f, nocked, Ease.OutQuad),
                new(0.68f, kneeling, Ease.OutCubic),
                new(0.78f, loosed.Airborne(26) with { Tilt = new(-20, 0, 0), Shout = 1 }, Ease.OutCubic),
                new(1, guard.Crouched(20), Ease.InQuad),
                new(1.2f, guard)),
            Special = Move.Strike(
                guard,
                guard.Coiled(45, -16) with { Right = Arm(135, -25, 0.95f).Holding(-70) },
                guard.Lunging(-30, 8) with { Right = Arm(10, -28, 1).Holding(45) },
                0.3f,
                0.65f),
            Taunt = CommonMoves.Cheer(
                guard.Crouched(14),
                guard.Roaring() with { Left = Arm(80, -40, 1).Holding(0, 70, -10), Squint = 0.8f }),
        };
    }

    public static Repertoire Mage()
    {
        var guard = Stance.Guard(Arm(58, 32, 0.88f).Holding(4, 0, -8), Arm(55, 55, 0.78f).Holding(30)) with { Chest = new(6, 0, 0) };
        // Ability, special and taunt all start from this stance, so a change here shows in three
        // clips.
        var raised = guard.Roaring().Arms(Arm(72, -42, 1).Holding(-12, 0, -10), Arm(80, -25, 1));
        var pointed = guard.Lunging(-28) with { Right = Arm(6, 12, 1).Holding(66, -8), Left = Arm(115, 30, 0.9f) };
        // The special winds up in the air and lands its blow in a crouch. Strike allows 0.08
        // seconds between the two, from 0.42 to 0.5, so the hero drops hard.
        return new Repertoire(guard)
        {
            Stride = 0.48f,
            Attack = Move.Strike(guard, guard.Coiled(30) with { Right = Arm(88, -12, 0.85f).Holding(-32, 0, -14) }, pointed, 0.25f, 0.54f),
            Ability = Move.Strike(
                guard,
                raised.Coiled(35, -20),
                pointed with { Right = Arm(0, 16, 1).Holding(82, -8), Left = Arm(15, 5, 1) },
                0.6f,
                1.15f),
            Special = Move.Strike(
                guard,
                raised.Airborne(40),
                guard.Crouched(22).Arms(Arm(30, 22, 0.95f).Holding(6), Arm(90, 10, 1)) with { Shout = 1 },
                0.5f,
                1),
            Taunt = Move.Sway(
                1,
                raised with { Tilt = new(0, 0, 7) },
                raised.Crouched(12) with { Tilt = new(0, 0, -7), Right = Arm(70, -5, 0.9f) }),
        };
    }

    public static Repertoire Enhancer()
    {
        // The two arm poses are shared by both beats and by the ability, which keeps the drumming
        // alike throughout.
        var (up, down) = (Arm(68, -28, 0.92f).Holding(-25, 0, -28), Arm(16, 14, 0.85f).Holding(100, -38));
        var guard = Stance.Guard(Arm(58, 26, 0.82f).Holding(25, 0, -24), Arm(58, 26, 0.82f).Holding(25, 0, -24)) with
        {
            RightFoot = new(18, 0, 0),
            LeftFoot = new(18, 0, 0),
        };
        // Arms takes the right arm first, so here the right arm is down, the left is up and the
        // left foot is raised. The next stance is its mirror image; change the two together.
        var rightBeat = guard.Crouched(12).Arms(down, up) with { Tilt = new(0, 0, -6), LeftFoot = new(26, 22, 10), Head = new(0, 0, -10) };
        var leftBeat = guard.Crouched(12).Arms(up, down) with { Tilt = new(0, 0, 6), RightFoot = new(26, 22, 10), Head = new(0, 0, 10) };
        // The taunt sways through both beats in half a second and ends on the one it began with,
        // so it loops without a jump.
        return new Repertoire(guard)
        {
            Stride = 0.42f,
            Attack = Move.Strike(
                guard,
                guard.Coiled(36) with { Right = Arm(115, -25, 0.95f).Holding(-60, 0, -30) },
                guard.Lunging(-30, 10) with { Right = Arm(10, -4, 1).Holding(75) },
                0.2f,
                0.5f),
            Ability = Move.Through(
                new(0, guard),
                new(0.08f, rightBeat, Ease.InQuad),
                new(0.16f, leftBeat, Ease.InQuad),
                new(0.28f, guard.Roaring().Airborne(30).Arms(up), Ease.OutCubic),
                new(0.35f, guard.Crouched().Arms(down), Ease.InQuad),
                new(0.55f, guard.Roaring().Arms(up), Ease.OutCubic),
                new(0.85f, guard)),
            Special = CommonMoves.PowerUp(guard),
            Taunt = Move.Sway(0.5f, rightBeat, leftBeat),
        };
    }
}
