using System.Net;
using Google.Protobuf;
using LiteNetLib;
using Vorlan.Protocol;
using Vorlan.Shared.Rooms;

namespace Vorlan.Shared.Tests;

/// <summary>Room clients against the real relay. The frames keep real time, as the relay does.</summary>
public abstract class RoomStory : IDisposable
{
    private readonly List<RoomClient> m_clients = [];
    private readonly Lazy<string> m_bareLogin;
    private readonly LinkOpening m_bareLink;

    /// <param name="serverSettings">What the server's own server.yaml says, over the game's.</param>
    protected RoomStory(string? serverSettings = null)
    {
        Server = new TestServer(serverSettings);
        m_bareLogin = new(() => GuestLogin.Token(Server.Port));
        m_bareLink = new LinkOpening(Relay);
    }

    private protected IPEndPoint Relay => new(IPAddress.Loopback, Server.Port);

    private protected TestServer Server { get; }

    protected TestHost Game { get; } = new() { KeepsRealTime = true, FrameSeconds = 0.002f };

    protected RoomRequest Named => new() { Rules = 1, RoomName = "ABCD", MaxPlayers = 3, Server = At(Server.Port) };

    public void Dispose()
    {
        m_clients.ForEach(client => client.Dispose());
        m_bareLink.Dispose();
        Game.Dispose();
        Server.Dispose();
    }

    protected static RoomServerSettings At(int port) =>
        new() { AppId = "zelvo", Address = "127.0.0.1", Port = port, PlayerTtlSeconds = 10 };

    /// <summary>Without a session in the request, as a new guest.</summary>
    protected RoomClient Join(RoomRequest? request = null, string nickname = "Player")
    {
        var client = new RoomClient { Nickname = nickname };
        m_clients.Add(client);
        Game.Finish(client.ConnectAsync(LoggedIn(request ?? Named)));
        return client;
    }

    protected RoomRequest LoggedIn(RoomRequest request) =>
        request.SessionToken == "" ? request with { SessionToken = GuestLogin.Token(Server.Port) } : request;

    /// <summary>
    /// A connection as the library keeps it below a room client, from that port, and sealed as a room client's is. Every bare
    /// connection of a story is one player's, on one link whose library may forget its connection. The caller stops it.
    /// </summary>
    /// <param name="address">Of this machine's loopback addresses, the one to send from.</param>
    protected LiteNetManager Bare(int port, EventBasedLiteNetListener? listener = null, IPAddress? address = null)
    {
        listener ??= new EventBasedLiteNetListener();
        listener.NetworkReceiveUnconnectedEvent += (from, answer, _) => m_bareLink.TakeAnswer(from, answer.GetRemainingBytesSpan());
        var socket = RoomWire.NewSocket(listener, m_bareLink.Seal);
        Assert.True(socket.Start(address ?? IPAddress.Loopback, IPAddress.IPv6Loopback, port));
        return socket;
    }

    /// <summary>Asks the relay for <see cref="Named"/>, or for any room, as a room client would.</summary>
    protected LiteNetPeer ConnectBare(LiteNetManager socket, bool isNamed = true)
    {
        ServiceUntil(() =>
        {
            m_bareLink.Greet(socket);
            socket.PollEvents();
            return m_bareLink.Keys != null;
        });

        var join = new RoomJoin
        {
            Plugin = RoomWire.PLUGIN,
            ProtocolVersion = RoomWire.VERSION,
            AppId = "zelvo",
            Rules = Named.Rules,
            RoomName = isNamed ? Named.RoomName : "",
        };
        return socket.Connect(Relay, m_bareLink.SealJoin(join, m_bareLogin.Value));
    }

    protected string Refusal(RoomRequest request) => Assert.Throws<RoomException>(() => Join(request)).Message;

    protected void ServiceUntil(Func<bool> condition) => Game.PlayUntil(
        () =>
        {
            m_clients.ForEach(client => client.Service());
            return condition();
        },
        seconds: 10);

    protected RoomSession[] Start(params RoomClient[] clients) =>
        Game.Finish(Task.WhenAll(clients.Select(
            client => client.StartSessionAsync([(byte)client.LocalPlayer!.ActorNumber], 1, TimeSpan.FromSeconds(10)))));

    /// <summary>Adds what arrives to the session's record, until that has no gap and the condition holds of its last tick.</summary>
    protected ConfirmedTick ReceiveUntil(RoomSession session, SortedList<int, ConfirmedTick> record, Func<ConfirmedTick, bool> condition)
    {
        ServiceUntil(() =>
        {
            while (session.TryReceive(out var tick))
                record.Add(tick.Tick, tick);
            return record.Count > 0 && record.Keys[^1] == record.Count && condition(record.Values[^1]);
        });
        return record.Values[^1];
    }
}
