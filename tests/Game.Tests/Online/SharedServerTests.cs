/*
 * Checks how several windows of one machine share a built-in server, hand it over when the hosting
 * window closes, and deal with another program on its port. The constructor gives both profiles
 * the same port. Window opens a BuiltInServer over a profile and the common machine folder, and
 * LogIn plays a fresh guest session on a profile, running a story while it is connected. Log
 * messages pass through Keep into a queue, from which Starts counts the servers started. Tests
 * read OnlineSettings.Current, which is static, after opening a window.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Vorlan.LocalServer;
using Vorlan.Shared;
using Vorlan.Shared.PlayFab;
using Vorlan.Shared.Rooms;
using Vorlan.Shared.User;
using Vorlan.Zelvo.Desktop;

namespace Vorlan.Zelvo.Tests;

/// <summary>Two windows of one machine, each with a profile of its own, and the one built-in server that they share.</summary>
public sealed class SharedServerTests : IDisposable
{
    private readonly TemporaryFolder m_machine = new();
    private readonly TemporaryFolder m_ann = new();
    private readonly TemporaryFolder m_bo = new();
    /// <summary>
    /// One port serves both profiles, so the second window meets the first one's server instead of
    /// a free port.
    /// </summary>
    private readonly int m_port = FreePort.Tcp();

    // A takeover starts the server from a timer's thread.
    private readonly ConcurrentQueue<string> m_logged = [];

    public SharedServerTests()
    {
        // The profiles must agree on the port before a window opens. With different ports, each
        // window would look for a server of its own.
        foreach (var profile in new[] { m_ann, m_bo })
            File.WriteAllText(profile["services.yaml"], $"servers: {{ Prod00: {{ port: {m_port} }} }}");
        // Log.Written outlives the test, so Dispose has to take this handler off again, or later
        // tests' messages would still reach this instance.
        Log.Written += Keep;
    }

    /// <summary>How many times a window has started the machine's server, as the windows' log tells.</summary>
    private int Starts => m_logged.Count(line => line.StartsWith($"This window runs the server of {m_machine.Path},"));

    public void Dispose()
    {
        // Unsubscribed before the folders go, so that nothing logged from here on is counted.
        Log.Written -= Keep;
        m_machine.Dispose();
        m_ann.Dispose();
        m_bo.Dispose();
    }

    /// <summary>
    /// Follows the count of starts: Ann's window makes it 1, Bo's window joins and leaves it at 1,
    /// the takeover makes it 2. With both closed, the reopened pair adds a single start, which
    /// makes 3. Ann's id has to be the same on the older server, on the shared one and after the
    /// windows open in the other order.
    /// </summary>
    [Fact]
    public void EachProfileKeepsItsAccountInEitherOrderAndOutlivesTheWindowThatHosts()
    {
        var ann = PlayOnAnOlderGamesServer(m_ann);

        // Ann's profile is named as an older one because the earlier server kept its data there.
        // Her unchanged id below shows that the account was carried into the shared server.
        using (var annsWindow = Window(m_ann, olderProfiles: [m_ann.Path]))
        {
            Assert.Equal(1, Starts);
            Assert.Equal(ann, LogIn(m_ann));

            using var bosWindow = Window(m_bo);
            Assert.Equal(1, Starts);
            var bo = LogIn(m_bo, (game, users) =>
            {
                Assert.True(users.IsSocketConnected);
                // Closes the hosting window in the middle of Bo's session. The using block
                // disposes of the same window again at its end, so BuiltInServer.Dispose has to
                // bear a second call.
                annsWindow.Dispose();
                // Waits up to 10 seconds for both signs of a takeover, the second start and the
                // reconnected socket. The request for gems then shows that the old login still
                // works on the new server.
                game.PlayUntil(() => Starts == 2 && users.IsSocketConnected, 10);
                Assert.True(game.Finish(users.FetchUserGems()).DidSucceed);
                Assert.Contains(game.Logged, line => line.Contains("this one runs it now"));
            });
            Assert.NotEqual(ann, bo);
        }

        // Bo's window opens first this time and hosts. No older profile is given, so Ann's account
        // must come from what the machine folder already holds.
        using var bosWindowFirst = Window(m_bo);
        using var annsWindowSecond = Window(m_ann);
        Assert.Equal(3, Starts);
        Assert.Equal(ann, LogIn(m_ann));
    }

    /// <summary>
    /// Here the player has no window that could take over: the game runs without a server, and the
    /// room belongs to Ann's window. Leaving the using block closes that window while the client is
    /// still in the room.
    /// </summary>
    [Fact]
    public void APlayerInARoomOfTheWindowThatClosesIsToldThatPlayGoesOnSoon()
    {
        using var game = TestGame.WithoutServer(m_bo.Path);
        using var client = new RoomClient();
        DisconnectCause? cause = null;
        // Subscribed before connecting, so that a disconnection at whatever moment is recorded.
        // The null cause doubles as the mark that none has come yet.
        client.Disconnected += given => cause = given;
        using (Window(m_ann))
        {
            // Read after the window has opened, because a window may end up on another port than
            // the one in the profile.
            var port = OnlineSettings.Current.Production.Port;
            var pass = GuestLogin.Pass(port, GuestLogin.Token(port), OnlineSettings.Current.Rooms);
            var room = new RoomRequest { Rules = 1, RoomName = "ABCD", MaxPlayers = 2 }.With(pass);
            game.Finish(client.ConnectAsync(room));
        }

        game.PlayUntil(() =>
        {
            // Servicing the client in each poll lets it handle what the server sent, which is how
            // the handler above gets to set the cause.
            client.Service();
            return cause is not null;
        }, 10);
        Assert.Equal(DisconnectCause.DisconnectByServerLogic, cause);
        Assert.Contains("An open window runs the server again within seconds", client.DisconnectMessage);
    }

    /// <summary>
    /// The port is taken before the window opens, so the window has to start its server on another
    /// port, and the login must work there. The stranger may hear the question about identity and
    /// nothing else.
    /// </summary>
    [Fact]
    public void AStrangerOnThePortIsNeverToldWhoThePlayerIs()
    {
        var stranger = new TcpListener(IPAddress.Loopback, m_port);
        stranger.Start();
        // Accepting begins before the window opens, so the window's first question is already
        // recorded.
        var heard = Listen(stranger);
        using (var window = Window(m_ann))
        {
            Assert.Equal(1, Starts);
            Assert.NotEqual(m_port, OnlineSettings.Current.Production.Port);
            LogIn(m_ann);
        }

        // Stopping the listener makes the pending accept throw, which ends the background loop in
        // Listen.
        stranger.Stop();
        Assert.All(heard, request => Assert.StartsWith("GET /identity?challenge=", request));
    }

    /// <summary>
    /// The squatter retries until Ann's window lets go of the port and tries to get it before Bo's
    /// window does. Bo's game then calls the server in several ways. Each must fail, and what the
    /// squatter hears must be questions about identity, although it answers them with a success
    /// status.
    /// </summary>
    [Fact]
    public void AProgramThatTakesThePortOnceTheServerHasGoneIsToldNothing()
    {
        using var annsWindow = Window(m_ann);
        using var bosWindow = Window(m_bo);
        LogIn(m_bo, (game, users) =>
        {
            // Begins its attempts while Ann's server still holds the port, so that it is ready at
            // the moment the port is freed.
            using var squatter = new Squatter(m_port);
            annsWindow.Dispose();
            // Both conditions matter: the squatter must be listening, and the old connection must
            // be gone, before the calls below can test anything.
            game.PlayUntil(() => squatter.HoldsThePort && !users.IsSocketConnected, 10);

            // The socket tries to open again by itself, with the session's token. Each of the game's other ways to the server carries
            // the device id or a login: a login, the look-up of the device's name, a function of the backend, the player-data login.
            Assert.False(game.Finish(users.CreateGuestAccount("Squatted")).DidSucceed);
            Assert.Null(game.Finish(users.FetchGuestUsername()));
            Assert.False(game.Finish(users.FetchRelayPass(OnlineSettings.Current.Rooms)).DidSucceed);
            var title = OnlineSettings.Current.PlayerData.TitleIds[^1];
            // The request starts here, but its failure is observed when Finish runs the task
            // inside the assertion below.
            var playerData = PlayerDataApi.Post(PlayerDataApi.Url(title, PlayerDataApi.LOGIN), PlayerDataApi.LoginBody(title, "a device"), null);
            Assert.ThrowsAny<HttpRequestException>(() => game.Finish(playerData));
            // Five is one more than the four calls made above, so the check also waits for a
            // request beyond them. Starts must still be 1, because the port was not free for Bo's
            // window to take over.
            game.PlayUntil(() => squatter.Heard.Count >= 5, 10);
            Assert.Equal(1, Starts);
            Assert.All(squatter.Heard, request => Assert.StartsWith("GET /identity?challenge=", request));
        });
    }

    /// <summary>
    /// A named method rather than a lambda, so that the constructor and Dispose add and remove the
    /// same handler.
    /// </summary>
    private void Keep(LogEntry entry) => m_logged.Enqueue(entry.Message);

    /// <summary>What a program that never answers is asked, one entry for each connection.</summary>
    private static List<string> Listen(TcpListener listener)
    {
        // Filled from a background task, hence the lock around Add. The caller gets this same list
        // at once, while it is still empty, and sees it grow.
        var heard = new List<string>();
        Task.Run(async () =>
        {
            while (await listener.AcceptTcpClientAsync() is { } connection)
            {
                // A single read per connection is enough, because the start of the request tells
                // what was asked. Text beyond 4096 bytes would not be recorded.
                var bytes = new byte[4096];
                var count = await connection.GetStream().ReadAsync(bytes);
                lock (heard)
                    heard.Add(System.Text.Encoding.ASCII.GetString(bytes, 0, count));
            }
        });
        return heard;
    }

    /// <summary>
    /// A program that takes the port as soon as it is free, and answers every request as if it were a server, to hear more.
    /// </summary>
    private sealed class Squatter : IDisposable
    {
        /// <summary>
        /// Content-Length must match the body, which is the two bytes of the empty JSON object. A
        /// larger number would keep the client waiting for the rest.
        /// </summary>
        private const string REPLY = "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 2\r\n\r\n{}";

        private readonly Socket m_socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        private readonly List<string> m_heard = [];
        /// <summary>
        /// Written by the test's thread and read by the background loops, so it is volatile.
        /// </summary>
        private volatile bool m_isStopped;

        public Squatter(int port)
        {
            // Reusing the address lets Bind succeed while closed connections of the former server
            // still linger on the port.
            m_socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            Task.Run(() => TakeAndAnswer(port));
        }

        public bool HoldsThePort { get; private set; }

        /// <summary>The start of each request, as each connection brought it.</summary>
        public IReadOnlyList<string> Heard
        {
            get
            {
                // Hands out a copy made under the lock, so a test can go through it while
                // connections add more.
                lock (m_heard)
                    return [.. m_heard];
            }
        }

        public void Dispose()
        {
            // The flag comes first, so that a loop which checks it next ends there. A pending
            // accept does not see the flag and is ended by disposing of the socket.
            m_isStopped = true;
            m_socket.Dispose();
        }

        private async Task TakeAndAnswer(int port)
        {
            // A SocketException means that the port is still taken, and the next try follows after
            // about a millisecond. HoldsThePort is set after Listen, so once it is true,
            // connections can be made.
            while (!m_isStopped && !HoldsThePort)
            {
                try
                {
                    m_socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
                    m_socket.Listen();
                    HoldsThePort = true;
                }
                catch (SocketException)
                {
                    await Task.Delay(1);
                }
            }

            while (!m_isStopped)
            {
                var connection = await m_socket.AcceptAsync();
                // Each connection gets its own task, since a client may keep one open and would
                // otherwise hold up the next accept.
                _ = Task.Run(() => Answer(connection));
            }
        }

        private async Task Answer(Socket connection)
        {
            using var _ = connection;
            var bytes = new byte[8192];
            // A read of zero bytes means that the client has closed the connection. Until then
            // each chunk received is recorded and answered as one request, so one connection can
            // add several entries.
            while (await connection.ReceiveAsync(bytes) is var count and > 0)
            {
                lock (m_heard)
                    m_heard.Add(System.Text.Encoding.ASCII.GetString(bytes, 0, count));
                // Sent after the lock is released, because C# allows no await inside a lock.
                await connection.SendAsync(System.Text.Encoding.ASCII.GetBytes(REPLY));
            }
        }
    }

    // As an older game did: the server kept its data in the profile of the window that started it.
    private static string PlayOnAnOlderGamesServer(TemporaryFolder profile)
    {
        // Disposed of on return, so the older server is gone before a window opens, while its data
        // stays in the profile's folder.
        using var server = GameServer.Start(new ServerOptions { DataFolder = profile["server"] });
        // The profile's services.yaml names the shared port, so the settings are redirected to the
        // port this server really got.
        OnlineSettings.Current = OnlineSettings.Load(profile.Path).PointAt("127.0.0.1", server.Port);
        return LogIn(profile);
    }

    /// <summary>
    /// Opens a window and prepares its server. The caller owns the result, and disposing of it
    /// stands for closing the window.
    /// </summary>
    private BuiltInServer Window(TemporaryFolder profile, string[]? olderProfiles = null)
    {
        var server = new BuiltInServer(profile.Path, m_machine.Path, olderProfiles ?? []);
        server.Prepare(otherHost: null);
        return server;
    }

    /// <returns>The account's id.</returns>
    private static string LogIn(TemporaryFolder profile, Action<TestGame, UserManager>? story = null)
    {
        // Each call is a new game on the same profile. The account is created if it does not exist
        // yet, so an equal id from a later call shows that the account was kept.
        using var game = TestGame.WithoutServer(profile.Path);
        new MobileService().Spawn();
        var users = new UserManager().Spawn();
        Assert.True(game.Finish(users.GuestLogin(createIfNotExists: true)).DidSucceed, string.Join('\n', game.LoggedErrors));
        // The story starts after the title data has arrived, not right after the login.
        game.PlayUntil(() => users.TitleData != null);
        story?.Invoke(game, users);
        return users.UserID!;
    }
}
