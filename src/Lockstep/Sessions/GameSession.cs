namespace Vorlan.Lockstep;

/// <summary>A running match. All its callbacks come from inside the call that advances it, on the caller's thread.</summary>
public abstract class GameSession : IDisposable
{
    /// <summary>After a longer hitch the match goes on from where it was, and does not race to catch up.</summary>
    private static readonly TimeSpan s_longestUpdate = TimeSpan.FromMilliseconds(250);

    private readonly InputCodec m_codec;
    private InputSubscription? m_input;

    private protected GameSession(Ruleset rules, Recording recording, SimulationLog? log)
    {
        m_codec = new(rules);
        Rules = rules;
        Recording = recording;
        var config = rules.DecodeConfig(recording.Config);
        Simulator = new(rules.Assets, config, recording.PlayerCount, log) { IsNetworked = recording.IsNetworked };
        Verified = Simulator.Start();
        Predicted = Verified;
        PreviousPredicted = Verified.Clone();
    }

    /// <summary>Raised after each verified tick, before its events are delivered.</summary>
    public event Action<Frame>? TickVerified;

    /// <summary>Raised when <see cref="Predicted"/> is up to date, just before the events that led there are delivered.</summary>
    public event Action? Advanced;

    public event Action<SessionFailure>? Failed;

    public Ruleset Rules { get; }

    public Simulator Simulator { get; }

    /// <summary>The session's own copy of the configuration it was started with.</summary>
    public StartConfig Config => Simulator.Config;

    public int PlayerCount => Simulator.PlayerCount;

    /// <summary>The players at this machine; a "local slot" is a position in this list.</summary>
    public IReadOnlyList<PlayerRef> LocalPlayers => Recording.LocalPlayers;

    public EventDispatcher Events => Simulator.Events;

    /// <summary>The latest frame that will never change.</summary>
    public Frame Verified { get; }

    /// <summary>The frame to show. Only in a networked session is it another than <see cref="Verified"/>.</summary>
    public Frame Predicted { get; private protected init; }

    /// <summary>The frame one tick before <see cref="Predicted"/>.</summary>
    public Frame PreviousPredicted { get; }

    /// <summary>How far, from 0 to 1, a view should be from <see cref="PreviousPredicted"/> to <see cref="Predicted"/>.</summary>
    public FP Interpolation { get; private protected set; }

    /// <summary>The match up to the verified frame; in a replay, the whole of it.</summary>
    public Recording Recording { get; }

    public bool IsRunning { get; private set; } = true;

    public SessionFailure? Failure { get; private set; }

    /// <summary>Where a checksum mismatch writes its frame's dump.</summary>
    public string? DumpFolder { get; set; }

    public bool IsLocal(PlayerRef player) => LocalPlayers.Contains(player);

    /// <summary>Asks <paramref name="poll"/> for the input of each local slot, once a tick, in place of any earlier subscriber.</summary>
    public IDisposable SubscribeInput<TInput>(Func<int, TInput> poll) where TInput : unmanaged, IInput => m_input = new(poll);

    /// <summary>Queues a command; each player's are carried out in order, one a tick.</summary>
    public void SendCommand(Command command, int localSlot = 0)
    {
        if (IsRunning)
            Queue(command, localSlot);
    }

    public void Update(TimeSpan elapsed) => Update(elapsed, FP.One);

    /// <summary>Runs the ticks that are due, given the real time since the last call and the speed at which game time passes.</summary>
    public void Update(TimeSpan elapsed, FP timeScale)
    {
        var bounded = Math.Clamp(elapsed.Ticks, 0, s_longestUpdate.Ticks);
        if (IsRunning)
            Advance(FP.FromRaw(bounded * Frame.TICK_RATE * FP.RAW_ONE / TimeSpan.TicksPerSecond), FPMath.Max(timeScale, 0));
    }

    /// <summary>Stops the match for good. Its frames and its recording can still be read.</summary>
    public void Dispose()
    {
        IsRunning = false;
        Events.DropUndelivered();
    }

    private protected abstract void Queue(Command command, int localSlot);

    private protected abstract void Advance(FP realTicks, FP timeScale);

    private protected byte[] Encode(Command command) => m_codec.Encode(command);

    private protected ReadOnlySpan<byte> PollInput(int localSlot) => m_codec.PollInput(m_input?.Poll, localSlot);

    private protected void Simulate(Frame frame, InputSet set, bool verified)
    {
        frame.IsVerified = verified;
        m_codec.Apply(set, frame);
        Simulator.Step(frame, verified);
        if (verified)
            TickVerified?.Invoke(frame);
    }

    private protected void DeliverEvents()
    {
        Advanced?.Invoke();
        Events.Deliver();
    }

    /// <summary>Adds the verified tick to the recording; returns its checksum when one is due.</summary>
    private protected ulong? Record(InputSet set)
    {
        ulong? checksum = set.Tick % Simulator.SimulationConfig.ChecksumInterval == 0 ? Verified.Checksum() : null;
        Recording.Append(set, checksum);
        return checksum;
    }

    private protected void FailChecksum(int tick, Frame? disputed)
    {
        var dump = disputed?.Dump();
        var message = $"Checksum mismatch at tick {tick}.";
        Fail(new(SessionFailureKind.ChecksumMismatch, tick, dump is null ? message : message + WriteDump(tick, dump), dump));
    }

    private protected void Fail(SessionFailure failure)
    {
        IsRunning = false;
        Failure = failure;
        Simulator.Log.Error(failure.Message);
        Failed?.Invoke(failure);
    }

    private string WriteDump(int tick, string dump)
    {
        if (DumpFolder is null)
            return "";
        var path = Path.Combine(DumpFolder, $"frame-{tick}-slot-{LocalPlayers.FirstOrDefault().Slot}.txt");
        try
        {
            Directory.CreateDirectory(DumpFolder);
            File.WriteAllText(path, dump);
            return $" The frame is in {path}.";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $" The frame could not be written: {error.Message}";
        }
    }

    private sealed class InputSubscription(Delegate poll) : IDisposable
    {
        public Delegate? Poll { get; private set; } = poll;

        public void Dispose() => Poll = null;
    }
}
