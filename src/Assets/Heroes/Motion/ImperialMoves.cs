/*
 * Builds the moves of five imperial heroes, one Repertoire per method. As with the barbarians, a
 * guard comes first, the other stances are copied from it with changes, and Move and CommonMoves
 * put them in time. The times are in seconds, and the landing time given to Strike is the one that
 * has to agree with the rules of the game. Turns made with Spin end on a multiple of 360 and hold
 * it to the last beat, since dropping it would unwind the turn in view.
 */
using static Vorlan.Zelvo.Assets.Reach;

namespace Vorlan.Zelvo.Assets;

/// <summary>Imperials stand tall and move in quick, clean lines.</summary>
internal static class ImperialMoves
{
    public static Repertoire Warrior()
    {
        var guard = Stance.Guard(Arm(48, 42, 0.85f).Holding(32, 42, -14), Arm(60, 55, 0.72f).Holding(40)) with { Chest = new(4, -10, 0) };
        // Used by the attack, by the start of the ability and as the opening of the special, so a
        // change here touches all three.
        var drawnBack = guard.Coiled(48, 0) with { Right = Arm(105, 0, 0.9f).Holding(-12, 55, -68), Left = Arm(10, 25, 0.8f) };
        var cut = guard.Lunging(-48, 12) with { Right = Arm(-28, 18, 1).Holding(0, -128, -98), Left = Arm(120, 30, 0.9f) };
        var overhead = guard.Coiled(25, -18) with { Right = Arm(75, -58, 1).Holding(-65, 0, -10), Left = Arm(60, -10, 0.9f) };
        // The Shift given here replaces whatever Lunging set, because the with expression is
        // applied last.
        var cleft = guard.Lunging(-24, 28) with
        {
            Right = Arm(-10, 20, 1).Holding(92, -8),
            Left = Arm(120, 15, 1),
            Shift = new(0, -28, 22),
        };
        var poised = guard.Crouched(20).Arms(Arm(22, 8, 0.95f).Holding(0, 0, 72), Arm(5, 20, 0.9f));
        // The attack lands at 0.12, so Strike shortens the gap before the blow to 0.4 * 0.12 =
        // 0.048 and winds up by 0.072. The special opens on drawnBack instead of the guard and
        // cuts within 0.07 seconds, leaving the short fade into the clip to bring the arm back.
        // The power-up sinks slowly in its poised stance from 0.16 to 3.3, so its length is mostly
        // that one beat.
        return new Repertoire(guard)
        {
            Stride = 0.4f,
            Attack = Move.Strike(guard, drawnBack, cut, 0.12f, 0.36f),
            Ability = Move.Through(
                new(0, guard),
                new(0.18f, drawnBack.Crouched(32), Ease.OutCubic),
                new(0.32f, overhead.Airborne(20), Ease.OutCubic),
                new(0.56f, overhead.Airborne(20) with { Tilt = new(14, 0, 0) }),
                new(0.66f, cleft, Ease.InQuad),
                new(0.88f, cleft),
                new(1.1f, guard)),
            Special = Move.Through(
                new(0, drawnBack),
                new(0.07f, cut, Ease.OutQuad),
                new(0.2f, cut),
                new(0.4f, poised),
                new(0.9f, poised),
                new(1.1f, guard)),
            PowerUp = Move.Through(new(0, guard), new(0.16f, poised, Ease.OutBack), new(3.3f, poised.Crouched(24)), new(3.5f, guard)),
            Taunt = Move.Sway(
                1.2f,
                guard.Roaring() with { Right = Arm(72, -42, 1).Holding(0, 70, -8) },
                guard.Lunging(-30, 4) with { Right = Arm(25, 5, 1).Holding(72, 20), Shout = 0 }),
        };
    }

