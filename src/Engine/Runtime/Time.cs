namespace Vorlan.Engine;

/// <summary>The frame clock, in seconds. It moves only when the host steps.</summary>
public static class Time
{
    /// <summary>1 is normal speed, 0 is paused. A change shows from the next frame.</summary>
    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static double Now { get; private set; }

    public static double UnscaledNow { get; private set; }

    public static long FrameCount { get; private set; }

    internal static void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
        FrameCount++;
    }

    internal static void Reset() => (Scale, Delta, UnscaledDelta, Now, UnscaledNow, FrameCount) = (1, 0, 0, 0, 0, 0);
}
