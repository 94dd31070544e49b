namespace Vorlan.Lockstep;

/// <summary>A session that has every slot's input at hand, so each tick is verified at once and can be run by hand.</summary>
public abstract class OfflineSession : GameSession
{
    private protected OfflineSession(Ruleset rules, Recording recording, SimulationLog? log) : base(rules, recording, log)
    {
    }

    /// <summary>Runs one tick and delivers its events; false when the session has stopped or has no more ticks.</summary>
    public bool Step()
    {
        if (!IsRunning || NextInputs() is not { } set)
            return false;
        PreviousPredicted.CopyFrom(Verified);
        Simulate(Verified, set, verified: true);
        FinishTick(set);
        DeliverEvents();
        return true;
    }

    private protected abstract InputSet? NextInputs();

    private protected abstract void FinishTick(InputSet set);

    private protected override void Advance(FP realTicks, FP timeScale)
    {
        var due = Interpolation + realTicks * timeScale;
        while (due >= 1 && Step())
            due -= 1;
        Interpolation = FPMath.Min(due, 1);
    }
}
