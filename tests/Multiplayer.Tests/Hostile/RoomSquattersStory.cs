using System.Diagnostics;
using System.Net;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>Mallory's accounts at many addresses of one network make rooms and sit in them, so that Ann cannot make one.</summary>
[Trait("Category", "Hostile")]
[Collection(LoopbackStory.IN_PROCESS)]
public sealed class RoomSquattersStory : IDisposable
{
    private const string FULL = "The server is full.";

    private readonly TemporaryFolder m_folder = new();
    private readonly TestHost m_game = new() { KeepsRealTime = true, FrameSeconds = 0.002f };
    private readonly List<RoomClient> m_clients = [];
    private ServerProcess? m_server;

    public void Dispose()
    {
        m_clients.ForEach(client => client.Dispose());
        m_game.Dispose();
        m_server?.Dispose();
        m_folder.Dispose();
    }

    /// <summary>The relay as it comes, only a tenth the size, so that its network's share is less than the whole.</summary>
    [Fact]
    public void ABystanderMakesARoomWhileFortyAddressesOfOneNetworkHoldRooms()
    {
        Serve("rooms: { rooms: 100, roomsPerAddress: 4 }");
        var refusals = Enumerable.Range(1, 40).SelectMany(host => Squat(Neighbour.At(1, host), accounts: 2, roomsEach: 2)).ToList();

        Assert.Equal(64, refusals.Count(refusal => refusal == null));
        Assert.Contains("Your network already has as many open rooms as the server allows. Try again when one of them has closed.", refusals);
        Assert.Null(Refusal(Ann()));
    }

    [Fact]
    public void AFullServerGivesTheRoomThatNobodyHasPlayedInForLongestToANewOne()
    {
        Serve("rooms: { rooms: 8, idleRoomSeconds: 2 }");
        Assert.All(Squat(Neighbour.At(1, 1), accounts: 2, roomsEach: 4), Assert.Null);
        var squatters = m_clients.ToList();
        Assert.Equal(FULL, Refusal(Ann()));

        m_game.PlayFor(1);
        squatters[0].Nickname = "still here";
        m_game.PlayFor(1.5f);
        Assert.Null(Refusal(Ann()));
        ServiceUntil(() => squatters.Any(squatter => !squatter.IsConnected));
        var settling = Stopwatch.StartNew();
        ServiceUntil(() => settling.Elapsed > TimeSpan.FromSeconds(0.5));

        var gone = Assert.Single(squatters, squatter => !squatter.IsConnected);
        Assert.Same(squatters[1], gone);
        Assert.Equal("The room was closed for another, since nobody had played in it for 2 seconds.", gone.DisconnectMessage);
    }

    private void Serve(string settings) => m_server = new ServerProcess(m_folder.Path, settings: settings);

    /// <summary>
    /// Each of the address's new accounts asks for that many rooms, one after another; the answers are the refusals, none for a room made.
    /// </summary>
    private IEnumerable<string?> Squat(IPAddress address, int accounts, int roomsEach)
    {
        using var mallory = new Neighbour(m_server!.Port, address);
        var tokens = m_game.Finish(Task.WhenAll(Enumerable.Range(0, accounts).Select(_ => mallory.NewAccount())));
        return tokens.SelectMany(token => Enumerable.Range(0, roomsEach).Select(_ => m_game.Finish(RefusalOf(Client(address), Request(token.Token!)))))
            .ToList();
    }

    private (RoomClient Client, RoomRequest Request) Ann()
    {
        using var ann = new Neighbour(m_server!.Port, IPAddress.Loopback);
        var (token, refusal) = m_game.Finish(ann.NewAccount());
        return (Client(IPAddress.Loopback), Request(token ?? throw new InvalidOperationException(refusal.Message)));
    }

    /// <summary>For a room of its own, which the first request makes, with what the backend gives the login for it.</summary>
    private RoomRequest Request(string sessionToken) =>
        new RoomRequest { Rules = 1, RoomName = $"ROOM {m_clients.Count}", MaxPlayers = 2 }.With(GuestLogin.Pass(m_server!.Port, sessionToken, Relay));

    private string? Refusal((RoomClient Client, RoomRequest Request) join) => m_game.Finish(RefusalOf(join.Client, join.Request));

    private RoomClient Client(IPAddress address)
    {
        m_clients.Add(new RoomClient { OwnAddress = address });
        return m_clients[^1];
    }

    private static async Task<string?> RefusalOf(RoomClient client, RoomRequest request)
    {
        try
        {
            await client.ConnectAsync(request);
            return null;
        }
        catch (RoomException refusal)
        {
            return refusal.Message;
        }
    }

    private void ServiceUntil(Func<bool> condition) => m_game.PlayUntil(
        () =>
        {
            m_clients.ForEach(client => client.Service());
            return condition();
        },
        seconds: 10);

    private RoomServerSettings Relay => OnlineSettings.Current.Rooms with { Address = "127.0.0.1", Port = m_server!.Port };
}
