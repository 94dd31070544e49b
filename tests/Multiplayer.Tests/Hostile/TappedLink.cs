using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Layers;
using Vorlan.Protocol;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// A player's connection as the library keeps it below a room client, sealed as a room client's is, on a port that the story knows,
/// with a copy of every datagram that it sends, as whoever listens on the line has one.
/// </summary>
internal sealed class TappedLink : IDisposable
{
    private const byte PROPERTY_MASK = 0x1F;
    private const byte CONNECT_REQUEST = 6;

    private readonly IPEndPoint m_relay;
    private readonly LinkOpening m_opening;
    private readonly Tap m_tap;

    /// <param name="opening">That of an earlier link on the same port, as the library of a client that forgot its connection has it.</param>
    /// <param name="isShared">Another socket may share the port, and send from it what a forger would.</param>
    /// <param name="address">The loopback address that it sends from, such as 127.0.1.7 for someone at an address of their own.</param>
    public TappedLink(
        int relayPort, string relayKey, int port = 0, LinkOpening? opening = null, bool isShared = false, IPAddress? address = null)
    {
        m_relay = new IPEndPoint(IPAddress.Loopback, relayPort);
        m_opening = opening ?? new LinkOpening(m_relay, Convert.FromBase64String(relayKey));
        m_tap = new Tap(m_opening.Seal);
        var listener = new EventBasedLiteNetListener();
        listener.NetworkReceiveUnconnectedEvent += (from, answer, _) => m_opening.TakeAnswer(from, answer.GetRemainingBytesSpan());
        listener.NetworkReceiveEvent += (_, packet, _) => Arrived.Enqueue(packet.GetRemainingBytesSpan().ToArray());
        listener.PeerDisconnectedEvent += (_, info) => Ending = FarewellOf(info) ?? $"[{info.Reason}]";
        Socket = RoomWire.Configure(new LiteNetManager(listener, m_tap));
        Socket.ReuseAddress = isShared;
        Assert.True(Socket.Start(address ?? IPAddress.Loopback, IPAddress.IPv6Loopback, port));
    }

    public LiteNetManager Socket { get; }

    public LinkOpening Opening => m_opening;

    public int Port => Socket.LocalPort;

    public LiteNetPeer? Relay { get; private set; }

    /// <summary>Every datagram sent so far, sealed, in the order sent.</summary>
    public ConcurrentQueue<byte[]> Sent => m_tap.Sent;

    public ConcurrentQueue<byte[]> Arrived { get; } = [];

    /// <summary>
    /// Once the connection has ended and <see cref="LiteNetManager.PollEvents"/> has told of it, why: what the relay said in refusing or
    /// closing it, else the library's reason in brackets.
    /// </summary>
    public string? Ending { get; private set; }

    /// <summary>The first connection request sent, as it went.</summary>
    public byte[] JoinDatagram => Sent.First(datagram => (datagram[0] & PROPERTY_MASK) == CONNECT_REQUEST);

    /// <summary>Until the relay answers, unless it has.</summary>
    public void Greet(TestHost game) => game.PlayUntil(() =>
    {
        if (m_opening.Keys == null)
            m_opening.Greet(Socket);
        Socket.PollEvents();
        return m_opening.Keys != null;
    });

    /// <summary>Greets the relay, then asks it for a connection with that data.</summary>
    public LiteNetPeer Connect(TestHost game, byte[] requestData)
    {
        Greet(game);
        Relay = Socket.Connect(m_relay, requestData);
        game.PlayUntil(() =>
        {
            Socket.PollEvents();
            return Relay.ConnectionState != ConnectionState.Outgoing;
        });
        return Relay;
    }

    public LiteNetPeer Connect(TestHost game, RoomJoin join, string login)
    {
        Greet(game);
        return Connect(game, m_opening.SealJoin(join, login));
    }

    /// <returns>What the relay said in refusing the join, or nothing if it took it.</returns>
    public string? RefusalOf(TestHost game, RoomJoin join, string login)
    {
        if (Connect(game, join, login).ConnectionState == ConnectionState.Connected)
            return null;
        game.PlayUntil(() =>
        {
            Socket.PollEvents();
            return Ending != null;
        });
        return Ending;
    }

    /// <summary>At once, as a room client sends a message.</summary>
    public void Send(ToRelay message)
    {
        Relay!.Send(message);
        Socket.TriggerUpdate();
    }

    /// <summary>The join that a room client would send for the request, its options and its seat key aside.</summary>
    public static RoomJoin JoinFor(RoomRequest request) => new()
    {
        Plugin = RoomWire.PLUGIN,
        ProtocolVersion = RoomWire.VERSION,
        AppId = request.Server.AppId,
        Rules = request.Rules,
        RoomName = request.RoomName,
    };

    /// <summary>Sends each datagram from a new port of this machine, as the copies of an eavesdropper would come.</summary>
    public static void SendFromNewPorts(int relayPort, byte[] datagram, int count)
    {
        for (var i = 0; i < count; i++)
        {
            using var copier = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
            copier.Send(datagram, new IPEndPoint(IPAddress.Loopback, relayPort));
        }
    }

    /// <summary>Stops without a word to the relay, as a client does whose library forgets its connection.</summary>
    public void Dispose() => Socket.Stop(sendDisconnectMessages: false);

    private static string? FarewellOf(DisconnectInfo info) =>
        info.AdditionalData is { AvailableBytes: > 0 } data ? Farewell.Parser.ParseFrom(data.GetRemainingBytesSpan()).Reason : null;

    /// <summary>The link's own seal, which also keeps what it sends.</summary>
    private sealed class Tap(LinkSeal seal) : PacketLayerBase(LinkSeal.TRAILER_BYTES)
    {
        public ConcurrentQueue<byte[]> Sent { get; } = [];

        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) =>
            seal.ProcessInboundPacket(ref endPoint, ref data, ref length);

        public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
        {
            seal.ProcessOutBoundPacket(ref endPoint, ref data, ref offset, ref length);
            Sent.Enqueue(data[offset..(offset + length)]);
        }
    }
}
