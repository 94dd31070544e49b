namespace Quantum.Zelvo;

/// <summary>The random timers and chances that make bots unpredictable.</summary>
internal static class BotDice
{
    /// <summary>Counts a timer down; once it has run out, winds it up again to a random length.</summary>
    public static bool RunsOut(Frame frame, ref FP timer, FP bound, FP otherBound)
    {
        var hasRunOut = timer <= 0;
        timer = hasRunOut ? Between(frame, bound, otherBound) : timer - frame.DeltaTime;
        return hasRunOut;
    }

    /// <summary>A roll from 0 to 99 succeeds up to the percentage itself, so even 0 leaves one chance in a hundred.</summary>
    public static bool Rolls(Frame frame, FP percent) => frame.Random.Next(0, 100) <= percent;

    public static FP Between(Frame frame, FP bound, FP otherBound) =>
        frame.Random.Next(FPMath.Min(bound, otherBound), FPMath.Max(bound, otherBound));
}
