using System.Net;
using Google.Protobuf;
using LiteNetLib;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>One connection to a seat in a room. Whatever it may not send raises a <see cref="Refusal"/>, which drops it.</summary>
internal sealed class RelayPeer(LiteNetPeer link, RelayRoom room, Seat seat, Action noteSends)
{
    private const int MAX_PACKET_BYTES = 8 * 1024;
    private const int MAX_UNACKNOWLEDGED_PACKETS = 2000;

    // In packets. Six local players send 384 a second, and a hitch releases most of a second's worth at once.
    private const double ALLOWANCE_PER_SECOND = 600;
    private const double MAX_ALLOWANCE = 2000;

    // What is passed on to the whole room weighs more.
    private const double BROADCAST_COST = 20;

    private double m_allowance = MAX_ALLOWANCE;
    private TimeSpan m_lastPacket;

    public RelayRoom Room => room;

    public Seat Seat => seat;

    public IPEndPoint Address { get; } = new(link.Address, link.Port);

    /// <summary>The connection broke or the player asked for it, so the seat is kept for a while.</summary>
    public bool MayReturn { get; set; }

    /// <summary>The client knew nothing of the connection, or made another from the same address, and may be retrying.</summary>
    public bool WasForgotten { get; set; }

    /// <summary>What waits in the connection's queue until the other end has it, near enough: each packet as large as a datagram.</summary>
    public long QueuedBytes =>
        (long)link.GetPacketsCountInReliableQueue(ordered: true) * link.GetMaxSinglePacketSize(DeliveryMethod.ReliableOrdered);

    public void Send(FromRelay message)
    {
        link.Send(message);
        noteSends();
        DropIfClogged();
    }

    /// <summary>Unreliably, unless it is too large for one datagram.</summary>
    public void Send(ReadOnlySpan<byte> packet)
    {
        var fits = packet.Length <= link.GetMaxSinglePacketSize(DeliveryMethod.Unreliable);
        link.Send(packet, fits ? DeliveryMethod.Unreliable : DeliveryMethod.ReliableOrdered);
        noteSends();
        DropIfClogged();
    }

    public void Drop(string reason) => link.Disconnect(new Farewell { Reason = reason }.ToByteArray());

    public void Receive(PacketReader packet, TimeSpan now)
    {
        m_allowance = Math.Min(MAX_ALLOWANCE, m_allowance + (now - m_lastPacket).TotalSeconds * ALLOWANCE_PER_SECOND);
        m_lastPacket = now;
        Spend(1);
        room.NotePlay(now);
        if (packet.Rest.Length > MAX_PACKET_BYTES)
            throw Refusal.Invalid("The message is too large.");

        switch ((PacketKind)packet.Byte())
        {
            case PacketKind.Message:
                Carry(ToRelay.Parser.ParseFrom(packet.Rest), now);
                break;
            case PacketKind.Inputs:
                TickPackets.ReadInputs(ref packet, Session.SlotOf(seat, packet.Byte()).TakeInput);
                break;
            case PacketKind.MissingTicks:
                Session.Resend(this, firstTick: packet.Int(), count: packet.Int());
                break;
            default:
                throw Wire.Malformed();
        }
    }

    private RelaySession Session => seat.IsPlaying ? room.Session! : throw Refusal.Invalid("The match has not started.");

    private void Carry(ToRelay message, TimeSpan now)
    {
        switch (message.BodyCase)
        {
            case ToRelay.BodyOneofCase.Command:
                Session.SlotOf(seat, message.Command.Slot).TakeCommand(message.Command);
                break;
            case ToRelay.BodyOneofCase.Checksum:
                Session.Compare(message.Checksum);
                break;
            case ToRelay.BodyOneofCase.StartSession:
                Spend(BROADCAST_COST);
                room.RequestSession(seat, message.StartSession, now);
                break;
            case ToRelay.BodyOneofCase.Nickname or ToRelay.BodyOneofCase.OwnProperties:
                Spend(BROADCAST_COST);
                room.ChangePlayer(seat, message);
                break;
            case ToRelay.BodyOneofCase.Visible or ToRelay.BodyOneofCase.RoomProperties:
                Spend(BROADCAST_COST);
                room.ChangeRoom(seat, message);
                break;
            case ToRelay.BodyOneofCase.Leave:
                MayReturn = message.Leave;
                Drop("You left the room.");
                break;
            default:
                throw Wire.Malformed();
        }
    }

    private void Spend(double packets)
    {
        m_allowance -= packets;
        if (m_allowance < 0)
            throw Refusal.NotNow("Too many messages were sent.");
    }

    private void DropIfClogged()
    {
        if (link.GetPacketsCountInReliableQueue(ordered: true) > MAX_UNACKNOWLEDGED_PACKETS)
            Drop("The connection is too slow.");
    }
}