    public static Repertoire Guardian()
    {
        var guard = Stance.Guard(Arm(62, 38, 0.85f).Holding(4, 0, -7), Arm(26, 44, 0.8f).Holding(-4, 26));
        // The left arm at the moment of the shove; the ability passes it second to Arms.
        var shoved = Arm(-18, 6, 1).Holding(-6);
        var aside = Arm(70, 40, 0.8f).Holding(0, 65);
        // The ability leads with the left arm, so the signs are reversed: Coiled gets -45 and
        // Lunging 42. Its Shift runs from 26 back to 44 ahead in the last 0.08 seconds before the
        // blow at 0.5, which gives the shove its force. The special is the shared power-up with
        // its effect at 0.6, so it ends at 1.1, while the hero's own PowerUp has separate stances
        // and ends at 1.15.
        return new Repertoire(guard)
        {
            Stride = 0.52f,
            Attack = Move.Strike(
                guard,
                guard.Coiled(42, -4) with { Right = Arm(135, 22, 0.85f).Holding(84, -8) },
                guard.Lunging(-40).Arms(Arm(0, 10, 1).Holding(92, -8), aside),
                0.25f,
                0.54f),
            Ability = Move.Strike(
                guard,
                guard.Coiled(-45, 4) with { Left = Arm(60, 35, 0.55f).Holding(0, 35), Shift = new(0, -22, -26) },
                guard.Lunging(42, 20).Arms(Arm(120, 35, 0.9f).Holding(-20, 0, -15), shoved) with { Shift = new(0, -16, 44) },
                0.5f,
                1),
            Special = CommonMoves.PowerUp(guard, 0.6f),
            PowerUp = Move.Strike(
                guard,
                guard.Crouched(24).Arms(Arm(20, 15, 0.8f).Holding(20, 0, 15), Arm(-5, 30, 0.8f)),
                guard.Roaring().Arms(Arm(80, -35, 1).Holding(0, 0, -16), Arm(85, 5, 1).Holding(0, 50, -10)),
                0.6f,
                1.15f),
            Taunt = Move.Sway(0.7f, guard.Roaring() with { Right = Arm(70, -38, 1).Holding(0, 0, -8) }, guard.Crouched(10)),
        };
    }

    public static Repertoire Ranger()
    {
        // Crouched is part of the guard itself, so the stances below start from a low stance.
        // Squint and Head are set after it and therefore override it.
        var guard = Stance.Guard(Arm(70, 42, 0.88f).Holding(30, 10, -42), Arm(55, 32, 0.85f).Holding(20, 10, -32)).Crouched(12) with
        {
            Squint = 0,
            Head = new(-7, 0, 0),
        };
        var cocked = guard.Coiled(40, 0) with { Right = Arm(110, -22, 0.85f).Holding(-55, 0, -25) };
        var thrown = guard.Lunging(-36) with { Right = Arm(-4, 6, 1).Holding(92), Left = Arm(125, 25, 0.95f).Holding(20, 100) };
        var spread = guard.Arms(Arm(88, 5, 1).Holding(0, 0, -80)) with { Cape = 50 };
        // The ability turns 260 degrees between 0.1 and 0.26, finishes the circle as the throw
        // lands at 0.35, and keeps -360 until the end. The taunt turns the other way, 180 degrees
        // up and 180 down, and its last beat at 360 looks the same as its first at 0, so it can
        // loop.
        return new Repertoire(guard)
        {
            Stride = 0.38f,
            Attack = Move.Strike(guard, cocked, thrown, 0.12f, 0.34f),
            Ability = Move.Through(
                new(0, guard),
                new(0.1f, cocked.Crouched(), Ease.OutQuad),
                new(0.26f, spread.Airborne(44) with { Spin = -260 }, Ease.Linear),
                new(0.35f, thrown with { Spin = -360 }, Ease.OutQuad),
                new(0.5f, thrown with { Spin = -360 }),
                new(0.7f, guard with { Spin = -360 })),
            Special = Move.Strike(
                guard,
                guard.Roaring().Airborne(26) with { Right = Arm(70, -55, 1).Holding(-30) },
                guard.Crouched(34).Arms(Arm(15, 58, 1).Holding(110), Arm(110, 0, 1).Holding(0, 0, -50)),
                0.25f,
                0.65f),
            Taunt = Move.Through(
                new(0, guard.Crouched()),
                new(0.3f, spread.Airborne(70) with { Spin = 180 }, Ease.OutQuad),
                new(0.6f, guard.Crouched() with { Spin = 360 }, Ease.InQuad),
                new(0.85f, guard.Roaring().Arms(Arm(70, -25, 1).Holding(0, 0, -30)) with { Spin = 360 }, Ease.OutBack),
                new(1.3f, guard.Crouched() with { Spin = 360 })),
        };
    }

