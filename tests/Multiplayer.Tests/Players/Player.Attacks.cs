using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

// What an attacker tries against the relay: the real client library, used as the game never would.
public sealed partial class Player
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(10);

    private readonly List<RoomClient> m_heldRooms = [];
    private readonly Dictionary<string, string> m_logins = [];

    /// <summary>
    /// A guest asks for the match of a room of four before its master does, with a configuration and three players of its own,
    /// and waits longer than the relay waits for stragglers. Then the master asks.
    /// </summary>
    public Hijack StartBeforeTheMaster()
    {
        var (master, guest) = (Enter("mistress", "HIJACK", capacity: 4), Enter("mallory", "HIJACK", capacity: 4));
        var refusal = RefusalOf(guest.StartSessionAsync([66], localPlayers: 3, TimeSpan.FromSeconds(9)));
        var asked = guest.StartSessionAsync([66], localPlayers: 3, s_patience);
        var started = game.Finish(master.StartSessionAsync([1], localPlayers: 1, s_patience));
        var joined = game.Finish(asked);
        return new(refusal, joined.Config, joined.LocalSlots.Count, [.. started.SlotActors]);
    }

    /// <summary>Makes rooms all at once, each asking to be kept for five minutes, and stays in them.</summary>
    /// <param name="names">Under so many names, in turn.</param>
    public Hoard HoardRooms(int count, int names)
    {
        // Every ticket first: a join that has started waits for the frames that this thread would spend asking the backend for the next.
        var relay = Relay with { PlayerTtlSeconds = 300, EmptyRoomTtlSeconds = 300 };
        var requests = Enumerable.Range(0, count)
            .Select(index => Request($"hoarder {index % names}", $"HOARD {m_heldRooms.Count + index + 1}", capacity: 6, relay))
            .ToList();
        var asked = requests.Select(request =>
        {
            var client = new RoomClient();
            m_heldRooms.Add(client);
            return RefusalOf(client, client.ConnectAsync(request));
        }).ToList();
        var refusals = game.Finish(Task.WhenAll(asked));
        return new(refusals.Count(refusal => refusal is null), [.. refusals.OfType<string>().Distinct()]);
    }

    public void LeaveHeldRooms()
    {
        game.Finish(Task.WhenAll(m_heldRooms.Select(client => client.LeaveRoomAsync())));
        m_heldRooms.Clear();
    }

    /// <summary>Returns the seconds that it took.</summary>
    public double MakeARoom()
    {
        var (client, start) = (new RoomClient(), Time.UnscaledNow);
        m_heldRooms.Add(client);
        while (game.Finish(RefusalOf(client, client.ConnectAsync(Request("ann", "ANN'S ROOM", capacity: 2)))) is { } refusal)
        {
            Assert.True(Time.UnscaledNow - start < 30, refusal);
            game.PlayFor(0.25f);
        }

        return Time.UnscaledNow - start;
    }

    /// <summary>
    /// Plays a room's match with the most input and a command on every tick, then sees whom the relay still serves: the flooder,
    /// its host coming back, and the players of another room.
    /// </summary>
    public Flooded FloodTheHistory(float seconds)
    {
        var (host, flooder) = (Enter("host", "FLOOD", capacity: 2), Enter("flooder", "FLOOD", capacity: 2));
        var sessions = game.Finish(Task.WhenAll(host.StartSessionAsync([1], 1, s_patience), flooder.StartSessionAsync([1], 1, s_patience)));
        using var stop = new CancellationTokenSource();
        var newest = 0;
        Play(flooder, sessions[1], RoomWire.MAX_ENTRY_BYTES, tick => newest = tick, stop.Token).Forget();
        game.PlayFor(seconds);

        var seat = host.ReconnectInformation;
        game.Finish(host.LeaveRoomAsync(becomeInactive: true));
        game.Finish(host.ConnectAsync(Request("host", "FLOOD", capacity: 2) with { Reconnect = seat }));
        var returnerRefusal = RefusalOf(host.StartSessionAsync([1], 1, s_patience));

        var (first, second) = (Enter("first", "CALM", capacity: 2), Enter("second", "CALM", capacity: 2));
        var newcomerRefusal = RefusalOf(Task.WhenAll(first.StartSessionAsync([1], 1, s_patience), second.StartSessionAsync([1], 1, s_patience)));

        var before = newest;
        game.PlayFor(1);
        stop.Cancel();
        return new(returnerRefusal, newcomerRefusal, newest - before);
    }

    /// <summary>
    /// A room of two plays calmly, and another room floods the relay beside it. Then a player of each comes back, and the calm room's
    /// other player plays on for a second. Then all leave, and once their rooms have closed two newcomers start a match of their own.
    /// </summary>
    public FloodBeside FloodBesideACalmMatch(float seconds)
    {
        using var stop = new CancellationTokenSource();
        var calmNewest = 0;
        var (calm, calmSessions) = StartMatch("calm", "CALM");
        Play(calm[0], calmSessions[0], entryBytes: 12, tick => calmNewest = tick, stop.Token).Forget();
        Play(calm[1], calmSessions[1], entryBytes: 12, _ => { }, stop.Token).Forget();
        var (flood, floodSessions) = StartMatch("flood", "FLOOD");
        Play(flood[1], floodSessions[1], RoomWire.MAX_ENTRY_BYTES, _ => { }, stop.Token).Forget();
        game.PlayFor(seconds);

        var floodReturner = ComeBack(flood[0], "flood host", "FLOOD");
        var calmReturner = ComeBack(calm[1], "calm guest", "CALM");
        var before = calmNewest;
        game.PlayFor(1);
        var calmTicksAfter = calmNewest - before;
        stop.Cancel();
        LeaveHeldRooms();

        // The rooms close a second after their last player has gone, and give back what they held.
        game.PlayFor(3);
        var newcomers = new[] { Enter("newcomer host", "AFTER", capacity: 2), Enter("newcomer guest", "AFTER", capacity: 2) };
        var asked = Task.WhenAll(newcomers.Select(newcomer => newcomer.StartSessionAsync([1], 1, s_patience)));
        return new(floodReturner, calmReturner, calmTicksAfter, game.Finish(RefusalOf(newcomers[0], asked)));
    }

    private RoomServerSettings Relay => OnlineSettings.Current.Rooms with { Address = "127.0.0.1", Port = game.ServerPort };

    private static async Task<string?> RefusalOf(RoomClient client, Task connect)
    {
        try
        {
            await connect;
            return null;
        }
        catch (RoomException refusal)
        {
            client.Dispose();
            return refusal.Message;
        }
    }

    /// <summary>
    /// Sends a whole new input of that many bytes for every tick that the relay will take, and with the longest ones a command of as many,
    /// until the match or the caller stops.
    /// </summary>
    private static async Task Play(RoomClient client, RoomSession session, int entryBytes, Action<int> heard, CancellationToken stop)
    {
        var (random, entry, sent, newest) = (new Random(5), new byte[entryBytes], 0, 0);
        while (!stop.IsCancellationRequested && session.IsConnected)
        {
            client.Service();
            while (session.TryReceive(out var tick))
                heard(newest = Math.Max(newest, tick.Tick));
            for (; sent < newest + TickPackets.TICKS_PER_PACKET; sent++)
            {
                random.NextBytes(entry);
                session.SendInput(session.LocalSlots[0], sent + 1, entry);
                if (entryBytes == RoomWire.MAX_ENTRY_BYTES)
                    session.SendCommand(session.LocalSlots[0], sent + 1, entry);
            }

            await Waits.NextFrame(CancellationToken.None);
        }
    }

    private string RefusalOf(Task task)
    {
        var refused = Assert.Throws<RoomException>(() => game.Finish(task));
        return refused.Message;
    }

    /// <summary>Each name is an account of its own, as anyone can make on any device. Each request has a ticket of its own.</summary>
    private RoomRequest Request(string name, string room, int capacity, RoomServerSettings? relay = null)
    {
        if (!m_logins.TryGetValue(name, out var token))
            m_logins[name] = token = GuestLogin.Token(game.ServerPort, $"{name}'s device");
        var request = new RoomRequest { Rules = 1, RoomName = room, MaxPlayers = capacity };
        return request.With(GuestLogin.Pass(game.ServerPort, token, relay ?? Relay));
    }

    /// <summary>Two players, each an account of its own, make a room and start its match.</summary>
    private (RoomClient[] Players, RoomSession[] Sessions) StartMatch(string name, string room)
    {
        RoomClient[] players = [Enter($"{name} host", room, capacity: 2), Enter($"{name} guest", room, capacity: 2)];
        return (players, game.Finish(Task.WhenAll(players.Select(player => player.StartSessionAsync([1], 1, s_patience)))));
    }

    /// <summary>Leaves, keeping the seat, and takes it back. Returns the refusal of the match, if any.</summary>
    private string? ComeBack(RoomClient player, string name, string room)
    {
        var seat = player.ReconnectInformation;
        game.Finish(player.LeaveRoomAsync(becomeInactive: true));
        game.Finish(player.ConnectAsync(Request(name, room, capacity: 2) with { Reconnect = seat }));
        return game.Finish(RefusalOf(player, player.StartSessionAsync([1], 1, s_patience)));
    }

    private RoomClient Enter(string name, string room, int capacity)
    {
        var client = new RoomClient { Nickname = name };
        m_heldRooms.Add(client);
        game.Finish(client.ConnectAsync(Request(name, room, capacity)));
        return client;
    }

    public sealed record Hijack(string Refusal, byte[] Config, int GuestSlots, int[] SlotActors);

    public sealed record Hoard(int Made, string[] Refusals);

    /// <summary>The refusals that the host coming back and a new room's players got, and the ticks that the flooder had meanwhile.</summary>
    public sealed record Flooded(string ReturnerRefusal, string NewcomerRefusal, int TicksAfter);

    /// <summary>
    /// What the flooding room's and the calm room's returning players were told, if anything, the ticks that the calm room had in the
    /// second after, and what the newcomers were told, if anything.
    /// </summary>
    public sealed record FloodBeside(string? FloodReturnerRefusal, string? CalmReturnerRefusal, int CalmTicksAfter, string? NewcomerRefusal);
}
