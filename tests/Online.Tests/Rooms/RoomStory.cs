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

    // Logins, which ask for a ticket before each join, as the game does: a ticket seats one connection.
    private readonly Dictionary<RoomClient, string> m_logins = [];
    private readonly Lazy<string> m_bareLogin;

    /// <summary>By port: the relay answers each address and port with a cookie of its own.</summary>
    private readonly Dictionary<int, LinkOpening> m_bareLinks = [];

    /// <param name="serverSettings">What the server's own server.yaml says, over the game's.</param>
    protected RoomStory(string? serverSettings = null)
    {
        Server = new TestServer(serverSettings);
        m_bareLogin = new(() => GuestLogin.Token(Server.Port));
    }

    private protected IPEndPoint Relay => new(IPAddress.Loopback, Server.Port);

    private protected TestServer Server { get; }

    protected TestHost Game { get; } = new() { KeepsRealTime = true, FrameSeconds = 0.002f };

    protected RoomRequest Named => new() { Rules = 1, RoomName = "ABCD", MaxPlayers = 3, Server = At(Server.Port) };

    public void Dispose()
    {
        m_clients.ForEach(client => client.Dispose());
        m_bareLinks.Values.ToList().ForEach(link => link.Dispose());
        Game.Dispose();
        Server.Dispose();
    }

    /// <summary>The relay of <see cref="Server"/>, reached through that port.</summary>
    protected RoomServerSettings At(int port) =>
        new() { AppId = "zelvo", Address = "127.0.0.1", Port = port, RelayKey = Server.RelayKey, PlayerTtlSeconds = 10 };

    /// <summary>Without a session in the request, as a new guest.</summary>
    protected RoomClient Join(RoomRequest? request = null, string nickname = "Player")
    {
        var client = new RoomClient { Nickname = nickname };
        m_clients.Add(client);
        request ??= Named;
        if (request.SessionToken == "")
        {
            m_logins[client] = GuestLogin.Token(Server.Port);
            request = request with { SessionToken = TicketFor(m_logins[client]) };
        }

        Game.Finish(client.ConnectAsync(request));
        return client;
    }

    /// <summary>What takes the client's seat back: its key, under the login that the seat was given to.</summary>
    protected RoomRequest Return(RoomClient client) =>
        Named with { Reconnect = client.ReconnectInformation, SessionToken = TicketFor(m_logins[client]) };

    protected RoomRequest LoggedIn(RoomRequest request) => request.SessionToken == "" ? request with { SessionToken = Ticket() } : request;

    /// <summary>What the backend gives a new guest for a join.</summary>
    protected string Ticket(string? deviceId = null) => TicketFor(GuestLogin.Token(Server.Port, deviceId));

    /// <summary>
    /// A connection as the library keeps it below a room client, from that port, and sealed as a room client's is. Every bare
    /// connection of a story is one player's; those on one port share a link whose library may forget its connection. The caller
    /// stops it.
    /// </summary>
    /// <param name="address">Of this machine's loopback addresses, the one to send from.</param>
    protected LiteNetManager Bare(int port, EventBasedLiteNetListener? listener = null, IPAddress? address = null)
    {
        var link = m_bareLinks.GetValueOrDefault(port) ?? new LinkOpening(Relay, Convert.FromBase64String(Server.RelayKey));
        listener ??= new EventBasedLiteNetListener();
        listener.NetworkReceiveUnconnectedEvent += (from, answer, _) => link.TakeAnswer(from, answer.GetRemainingBytesSpan());
        var socket = RoomWire.NewSocket(listener, link.Seal);
        Assert.True(socket.Start(address ?? IPAddress.Loopback, IPAddress.IPv6Loopback, port));
        m_bareLinks[socket.LocalPort] = link;
        return socket;
    }

    /// <summary>Asks the relay for <see cref="Named"/>, or for any room, as a room client would.</summary>
    protected LiteNetPeer ConnectBare(LiteNetManager socket, bool isNamed = true)
    {
        var link = m_bareLinks[socket.LocalPort];
        ServiceUntil(() =>
        {
            link.Greet(socket);
            socket.PollEvents();
            return link.Keys != null;
        });

        var join = new RoomJoin
        {
            Plugin = RoomWire.PLUGIN,
            ProtocolVersion = RoomWire.VERSION,
            AppId = "zelvo",
            Rules = Named.Rules,
            RoomName = isNamed ? Named.RoomName : "",
        };
        return socket.Connect(Relay, link.SealJoin(join, TicketFor(m_bareLogin.Value)));
    }

    private string TicketFor(string login) => GuestLogin.Pass(Server.Port, login, At(Server.Port)).Credential;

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
