namespace Vorlan.Zelvo.Assets;

/// <summary>A stance at a time in seconds, and the ease that leads to it.</summary>
internal readonly record struct Beat(float Time, Stance Stance, Ease Ease = Ease.InOutSine);

/// <summary>A clip before it is fitted to a body: a stance for every moment.</summary>
internal sealed record Move(float Length, Func<float, Stance> At)
{
    public static Move Through(params Beat[] beats) => new(beats[^1].Time, time =>
    {
        var next = Array.FindIndex(beats, 1, beat => beat.Time >= time) is >= 0 and var found ? found : beats.Length - 1;
        var (from, to) = (beats[next - 1], beats[next]);
        return Stance.Lerp(from.Stance, to.Stance, to.Ease.At(Maths.Progress(time - from.Time, to.Time - from.Time)));
    });

    /// <summary>From a formula, which is given the phase from 0 to 2π.</summary>
    public static Move Cycle(float length, Func<float, Stance> at) => new(length, time => at(time / length * MathF.Tau));

    /// <summary>Winds up at leisure, strikes in a few frames exactly when the rules land the blow, overshoots and settles.</summary>
    public static Move Strike(Stance guard, Stance windUp, Stance blow, float lands, float ends) => Through(
        new(0, guard),
        new(lands - MathF.Min(0.08f, lands * 0.4f), windUp, Ease.OutCubic),
        new(lands, blow, Ease.InQuad),
        new(float.Lerp(lands, ends, 0.35f), Stance.Lerp(windUp, blow, 1.1f), Ease.OutCubic),
        new(ends, guard));

    /// <summary>Swings between two stances for ever.</summary>
    public static Move Sway(float length, Stance first, Stance second) =>
        Through(new(0, first), new(length / 2, second), new(length, first));
}
