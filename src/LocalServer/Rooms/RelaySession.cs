using Google.Protobuf;
using LiteNetLib.Utils;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>A room's match. It knows no rules: it confirms one input set a tick by its own clock, and never waits for a peer.</summary>
/// <remarks>
/// The history is kept whole while it fits, for peers that start late or come back, since they replay the match from its first tick.
/// Past its room's bound, or past the relay's while the match holds more than most, it keeps only the last few seconds, which peers
/// still playing may ask for again.
/// </remarks>
internal sealed class RelaySession(ByteString config, List<Seat> slotOwners, MemoryBudget budget, TimeSpan asked)
{
    public const string STARTED_WITHOUT_YOU = "The match started without you.";

    private const string TOO_FAR_ALONG = "The match has gone on too long for the server to show it to you from the start.";

    private const int MAX_TICKS = 60 * 60 * RoomWire.TICK_RATE;

    /// <summary>More than a peer can fall behind and stay connected.</summary>
    private const int RECENT_TICKS = 4 * RoomWire.TICK_RATE;

    // Bytes, as the runtime lays a dictionary's entry out.
    private const int CHECKSUM_BYTES = 24;

    private const int RESEND_BUDGET_BYTES = 800;

    /// <summary>A quarter of a tick is soon enough for any room to confirm a tick.</summary>
    private const int ROUNDS_PER_SECOND = 4 * RoomWire.TICK_RATE;

    /// <summary>A match starts as a round does, so that each of its ticks falls due just as a round begins, not up to one round before.</summary>
    private readonly TimeSpan m_started = StartOf(RoundOf(asked) + 1);

    private readonly RelaySlot[] m_slots = [.. slotOwners.Select(owner => new RelaySlot(owner))];
    private readonly Seat[] m_seats = [.. slotOwners.Distinct()];
    private readonly TickHistory m_history = new(slotOwners.Count, budget.Pieces);
    private readonly Dictionary<int, ulong> m_checksums = [];
    private readonly NetDataWriter m_packet = new();
    private readonly MemoryBudget.Share m_share = budget.NewShare();
    private bool m_isDisputed;

    /// <summary>From the first tick on.</summary>
    public bool IsWhole => m_history.First == 1;

    private int LastTick => m_history.Last;

    /// <summary>Which of the relay's rounds that moment of its clock falls in: they are quarters of a tick, counted from the start.</summary>
    public static long RoundOf(TimeSpan time) => time.Ticks * ROUNDS_PER_SECOND / TimeSpan.TicksPerSecond;

    /// <summary>
    /// How long a busy relay's thread sleeps between reads: a quarter of a round, so that a round's work begins within that of its
    /// start, in the whole milliseconds that a wait keeps.
    /// </summary>
    public static TimeSpan BusyPause { get; } = TimeSpan.FromMilliseconds(Math.Ceiling(1000.0 / ROUNDS_PER_SECOND / 4));

    private static TimeSpan StartOf(long round) =>
        TimeSpan.FromTicks((round * TimeSpan.TicksPerSecond + ROUNDS_PER_SECOND - 1) / ROUNDS_PER_SECOND);

    public bool Includes(Seat seat) => m_seats.Contains(seat);

    public void Enter(Seat seat)
    {
        if (!Includes(seat))
            throw Refusal.NotNow(STARTED_WITHOUT_YOU);
        if (!IsWhole)
            throw Refusal.NotNow(TOO_FAR_ALONG);

        seat.IsPlaying = true;
        var actors = slotOwners.Select(owner => owner.Actor);
        seat.Peer!.Send(new FromRelay { SessionStarted = new() { Config = config, SlotActors = { actors } } });
    }

    /// <summary>The seat's slots have no input from now on. Commands that were on their way are still confirmed.</summary>
    public void Silence(Seat seat)
    {
        foreach (var slot in m_slots.Where(slot => slot.Owner == seat))
            slot.ForgetInput();
    }

    public RelaySlot SlotOf(Seat seat, int slot) =>
        m_slots.ElementAtOrDefault(slot)?.Owner == seat ? m_slots[slot] : throw Refusal.Forbidden("That slot is not yours.");

    public void Update(TimeSpan now)
    {
        var due = (int)((now - m_started).TotalSeconds * RoomWire.TICK_RATE);
        while (LastTick < Math.Min(due, MAX_TICKS))
            Confirm(LastTick + 1);

        if (due > MAX_TICKS)
            Array.ForEach(m_seats, seat => seat.Peer?.Drop("The match has run out of time."));
    }

    public void Resend(RelayPeer peer, int firstTick, int count)
    {
        if (firstTick < 1 || firstTick > LastTick || count < 1)
            throw Wire.Malformed();
        if (firstTick < m_history.First)
            throw Refusal.NotNow(TOO_FAR_ALONG);

        TickPackets.WriteConfirmed(m_packet, m_history, firstTick, Math.Min(count, LastTick - firstTick + 1), RESEND_BUDGET_BYTES);
        peer.Send(m_packet.AsReadOnlySpan());
    }

    public void Compare(TickChecksum report)
    {
        if (report.Tick < 1 || report.Tick > LastTick)
            throw Wire.Malformed();
        if (m_isDisputed || report.Tick < m_history.First)
            return;
        if (m_checksums.TryAdd(report.Tick, report.Checksum))
        {
            Keep();
            return;
        }

        if (m_checksums[report.Tick] == report.Checksum)
            return;

        m_isDisputed = true;
        foreach (var seat in m_seats.Where(seat => seat.IsPlaying))
            seat.Peer!.Send(new FromRelay { DisputedTick = report.Tick });
    }

    /// <summary>Lets go of what the match holds and gives it back to the budget, once the room is gone.</summary>
    public void Release()
    {
        m_history.Release();
        m_checksums.Clear();
        m_share.Dispose();
    }

    private void Confirm(int tick)
    {
        m_history.Add();
        for (var slot = 0; slot < m_slots.Length; slot++)
        {
            m_history.SetInput(slot, m_slots[slot].ConfirmInput(tick));
            m_history.SetCommand(slot, m_slots[slot].ConfirmCommand(tick));
        }

        Keep();
        var first = Math.Max(m_history.First, tick - TickPackets.TICKS_PER_PACKET + 1);
        TickPackets.WriteConfirmed(m_packet, m_history, first, tick - first + 1);
        foreach (var seat in m_seats)
        {
            if (seat.IsPlaying)
                seat.Peer!.Send(m_packet.AsReadOnlySpan());
        }
    }

    /// <summary>Tells the relay's budget what the match holds now.</summary>
    private void Keep()
    {
        Recount();
        if (!IsWhole || m_history.Bytes > budget.PerRoom || m_share.IsAskedBack)
            KeepOnlyRecent();
    }

    private void Recount()
    {
        var bytes = m_history.Bytes + m_checksums.Count * CHECKSUM_BYTES;
        foreach (var slot in m_slots)
            bytes += slot.WaitingBytes;
        foreach (var seat in m_seats)
            bytes += seat.Peer?.QueuedBytes ?? 0;
        m_share.Hold(bytes);
    }

    // In batches, so that dropping the oldest ticks costs little for each tick.
    private void KeepOnlyRecent()
    {
        var dropped = m_history.Count - RECENT_TICKS;
        if (dropped <= 0 || (!IsWhole && dropped < RECENT_TICKS))
            return;

        m_history.Forget(dropped);
        foreach (var tick in m_checksums.Keys.Where(tick => tick < m_history.First).ToList())
            m_checksums.Remove(tick);
        Recount();
    }
}
