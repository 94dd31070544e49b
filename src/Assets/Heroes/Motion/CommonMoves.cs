/*
 * Makes the moves heroes share by bending whatever guard is passed in. Idle, Run and Stun are
 * formulas over a phase that runs from 0 to 2π in each loop, while the others are short lists of
 * beats. HeroAnimation turns the basic ones into clips, and the repertoires call PowerUp and
 * Cheer.
 */
using static Vorlan.Zelvo.Assets.Reach;

namespace Vorlan.Zelvo.Assets;

/// <summary>What every hero does alike, each from their own guard.</summary>
internal static class CommonMoves
{
    public static Move Idle(Stance guard) => Move.Cycle(3.6f, phase =>
    {
        // Three breaths fit in the 3.6 seconds, with arms and cape about 0.17 seconds behind.
        // Multiply phase by whole numbers only, or the loop jumps at its seam. Squint makes one
        // blink, around 2.7 seconds in.
        var (breath, lag) = (MathF.Sin(phase * 3), MathF.Sin(phase * 3 - 0.9f));
        return guard.Arms(guard.Right.Swung(lag * 4), guard.Left.Swung(lag * 4)) with
        {
            Shift = guard.Shift + new Vector3(MathF.Sin(phase) * 2, breath * 3, 0),
            Chest = guard.Chest + new Vector3(-breath * 2, 0, 0),
            Head = guard.Head + new Vector3(-lag * 2, MathF.Sin(phase) * 6, MathF.Cos(phase) * 2),
            Cape = 3 + lag * 4,
            Squint = Maths.Clamp01(1.6f - MathF.Abs(phase - 4.7f) * 10),
        };
    });

    /// <summary>The heading is to the right in X and ahead in Y.</summary>
    public static Move Run(Stance guard, Vector2 heading, float length) => Move.Cycle(length, phase =>
    {
        var (stride, lift, bounce) = (MathF.Sin(phase), MathF.Cos(phase), -MathF.Cos(phase * 2));
        // Foot X counts outwards on either side, so a shared step.X still moves the feet opposite
        // ways. A foot is lifted while it swings towards the heading: running forward, the right
        // foot is 30 up at phase 0, then down and 54 ahead a quarter later.
        var step = new Vector3(heading.X * 30, 0, heading.Y * 54) * stride;
        return guard.Arms(guard.Right.Swung(-stride * 26), guard.Left.Swung(stride * 26)) with
        {
            Shift = new Vector3(heading.X * 6, -7, heading.Y * 6),
            Hop = 7 + bounce * 7,
            Stretch = bounce * 0.03f,
            Chest = new Vector3(4 + heading.Y * 10, stride * 13, -heading.X * 10),
            Head = new Vector3(-8 + heading.Y * 3 - MathF.Sin(phase * 2) * 3, stride * 3, -heading.X * 4),
            RightFoot = new Vector3(6 + step.X, MathF.Max(0, lift) * 30 + MathF.Max(0, -stride) * 14, step.Z),
            LeftFoot = new Vector3(6 + step.X, MathF.Max(0, -lift) * 30 + MathF.Max(0, stride) * 14, -step.Z),
            Cape = 20 + heading.Y * 22 + MathF.Sin(phase * 2) * 9,
        };
    });

    public static Move Dash(Stance guard, Vector2 heading)
    {
        // The feet trail against the heading; the left one subtracts X because its X is mirrored.
        // A zero heading gives no lean or trail.
        var trailing = new Vector3(heading.X, 0, heading.Y) * -34;
        var dart = guard.Crouched(16).Arms(guard.Right.Swung(-heading.Y * 60), guard.Left.Swung(-heading.Y * 60)) with
        {
            Tilt = new Vector3(heading.Y * 28, 0, -heading.X * 28),
            Head = new Vector3(-heading.Y * 24, 0, heading.X * 14),
            Hop = 18,
            RightFoot = trailing + new Vector3(12, 14, -10),
            LeftFoot = new Vector3(12 - trailing.X, 24, trailing.Z + 30),
            Cape = 60,
        };
        // Repeating dart holds it from 0.07 to 0.2. The clip ends crouched, not on guard.
        return Move.Through(new(0, guard.Crouched()), new(0.07f, dart, Ease.OutCubic), new(0.2f, dart), new(0.32f, guard.Crouched(18)));
    }

    public static Move Stun(Stance guard) => Move.Cycle(1.1f, phase =>
    {
        // Sine and cosine are a quarter loop apart, so the body reels in circles instead of
        // rocking.
        var (sin, cos) = MathF.SinCos(phase);
        return guard.Arms(Arm(70, 66 + sin * 8, 0.95f).Holding(70, 40), Arm(70, 66 - sin * 8, 0.95f).Holding(50, 50)) with
        {
            Shift = new Vector3(-sin * 7, -12, -cos * 5),
            Chest = new Vector3(8 + cos * 9, 0, -sin * 11),
            Head = new Vector3(sin * 13, cos * 12, cos * 18),
            Squint = 0.7f,
            Shout = 0.6f,
            Gasp = 0.8f,
        };
    });

    /// <summary>Flung up and over on to the back, where it ends. It shows only until the ragdoll takes over.</summary>
    public static Move Fall(Stance guard)
    {
        var hurt = guard with { Squint = 1, Shout = 0.5f, Gasp = 1 };
        var flung = hurt.Roaring().Airborne(46).Arms(Arm(80, -35, 1).Holding(-20, 0, -60)) with { Tilt = new(-28, 0, 6) };
        // Nothing leads back to the guard, so this has to play once and hold its last stance.
        var lying = hurt.Arms(Arm(95, -10, 0.95f).Holding(0, 0, -70)) with { Tilt = new(-84, 0, 0), Hop = 48 };
        return Move.Through(
            new(0, guard),
            new(0.16f, flung, Ease.OutCubic),
            new(0.3f, flung with { Tilt = new(-42, 0, 8) }),
            new(0.55f, lying, Ease.InQuad));
    }

    /// <summary>
    /// By default the crouch is reached at 0.32, the roar at 0.4 and the guard at 0.9.
    /// </summary>
    public static Move PowerUp(Stance guard, float takesEffect = 0.4f) => Move.Strike(
        guard,
        guard.Crouched().Arms(Arm(5, 45, 0.65f).Holding(35, 10, -10)),
        guard.Roaring().Arms(Arm(80, -38, 1).Holding(0, 20, -28)),
        takesEffect,
        takesEffect + 0.5f);

    /// <summary>Jumps for joy from one stance to another.</summary>
    public static Move Cheer(Stance low, Stance high, float height = 50) => Move.Through(
        new(0, low), new(0.26f, high.Airborne(height), Ease.OutCubic), new(0.5f, high, Ease.InQuad), new(0.72f, low, Ease.OutCubic));
}