    public static Repertoire Mage()
    {
        var guard = Stance.Guard(Arm(62, 40, 0.88f).Holding(14, 10, -20), Arm(72, 30, 0.98f).Holding(0, 0, -10)) with
        {
            RightFoot = new(3, 0, -6),
            LeftFoot = new(3, 0, 6),
        };
        // The left arm casts here, so Coiled is negative and Lunging positive, the reverse of a
        // blow from the right.
        var gathered = guard.Coiled(-42) with { Left = Arm(115, 5, 0.9f).Holding(-25), Right = Arm(25, 30, 0.85f).Holding(30, 0, -20) };
        var cast = guard.Lunging(36, 8) with { Left = Arm(-6, 4, 1).Holding(60), Right = Arm(105, 35, 0.9f).Holding(0, 0, -35) };
        var flared = guard.Roaring().Arms(Arm(88, -5, 1).Holding(0, 0, -48), Arm(88, -5, 1).Holding(0, 0, -20));
        // Flared plays opposite parts: in the ability it is the wind-up, reached in the air at
        // 0.62 before the hero comes down at 0.7, and in the special it is the blow itself, rising
        // out of a crouch between 0.47 and 0.55. The taunt drifts between heights of 22 and 40 and
        // never touches the guard.
        return new Repertoire(guard)
        {
            Attack = Move.Strike(guard, gathered, cast, 0.25f, 0.54f),
            Ability = Move.Strike(
                guard,
                flared.Airborne(36),
                guard.Lunging(0, 18).Arms(Arm(-4, 10, 1).Holding(72, -10), Arm(-8, 8, 1).Holding(60)),
                0.7f,
                1.15f),
            Special = Move.Strike(guard, guard.Crouched(30).Arms(Arm(-5, 35, 0.7f).Holding(50)), flared.Airborne(34), 0.55f, 1.05f),
            Taunt = Move.Sway(
                1.3f,
                flared.Airborne(22) with { Tilt = new(0, 18, 7), Shout = 0.3f, Cape = 0 },
                flared.Airborne(40) with { Tilt = new(0, -18, -7), Squint = 0.8f, Cape = 20 }),
        };
    }

    public static Repertoire Enhancer()
    {
        var guard = Stance.Guard(Arm(56, 36, 0.85f).Holding(6, 12, -38), Arm(50, 38, 0.78f).Holding(10, 0, -18)) with
        {
            Head = new(-7, 0, 5),
            RightFoot = new(0, 0, -6),
            LeftFoot = new(0, 0, 8),
        };
        // Shared by the ability and the taunt; each adds its own turn or tilt.
        var twirling = guard.Roaring().Arms(Arm(85, -18, 1).Holding(0, 0, -52), Arm(85, 5, 1).Holding(0, 0, -60)) with
        {
            Squint = 0.85f,
            Shout = 0.4f,
        };
        // The attack leads with the left arm and the special with the right, hence their opposite
        // signs. The ability first turns 30 degrees the wrong way to gather swing, then 390
        // degrees back to -360 between 0.1 and 0.42. The guard keeps that value to the end, so
        // only the arms and body settle while the facing stays put.
        return new Repertoire(guard)
        {
            Attack = Move.Strike(
                guard,
                guard.Coiled(-36, -4) with { Left = Arm(110, -12, 0.85f).Holding(-40, 0, -40) },
                guard.Lunging(32, 8) with { Left = Arm(-6, 6, 1).Holding(82), Right = Arm(95, 30, 0.9f).Holding(0, 20, -50) },
                0.2f,
                0.5f),
            Ability = Move.Through(
                new(0, guard),
                new(0.1f, guard.Crouched(18) with { Spin = 30 }, Ease.OutQuad),
                new(0.42f, twirling.Airborne(30) with { Spin = -360 }, Ease.OutQuad),
                new(0.75f, guard with { Spin = -360 })),
            Special = Move.Strike(
                guard,
                guard.Coiled(42, -16) with { Right = Arm(100, -42, 1).Holding(-45, 0, -25) },
                guard.Lunging(-34, 20) with { Right = Arm(-6, 16, 1).Holding(88, -10), Left = Arm(115, 20, 1).Holding(0, 0, -40) },
                0.4f,
                0.85f),
            Taunt = Move.Sway(
                1.1f,
                twirling with { Tilt = new(0, 20, 8), RightFoot = new(16, 20, -20) },
                guard.Crouched(10) with { Tilt = new(0, -16, -6), Right = Arm(5, 30, 0.85f).Holding(14, 0, 10), Head = new(-4, 0, 12) }),
        };
    }
}
