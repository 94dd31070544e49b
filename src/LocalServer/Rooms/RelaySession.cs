using System.Runtime.InteropServices;
using Google.Protobuf;
using LiteNetLib.Utils;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>A room's match. It knows no rules: it confirms one input set a tick by its own clock, and never waits for a peer.</summary>
internal sealed class RelaySession(ByteString config, List<Seat> slotOwners, TimeSpan started)
{
    public const string STARTED_WITHOUT_YOU = "The match started without you.";

    /// <summary>Bounds the history, which is kept whole for peers that start late or come back.</summary>
    private const int MAX_TICKS = 60 * 60 * RoomWire.TICK_RATE;

    private const int RESEND_BUDGET_BYTES = 800;

    private readonly RelaySlot[] m_slots = [.. slotOwners.Select(owner => new RelaySlot(owner))];
    private readonly Seat[] m_seats = [.. slotOwners.Distinct()];
    private readonly List<ConfirmedTick> m_history = [];
    private readonly Dictionary<int, ulong> m_checksums = [];
    private readonly NetDataWriter m_packet = new();
    private bool m_isDisputed;

    private ReadOnlySpan<ConfirmedTick> History => CollectionsMarshal.AsSpan(m_history);

    public bool Includes(Seat seat) => m_seats.Contains(seat);

    public void Enter(Seat seat)
    {
        if (!Includes(seat))
            throw Refusal.NotNow(STARTED_WITHOUT_YOU);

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
        while (m_history.Count < Math.Min(due, MAX_TICKS))
            Confirm(m_history.Count + 1);

        if (due > MAX_TICKS)
            Array.ForEach(m_seats, seat => seat.Peer?.Drop("The match has run out of time."));
    }

    public void Resend(RelayPeer peer, int firstTick, int count)
    {
        if (firstTick < 1 || firstTick > m_history.Count || count < 1)
            throw Wire.Malformed();

        var wanted = History[(firstTick - 1)..];
        TickPackets.WriteConfirmed(m_packet, wanted[..Math.Min(count, wanted.Length)], RESEND_BUDGET_BYTES);
        peer.Send(m_packet.AsReadOnlySpan());
    }

    public void Compare(TickChecksum report)
    {
        if (report.Tick < 1 || report.Tick > m_history.Count)
            throw Wire.Malformed();
        if (m_isDisputed || m_checksums.TryAdd(report.Tick, report.Checksum) || m_checksums[report.Tick] == report.Checksum)
            return;

        m_isDisputed = true;
        foreach (var seat in m_seats.Where(seat => seat.IsPlaying))
            seat.Peer!.Send(new FromRelay { DisputedTick = report.Tick });
    }

    private void Confirm(int tick)
    {
        var inputs = tick > 1 ? m_history[^1].Inputs : ConfirmedTick.Nothing;
        var commands = ConfirmedTick.Nothing;
        for (var slot = 0; slot < m_slots.Length; slot++)
        {
            inputs = ConfirmedTick.With(inputs, slot, m_slots[slot].ConfirmInput(tick));
            commands = ConfirmedTick.With(commands, slot, m_slots[slot].ConfirmCommand(tick));
        }

        m_history.Add(new ConfirmedTick(tick, inputs, commands));
        TickPackets.WriteConfirmed(m_packet, History[Math.Max(0, tick - TickPackets.TICKS_PER_PACKET)..]);
        foreach (var seat in m_seats)
        {
            if (seat.IsPlaying)
                seat.Peer!.Send(m_packet.AsReadOnlySpan());
        }
    }
}
