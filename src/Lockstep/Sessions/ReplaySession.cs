namespace Vorlan.Lockstep;

/// <summary>Plays a recording, checks it against its checksums, and rests on its last tick. Commands sent to it are dropped.</summary>
public sealed class ReplaySession : OfflineSession
{
    private readonly InputHistory.Reader m_history;

    /// <exception cref="RuleDataMismatchException">The recording was made with other rule data.</exception>
    /// <exception cref="MalformedDataException">Its configuration cannot be used.</exception>
    public ReplaySession(Ruleset rules, Recording recording, SimulationLog? log = null) : base(rules, Playable(rules, recording), log) =>
        m_history = recording.ReadInputs();

    public bool IsFinished => Verified.Number >= Recording.LastTick;

    private protected override void Queue(Command command, int localSlot) =>
        Simulator.Log.Debug($"A replay takes no commands, dropped [{command.GetType().Name}]");

    private protected override InputSet? NextInputs() => m_history.Next();

    private protected override void FinishTick(InputSet set)
    {
        if (Recording.Checksums.TryGetValue(set.Tick, out var recorded) && recorded != Verified.Checksum())
            FailChecksum(set.Tick, Verified);
    }

    private static Recording Playable(Ruleset rules, Recording recording) =>
        recording.Fingerprint == rules.Assets.Fingerprint ? recording : throw new RuleDataMismatchException();
}
