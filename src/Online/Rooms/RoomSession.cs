using System.Runtime.InteropServices;
using Google.Protobuf;
using LiteNetLib.Utils;
using Vorlan.Protocol;

namespace Vorlan.Shared.Rooms;

/// <summary>A client's end of a room's match: opaque inputs and commands go up, and every confirmed tick comes down exactly once.</summary>
public sealed class RoomSession
{
    private readonly RoomClient m_client;
    private readonly RelayLink m_link;
    private readonly NetDataWriter m_packet = new();
    private readonly RecentInputs[] m_sent = [.. Enumerable.Range(0, RoomWire.MAX_SLOTS).Select(_ => new RecentInputs())];
    private readonly ArrivingTicks m_arrived = new();

    internal RoomSession(RoomClient client, RelayLink link, Room room, SessionStart start)
    {
        if (room.MaxPlayers > RoomWire.MAX_SLOTS || start.SlotActors.Count > room.MaxPlayers)
            throw new InvalidDataException("The match has too many slots.");

        (m_client, m_link) = (client, link);
        Config = start.Config.ToByteArray();
        SlotCount = room.MaxPlayers;
        SlotActors = [.. start.SlotActors];
        LocalSlots = [.. Enumerable.Range(0, SlotActors.Count).Where(slot => SlotActors[slot] == room.LocalPlayer.ActorNumber)];
    }

    /// <summary>The same bytes for every player. A peer wrote them.</summary>
    public byte[] Config { get; }

    /// <summary>The room's capacity. Slots that nobody plays stay empty.</summary>
    public int SlotCount { get; }

    /// <summary>The actor number behind each played slot, in the room's order. It is fixed at the start; a leaver stays in it.</summary>
    public IReadOnlyList<int> SlotActors { get; }

    public IReadOnlyList<int> LocalSlots { get; }

    public bool IsConnected => m_client.IsConnected && m_client.Session == this;

    /// <summary>The first tick for which two players' checksums differed, or 0.</summary>
    public int DisputedTick { get; internal set; }

    /// <summary>The first slot that the actor plays, if any.</summary>
    public int? SlotOf(int actorNumber) => SlotActors.ToList().IndexOf(actorNumber) is var slot and >= 0 ? slot : null;

    public void SendInput(int slot, int tick, ReadOnlySpan<byte> input)
    {
        if (!IsConnected)
            return;

        var recent = m_sent[slot].Add(tick, input);
        TickPackets.WriteInputs(m_packet, slot, tick - recent.Length + 1, recent);
        m_link.SendUnreliable(m_packet.AsReadOnlySpan());
    }

    public void SendCommand(int slot, int tick, ReadOnlySpan<byte> command) =>
        Send(new ToRelay { Command = new() { Slot = slot, Tick = tick, Command = ByteString.CopyFrom(command) } });

    public void SendChecksum(int tick, ulong checksum) => Send(new ToRelay { Checksum = new() { Tick = tick, Checksum = checksum } });

    /// <summary>The ticks that servicing the client has brought in, in the order of their arrival.</summary>
    public bool TryReceive(out ConfirmedTick tick) => m_arrived.TryReceive(out tick);

    internal void Receive(ref PacketReader packet) => m_arrived.Read(ref packet);

    internal void AskForMissingTicks()
    {
        if (IsConnected && m_arrived.TryAskForMissing(m_packet))
            m_link.SendUnreliable(m_packet.AsReadOnlySpan());
    }

    private void Send(ToRelay message)
    {
        if (IsConnected)
            m_link.Send(message);
    }

    /// <summary>One slot's inputs for the last few consecutive ticks, oldest first.</summary>
    private sealed class RecentInputs
    {
        private readonly List<byte[]> m_inputs = [];
        private int m_lastTick;

        public ReadOnlySpan<byte[]> Add(int tick, ReadOnlySpan<byte> input)
        {
            if (tick != m_lastTick + 1)
                m_inputs.Clear();
            else if (m_inputs.Count == TickPackets.TICKS_PER_PACKET)
                m_inputs.RemoveAt(0);

            m_lastTick = tick;
            m_inputs.Add(m_inputs is [.., var last] && input.SequenceEqual(last) ? last : input.ToArray());
            return CollectionsMarshal.AsSpan(m_inputs);
        }
    }
}
