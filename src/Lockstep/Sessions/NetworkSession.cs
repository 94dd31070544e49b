/*
 * Keeps two frames of one match in step with a relay. Each Advance receives confirmed sets, asks
 * the clock for the tick due, and polls and sends local input up to it. It then steps Verified
 * through the confirmed sets and Predicted the rest of the way on guesses. Polled input is kept
 * because a rebuild of Predicted plays it again. Events are delivered last, once both frames have
 * arrived.
 */
namespace Vorlan.Lockstep;

/// <summary>
/// A match between machines. The verified frame follows the relay's confirmed input; the predicted frame runs ahead of it on the
/// local players' real input and everyone else's last, and is rebuilt whenever the verified frame moves.
/// </summary>
public sealed class NetworkSession : GameSession
{
    /// <summary>How many ticks may rest on guesses before the picture waits for the relay.</summary>
    public const int MAX_PREDICTION = 48;

    private const int MAX_CATCH_UP = 4 * Frame.TICK_RATE;
    private const int KEPT_CHECKSUM_FRAMES = 4;

    private readonly ISessionTransport m_transport;
    private readonly RelayClock m_clock = new();
    private readonly ConfirmedInputs m_confirmed = new();
    private readonly UnconfirmedCommands[] m_commands;
    /// <summary>
    /// A ring indexed by tick. Guesses reach at most MAX_PREDICTION ticks past the last complete
    /// one, so no two that are still needed share an entry.
    /// </summary>
    private readonly InputSet[] m_polled = [.. Enumerable.Range(0, MAX_PREDICTION + 1).Select(_ => new InputSet())];
    private readonly InputSet m_guess = new();
    private readonly Queue<Frame> m_checksumFrames = new();
    private int m_polledTick;
    private FP m_stalledTicks;

    /// <param name="config">The one encoded configuration that the relay gives to every peer.</param>
    /// <exception cref="MalformedDataException">The configuration cannot be used.</exception>
    public NetworkSession(
        Ruleset rules, byte[] config, int playerCount, PlayerRef[] localPlayers, ISessionTransport transport, SimulationLog? log = null)
        : base(rules, new(rules, config, playerCount, localPlayers, isNetworked: true), log)
    {
        m_transport = transport;
        m_commands = [.. localPlayers.Select(_ => new UnconfirmedCommands())];
        // The base constructor made Predicted the same object as Verified; without a copy of its
        // own, guessing would change the verified frame.
        Predicted = Verified.Clone();
    }

    /// <summary>How many ticks' time the session has stood still at the limit of prediction.</summary>
    public int StalledTicks => m_stalledTicks.AsInt;

    private protected override void Queue(Command command, int localSlot)
    {
        var bytes = Encode(command);
        m_transport.SendCommand(LocalPlayers[localSlot], m_commands[localSlot].Add(bytes, m_polledTick + 1), bytes);
    }

    private protected override void Advance(FP realTicks, FP timeScale)
    {
        m_confirmed.Receive(m_transport);
        // A dispute is looked at before the connection, so that it is the failure reported when
        // both have happened.
        if (m_transport.DisputedTick > 0)
            FailDisputed(m_transport.DisputedTick);
        else if (!m_transport.IsConnected)
            Fail(new(SessionFailureKind.ConnectionLost, Verified.Number, $"The connection was lost at tick {Verified.Number}."));
        else if (m_confirmed.NewestTick > 0)
            RunTo(TickDue(realTicks, timeScale));
    }

    private int TickDue(FP realTicks, FP timeScale)
    {
        m_clock.Advance(realTicks, timeScale, m_confirmed.NewestTick, m_transport.RoundTrip);
        var limit = m_confirmed.CompleteTick + MAX_PREDICTION;
        if (m_clock.Now > limit)
        {
            // With ticks complete up to 100 the limit is 148. A clock at 150.5 after 1 real tick
            // adds 1, not 2.5, so stalled time cannot outgrow real time.
            m_stalledTicks += FPMath.Min(m_clock.Now - limit, realTicks);
            m_clock.HoldAt(limit);
        }
        Interpolation = m_clock.Now - m_clock.Now.AsInt;
        return Math.Min(m_clock.Now.AsInt, Verified.Number + MAX_CATCH_UP);
    }

    private void RunTo(int goal)
    {
        SendLocalInput(goal);
        var lastVerifiable = Math.Min(goal, m_confirmed.CompleteTick);
        var rollsBack = lastVerifiable > Verified.Number;
        if (rollsBack)
        {
            Events.BeginRollback();
            // TakeNext does not check that a set is there; stopping at CompleteTick ensures it.
            while (Verified.Number < lastVerifiable)
                Verify(m_confirmed.TakeNext(), goal);
            Predicted.CopyFrom(Verified);
        }
        while (Predicted.Number < goal)
            Run(Predicted, Guess(Predicted.Number + 1), goal);
        if (rollsBack)
            Events.EndRollback();
        DeliverEvents();
    }

    private void SendLocalInput(int goal)
    {
        // Ticks already confirmed are not polled, since input for them would come too late:
        // complete to 20 with a goal of 24, polling starts at 21 or later.
        m_polledTick = Math.Max(m_polledTick, Math.Min(goal, m_confirmed.CompleteTick));
        while (m_polledTick < goal)
        {
            var tick = m_polledTick + 1;
            var polled = m_polled[tick % m_polled.Length];
            polled.Reset(tick);
            for (var slot = 0; slot < LocalPlayers.Count; slot++)
            {
                polled.SetInput(LocalPlayers[slot], PollInput(slot));
                m_transport.SendInput(LocalPlayers[slot], tick, polled.Input(LocalPlayers[slot]));
            }
            // Moved on only after polling, so that a command sent from within a poll is queued for
            // the tick being polled.
            m_polledTick = tick;
        }
    }

    private void Verify(InputSet set, int goal)
    {
        Run(Verified, set, goal);
        for (var slot = 0; slot < LocalPlayers.Count; slot++)
            m_commands[slot].Settle(set.Tick, !set.Command(LocalPlayers[slot]).IsEmpty);
        if (Record(set) is not { } checksum)
            return;

        m_transport.SendChecksum(set.Tick, checksum);
        var kept = m_checksumFrames.Count < KEPT_CHECKSUM_FRAMES ? Verified.Clone() : m_checksumFrames.Dequeue();
        kept.CopyFrom(Verified);
        m_checksumFrames.Enqueue(kept);
    }

    private InputSet Guess(int tick)
    {
        m_guess.Continue(m_confirmed.Last, tick);
        var polled = m_polled[tick % m_polled.Length];
        for (var slot = 0; slot < LocalPlayers.Count; slot++)
        {
            m_guess.SetInput(LocalPlayers[slot], polled.Input(LocalPlayers[slot]));
            m_guess.SetCommand(LocalPlayers[slot], m_commands[slot].ExpectedOn(tick));
        }
        return m_guess;
    }

    private void Run(Frame frame, InputSet set, int goal)
    {
        // The frame has not stepped yet, so with a goal of 10 this saves tick 9, whether a
        // confirmed set or a guess leads to 10.
        if (set.Tick == goal)
            PreviousPredicted.CopyFrom(frame);
        Simulate(frame, set, verified: frame == Verified);
    }

    /// <summary>
    /// Only the last few checksummed frames are kept; for an older tick this finds null, and the
    /// failure carries no dump.
    /// </summary>
    private void FailDisputed(int tick) => FailChecksum(tick, m_checksumFrames.FirstOrDefault(frame => frame.Number == tick));
}
