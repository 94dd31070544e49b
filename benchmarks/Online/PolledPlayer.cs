using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using LiteNetLib;
using LiteNetLib.Utils;
using Vorlan.Protocol;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>
/// One player of a room, speaking the relay's protocol from a socket that has no threads of its own: it works only in
/// <see cref="Update"/>. A copy of the benchmark plays fifty, and fifty of the game's room clients, each with the library's threads,
/// would take more of the machine than the relay that they measure. It sends what the game's client sends in a match: its input for
/// each tick with the few before it, a checksum now and then, and a request for the ticks that a lost datagram took.
/// </summary>
internal sealed class PolledPlayer : IDisposable
{
    private static readonly TimeSpan s_greetingInterval = TimeSpan.FromMilliseconds(250);

    private readonly PlayerSocket m_socket;
    private readonly LinkOpening m_opening;
    private readonly NetDataWriter m_packet = new();
    private readonly List<byte[]> m_recentInputs = [];
    private readonly ArrivingTicks m_arrived = new();
    private LiteNetPeer? m_relay;
    private long m_lastUpdate = Stopwatch.GetTimestamp();
    private long m_lastGreeting;
    private int m_actor;

    /// <param name="relayKey">What the relay answers under, as its SubjectPublicKeyInfo.</param>
    /// <param name="join">The join that the game's client would send, sealed with the credential on its way.</param>
    public PolledPlayer(IPEndPoint relay, byte[] relayKey, RoomJoin join, string credential)
    {
        m_opening = new LinkOpening(relay, relayKey);
        var listener = new EventBasedLiteNetListener();
        listener.NetworkReceiveUnconnectedEvent += (from, answer, _) =>
        {
            if (m_opening.TakeAnswer(from, answer.GetRemainingBytesSpan()) == LinkOpening.Answer.Taken)
                m_relay = m_socket!.Connect(relay, m_opening.SealJoin(join, credential));
        };
        listener.NetworkReceiveEvent += (_, packet, _) => Receive(new PacketReader(packet.GetRemainingBytesSpan()));
        listener.PeerDisconnectedEvent += (_, info) => Refusal = ReadFarewell(info) ?? $"{info.Reason}";
        m_socket = RoomWire.Configure(new PlayerSocket(listener, m_opening.Seal));
        if (!m_socket.Start(IPAddress.Loopback, IPAddress.IPv6Any, port: 0, manualMode: true))
            throw new SocketException((int)SocketError.NetworkDown);
    }

    public bool IsJoined => m_actor > 0 && Refusal is null;

    /// <summary>Why the relay turned the player away or let go of them.</summary>
    public string? Refusal { get; private set; }

    /// <summary>The slot that the player plays, once the match has started.</summary>
    public int? Slot { get; private set; }

    /// <summary>Whether the system holds datagrams for the player: one call for all of them is cheaper than a receive for each.</summary>
    public static HashSet<PolledPlayer> WithArrivals(IReadOnlyCollection<PolledPlayer> players)
    {
        var readable = players.Select(player => player.m_socket.Ipv4!).ToList();
        Socket.Select(readable, null, null, microSeconds: 0);
        var sockets = readable.ToHashSet();
        return [.. players.Where(player => sockets.Contains(player.m_socket.Ipv4!))];
    }

    /// <summary>Takes in what has arrived, and lets the library send and keep the connection.</summary>
    public void Update()
    {
        if (m_relay is null && Stopwatch.GetElapsedTime(m_lastGreeting) >= s_greetingInterval)
        {
            m_lastGreeting = Stopwatch.GetTimestamp();
            m_opening.Greet(m_socket);
        }

        m_socket.PollEvents();
        AskForMissingTicks();
        SendNow();
    }

    public void StartSession() =>
        Send(new ToRelay { StartSession = new SessionRequest { Config = ByteString.CopyFrom(0), LocalPlayers = 1 } });

    public bool TryReceive(out ConfirmedTick tick) => m_arrived.TryReceive(out tick);

    /// <summary>With the inputs of the few ticks before it, as the game's client sends them.</summary>
    public void SendInput(int tick, ReadOnlySpan<byte> input)
    {
        if (m_recentInputs.Count == TickPackets.TICKS_PER_PACKET)
            m_recentInputs.RemoveAt(0);
        m_recentInputs.Add(input.ToArray());
        TickPackets.WriteInputs(m_packet, Slot!.Value, tick - m_recentInputs.Count + 1, m_recentInputs.ToArray());
        m_relay!.Send(m_packet.AsReadOnlySpan(), DeliveryMethod.Unreliable);
        SendNow();
    }

    public void SendChecksum(int tick, ulong checksum) => Send(new ToRelay { Checksum = new() { Tick = tick, Checksum = checksum } });

    public void Dispose()
    {
        m_relay?.Disconnect();
        m_socket.Stop();
        m_opening.Dispose();
    }

    private static string? ReadFarewell(DisconnectInfo info)
    {
        try
        {
            return info.AdditionalData is { AvailableBytes: > 0 } data ? Farewell.Parser.ParseFrom(data.GetRemainingBytesSpan()).Reason : null;
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }

    private void Send(ToRelay message)
    {
        m_relay!.Send(message);
        SendNow();
    }

    // The library sends what waits only when it updates its connection.
    private void SendNow()
    {
        m_socket.ManualUpdate((float)Stopwatch.GetElapsedTime(m_lastUpdate).TotalMilliseconds);
        m_lastUpdate = Stopwatch.GetTimestamp();
    }

    private void Receive(PacketReader packet)
    {
        var kind = (PacketKind)packet.Byte();
        if (kind == PacketKind.ConfirmedTicks)
            m_arrived.Read(ref packet);
        else if (kind == PacketKind.Message && FromRelay.Parser.ParseFrom(packet.Rest) is var message)
        {
            if (message.Welcome is { } welcome)
                m_actor = welcome.Actor;
            else if (message.SessionStarted is { } start)
                Slot = start.SlotActors.IndexOf(m_actor);
        }
    }

    private void AskForMissingTicks()
    {
        if (Slot is not null && m_arrived.TryAskForMissing(m_packet))
            m_relay!.Send(m_packet.AsReadOnlySpan(), DeliveryMethod.Unreliable);
    }

    private sealed class PlayerSocket(ILiteNetEventListener listener, LinkSeal seal) : LiteNetManager(listener, seal)
    {
        public Socket? Ipv4 => _udpSocketv4;
    }
}
