using System.Runtime.InteropServices;
using Google.Protobuf;
using LiteNetLib.Utils;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>A room's match. It knows no rules: it confirms one input set a tick by its own clock, and never waits for a peer.</summary>
/// <remarks>
/// The history is kept whole while it fits, for peers that start late or come back, since they replay the match from its first tick.
/// Past its room's bound, or the relay's, it keeps only the last few seconds, which peers still playing may ask for again.
/// </remarks>
internal sealed class RelaySession(ByteString config, List<Seat> slotOwners, HistoryBudget budget, TimeSpan started)
{
    public const string STARTED_WITHOUT_YOU = "The match started without you.";

    private const string TOO_FAR_ALONG = "The match has gone on too long for the server to show it to you from the start.";

    private const int MAX_TICKS = 60 * 60 * RoomWire.TICK_RATE;

    /// <summary>More than a peer can fall behind and stay connected.</summary>
    private const int RECENT_TICKS = 4 * RoomWire.TICK_RATE;

    // Bytes, as the runtime lays them out: a tick in the list with the list's spare room, an array's header, a reference.
    private const int TICK_BYTES = 48;
    private const int ARRAY_BYTES = 24;
    private const int CHECKSUM_BYTES = 24;

    private const int RESEND_BUDGET_BYTES = 800;

    private readonly RelaySlot[] m_slots = [.. slotOwners.Select(owner => new RelaySlot(owner))];
    private readonly Seat[] m_seats = [.. slotOwners.Distinct()];
    private readonly List<ConfirmedTick> m_history = [];
    private readonly List<int> m_tickBytes = [];
    private readonly Dictionary<int, ulong> m_checksums = [];
    private readonly NetDataWriter m_packet = new();
    private int m_firstKept = 1;
    private long m_keptBytes;
    private bool m_isDisputed;

    /// <summary>From the first tick on.</summary>
    public bool IsWhole => m_firstKept == 1;

    private int LastTick => m_firstKept + m_history.Count - 1;

    private ReadOnlySpan<ConfirmedTick> History => CollectionsMarshal.AsSpan(m_history);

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
        var due = (int)((now - started).TotalSeconds * RoomWire.TICK_RATE);
        while (LastTick < Math.Min(due, MAX_TICKS))
            Confirm(LastTick + 1);

        if (due > MAX_TICKS)
            Array.ForEach(m_seats, seat => seat.Peer?.Drop("The match has run out of time."));
    }

    public void Resend(RelayPeer peer, int firstTick, int count)
    {
        if (firstTick < 1 || firstTick > LastTick || count < 1)
            throw Wire.Malformed();
        if (firstTick < m_firstKept)
            throw Refusal.NotNow(TOO_FAR_ALONG);

        var wanted = History[(firstTick - m_firstKept)..];
        TickPackets.WriteConfirmed(m_packet, wanted[..Math.Min(count, wanted.Length)], RESEND_BUDGET_BYTES);
        peer.Send(m_packet.AsReadOnlySpan());
    }

    public void Compare(TickChecksum report)
    {
        if (report.Tick < 1 || report.Tick > LastTick)
            throw Wire.Malformed();
        if (m_isDisputed || report.Tick < m_firstKept)
            return;
        if (m_checksums.TryAdd(report.Tick, report.Checksum))
        {
            Keep(CHECKSUM_BYTES);
            return;
        }

        if (m_checksums[report.Tick] == report.Checksum)
            return;

        m_isDisputed = true;
        foreach (var seat in m_seats.Where(seat => seat.IsPlaying))
            seat.Peer!.Send(new FromRelay { DisputedTick = report.Tick });
    }

    /// <summary>Gives back what the history took, once the room is gone.</summary>
    public void Release()
    {
        budget.Give(m_keptBytes);
        m_keptBytes = 0;
    }

    private static int BytesOf(byte[][] entries, byte[][] before)
    {
        if (entries == before)
            return 0;

        var bytes = ARRAY_BYTES + RoomWire.MAX_SLOTS * sizeof(long);
        for (var slot = 0; slot < RoomWire.MAX_SLOTS; slot++)
            bytes += entries[slot] != before[slot] ? ARRAY_BYTES + entries[slot].Length : 0;
        return bytes;
    }

    private void Confirm(int tick)
    {
        var before = m_history.Count > 0 ? m_history[^1].Inputs : ConfirmedTick.Nothing;
        var (inputs, commands) = (before, ConfirmedTick.Nothing);
        for (var slot = 0; slot < m_slots.Length; slot++)
        {
            inputs = ConfirmedTick.With(inputs, slot, m_slots[slot].ConfirmInput(tick));
            commands = ConfirmedTick.With(commands, slot, m_slots[slot].ConfirmCommand(tick));
        }

        m_history.Add(new ConfirmedTick(tick, inputs, commands));
        m_tickBytes.Add(TICK_BYTES + BytesOf(inputs, before) + BytesOf(commands, ConfirmedTick.Nothing));
        Keep(m_tickBytes[^1]);
        TickPackets.WriteConfirmed(m_packet, History[Math.Max(0, m_history.Count - TickPackets.TICKS_PER_PACKET)..]);
        foreach (var seat in m_seats)
        {
            if (seat.IsPlaying)
                seat.Peer!.Send(m_packet.AsReadOnlySpan());
        }
    }

    private void Keep(long bytes)
    {
        m_keptBytes += bytes;
        budget.Take(bytes);
        if (!IsWhole || m_keptBytes > budget.PerRoom || budget.IsSpent)
            KeepOnlyRecent();
    }

    // In batches, so that dropping the oldest ticks costs little for each tick.
    private void KeepOnlyRecent()
    {
        var dropped = m_history.Count - RECENT_TICKS;
        if (dropped <= 0 || (!IsWhole && dropped < RECENT_TICKS))
            return;

        var bytes = m_tickBytes.Take(dropped).Sum(tickBytes => (long)tickBytes);
        m_firstKept += dropped;
        m_history.RemoveRange(0, dropped);
        m_tickBytes.RemoveRange(0, dropped);
        m_history.Capacity = m_tickBytes.Capacity = 2 * RECENT_TICKS;
        foreach (var tick in m_checksums.Keys.Where(tick => tick < m_firstKept).ToList())
        {
            m_checksums.Remove(tick);
            bytes += CHECKSUM_BYTES;
        }

        m_keptBytes -= bytes;
        budget.Give(bytes);
    }
}
