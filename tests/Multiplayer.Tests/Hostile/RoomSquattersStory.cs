using System.Diagnostics;
using System.Net;
using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>Mallory's accounts at many addresses of one network make rooms and sit in them, so that Ann cannot make one.</summary>
[Trait("Category", "Hostile")]
[Collection(LoopbackStory.IN_PROCESS)]
public sealed class RoomSquattersStory : IDisposable
{
    private const string FULL = "The server is full: it holds as many rooms as it may, and players are in them. Try again in a few minutes.";

    private readonly TemporaryFolder m_folder = new();
    private readonly TestHost m_game = new() { KeepsRealTime = true, FrameSeconds = 0.002f };
    private readonly List<TappedLink> m_links = [];
    private ServerProcess? m_server;

    public void Dispose()
    {
        m_links.ForEach(link => link.Dispose());
        m_game.Dispose();
        m_server?.Dispose();
        m_folder.Dispose();
    }

    /// <summary>
    /// The relay as it comes, only a tenth the size, so that its network's share is less than the whole; and accounts enough for the
    /// squatters, as many as the network can make at once.
    /// </summary>
    [Fact]
    public void ABystanderMakesARoomWhileFortyAddressesOfOneNetworkHoldRooms()
    {
        Serve("{ rooms: { rooms: 100, roomsPerAddress: 4 }, quotas: { accountsPerHourPerNetwork: 200 } }");
        var refusals = Enumerable.Range(1, 40).SelectMany(host => Squat(Neighbour.At(1, host), accounts: 2, roomsEach: 2)).ToList();

        Assert.Equal(64, refusals.Count(refusal => refusal == null));
        Assert.Contains("Your network already has as many open rooms as the server allows. Try again when one of them has closed.", refusals);
        Assert.Null(Refusal(IPAddress.Loopback, Ann()));
    }

    /// <summary>
    /// Mallory fills the rest of the relay and keeps her rooms busy with a new name each moment, while Ann and Bob wait in their lobby
    /// without a word; then she leaves one of hers.
    /// </summary>
    [Fact]
    public void AFullServerClosesNoRoomWithPlayersInItAndGivesANewOneOnlyThePlaceOfADesertedOne()
    {
        Serve("rooms: { rooms: 8, idleRoomSeconds: 2 }");
        Assert.Null(Refusal(IPAddress.Loopback, Ann(), "FRIENDS"));
        Assert.Null(Refusal(IPAddress.Loopback, Ann(), "FRIENDS"));
        var friends = m_links.ToList();
        var refusals = Squat(Neighbour.At(1, 1), accounts: 2, roomsEach: 4).ToList();
        Assert.Equal(7, refusals.Count(refusal => refusal == null));
        Assert.Equal(FULL, refusals[^1]);
        var squatters = m_links.Except(friends).Where(link => link.Ending == null).ToList();

        var (busy, renamed) = (Stopwatch.StartNew(), TimeSpan.Zero);
        PollUntil(() =>
        {
            if (busy.Elapsed - renamed > TimeSpan.FromSeconds(0.25))
            {
                renamed = busy.Elapsed;
                squatters.ForEach(squatter => squatter.Send(new ToRelay { Nickname = $"still here {renamed.TotalMilliseconds:0}" }));
            }

            return busy.Elapsed > TimeSpan.FromSeconds(3);
        });
        Assert.Equal(FULL, Squat(Neighbour.At(2, 1), accounts: 1, roomsEach: 1).Single());
        Settle();
        Assert.All(friends, friend => Assert.Null(friend.Ending));

        squatters[0].Send(new ToRelay { Leave = false });
        var deserted = Stopwatch.StartNew();
        PollUntil(() => deserted.Elapsed > TimeSpan.FromSeconds(2.5));
        Assert.Null(Refusal(IPAddress.Loopback, Ann()));
        Settle();
        Assert.Equal("You left the room.", squatters[0].Ending);
        Assert.All(friends.Concat(squatters[1..]), link => Assert.Null(link.Ending));
    }

    private void Serve(string settings) => m_server = new ServerProcess(m_folder.Path, settings: settings);

    /// <summary>
    /// Each of the address's new accounts asks for that many rooms, one after another; the answers are the refusals, none for a room made.
    /// </summary>
    private IEnumerable<string?> Squat(IPAddress address, int accounts, int roomsEach)
    {
        using var mallory = new Neighbour(m_server!.Port, address);
        var tokens = m_game.Finish(Task.WhenAll(Enumerable.Range(0, accounts).Select(_ => mallory.NewAccount())));
        return tokens.SelectMany(token => Enumerable.Range(0, roomsEach).Select(_ => Refusal(address, token.Token!))).ToList();
    }

    /// <returns>The backend's login for a new account at the machine's own address, such as Ann's or her friend's.</returns>
    private string Ann()
    {
        using var ann = new Neighbour(m_server!.Port, IPAddress.Loopback);
        var (token, refusal) = m_game.Finish(ann.NewAccount());
        return token ?? throw new InvalidOperationException(refusal.Message);
    }

    /// <summary>
    /// Asks from the address for a room of its own, with what the backend gives the login for it, on a link that stays open; the answer
    /// is the refusal, none for a room made.
    /// </summary>
    private string? Refusal(IPAddress address, string sessionToken, string? room = null)
    {
        var pass = GuestLogin.Pass(m_server!.Port, sessionToken, Relay);
        var join = TappedLink.JoinFor(new RoomRequest { Rules = 1, RoomName = room ?? $"ROOM {m_links.Count}" }.With(pass));
        join.Create = new RoomOptions
        {
            Capacity = 2,
            Visible = true,
            PlayerTtlSeconds = pass.Relay.PlayerTtlSeconds,
            EmptyRoomTtlSeconds = pass.Relay.EmptyRoomTtlSeconds,
        };
        m_links.Add(new TappedLink(pass.Relay.Port, pass.Relay.RelayKey, address: address));
        return m_links[^1].RefusalOf(m_game, join, pass.Credential);
    }

    /// <summary>Long enough for whatever the relay was going to say to have come.</summary>
    private void Settle()
    {
        var settling = Stopwatch.StartNew();
        PollUntil(() => settling.Elapsed > TimeSpan.FromSeconds(0.5));
    }

    private void PollUntil(Func<bool> condition) => m_game.PlayUntil(
        () =>
        {
            m_links.ForEach(link => link.Socket.PollEvents());
            return condition();
        },
        seconds: 10);

    private RoomServerSettings Relay => OnlineSettings.Current.Rooms with { Address = "127.0.0.1", Port = m_server!.Port };
}
