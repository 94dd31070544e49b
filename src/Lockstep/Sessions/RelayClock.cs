namespace Vorlan.Lockstep;

/// <summary>
/// A peer's time, in ticks. It runs ahead of the relay by the round trip and a margin, so that input arrives just before its tick is
/// confirmed, and is steered there by running a little faster or slower.
/// </summary>
internal sealed class RelayClock
{
    private const int JITTER_MARGIN = 3;
    private const int JUMP_DISTANCE = 16;

    private FP m_newestExpected;

    public FP Now { get; private set; }

    public void Advance(FP realTicks, FP timeScale, int newestConfirmed, TimeSpan roundTrip)
    {
        // Follows the fastest arrivals, so one late packet does not hold it back; the slight lag lets it settle on a slower relay.
        m_newestExpected = FPMath.Max(m_newestExpected + realTicks - realTicks / 64, newestConfirmed);

        // In slow motion the peer falls behind on purpose, and catches up afterwards.
        if (timeScale < 1)
        {
            Now += realTicks * timeScale;
            return;
        }

        var roundTripTicks = FP.FromRaw(roundTrip.Ticks * Frame.TICK_RATE * FP.RAW_ONE / TimeSpan.TicksPerSecond);
        var behind = m_newestExpected + roundTripTicks + JITTER_MARGIN - (Now + realTicks);
        var jump = Now == 0 || behind > JUMP_DISTANCE;
        Now += realTicks + (jump ? behind : realTicks * FPMath.Clamp(behind / 16, -FP.Half, FP.Half));
    }

    /// <summary>Stops the clock at a tick that the session may not pass.</summary>
    public void HoldAt(int tick)
    {
        Now = FPMath.Min(Now, tick);
        m_newestExpected = FPMath.Min(m_newestExpected, tick);
    }
}
