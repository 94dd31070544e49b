using System.CommandLine;
using System.Diagnostics;
using Vorlan.Engine;
using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;
using Vorlan.Testing;
using Vorlan.Zelvo.Harness;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>
/// What a stand-alone server's memory comes to when one address fills its rooms with the most that a match can carry, and what is
/// left of it once the rooms have gone: each room's six slots get a new input of the longest kind and as long a command every tick.
/// </summary>
public sealed class RelayFloodBenchmark : Benchmark
{
    private const int SLOTS = RoomWire.MAX_SLOTS;

    /// <summary>The accounts that one address makes its rooms with, as many as it takes to reach its own bound on rooms.</summary>
    private const int ACCOUNTS = 8;

    private static readonly TimeSpan s_afterLeaving = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    /// <summary>How often the server's memory is read during a flood, for its peak.</summary>
    private static readonly TimeSpan s_lookInterval = TimeSpan.FromSeconds(0.5);

    private readonly Option<int> m_rooms = CountOption("--rooms", "How many rooms flood at once.", usual: 32);
    private readonly Option<int> m_seconds = CountOption("--seconds", "How long each flood lasts.", usual: 120);
    private readonly Option<int> m_floods = CountOption("--floods", "How many floods follow one another.", usual: 2);
    private readonly Option<string> m_settings = new("--settings")
    {
        Description = "What the server's server.yaml says",
        HelpName = "YAML",
        DefaultValueFactory = _ => "",
    };

    public RelayFloodBenchmark() : base("relay-flood", "The server's memory while 32 rooms flood it and 20 s after they have left.")
    {
        Add(m_rooms);
        Add(m_seconds);
        Add(m_floods);
        Add(m_settings);
    }

    protected override void Run(ParseResult arguments)
    {
        using var data = new TemporaryFolder();
        using var server = new ServerProcess(data.Path, settings: arguments.GetValue(m_settings));
        using var host = new TestHost { KeepsRealTime = true, FrameSeconds = 0.002f };
        var tokens = Enumerable.Range(0, ACCOUNTS).Select(account => GuestLogin.Token(server.Port, $"device of flooder {account}")).ToArray();
        Report("start_mb", Megabytes(server.ResidentBytes));
        for (var flood = 1; flood <= arguments.GetValue(m_floods); flood++)
        {
            var rooms = Enumerable.Range(0, arguments.GetValue(m_rooms))
                .Select(index => new Flooder(host, server.Port, tokens[index % ACCOUNTS], $"FLOOD {flood} {index}"))
                .ToList();
            var (clock, peak, nextLook) = (Stopwatch.StartNew(), server.ResidentBytes, s_lookInterval);
            while (clock.Elapsed.TotalSeconds < arguments.GetValue(m_seconds) && rooms.Exists(room => room.IsPlaying))
            {
                host.Step();
                rooms.ForEach(room => room.Flood());
                if (clock.Elapsed < nextLook)
                    continue;

                peak = Math.Max(peak, server.ResidentBytes);
                nextLook += s_lookInterval;
            }

            Report($"flood_{flood}_peak_mb", Megabytes(Math.Max(peak, server.ResidentBytes)));
            Report($"flood_{flood}_still_playing", rooms.Count(room => room.IsPlaying));
            foreach (var reason in rooms.SelectMany(room => room.Farewells).Distinct())
                Console.Error.WriteLine($"A room ended: {reason}");
            host.Finish(Task.WhenAll(rooms.Select(room => room.Leave())));
            Thread.Sleep(s_afterLeaving);
            Report($"flood_{flood}_after_mb", Megabytes(server.ResidentBytes));
        }
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);

    /// <summary>One room, and a client in it for each of its slots.</summary>
    private sealed class Flooder
    {
        private readonly RoomClient[] m_clients = [.. Enumerable.Range(0, SLOTS).Select(_ => new RoomClient())];
        private readonly Player[] m_players;

        public Flooder(TestHost host, int port, string token, string room)
        {
            var request = new RoomRequest { Rules = 1, RoomName = room, MaxPlayers = SLOTS };
            var relay = OnlineSettings.Current.Rooms with { Address = "127.0.0.1" };
            foreach (var client in m_clients)
                host.Finish(Join(client, () => request.With(GuestLogin.Pass(port, token, relay))));
            var sessions = host.Finish(Task.WhenAll(m_clients.Select(client => client.StartSessionAsync([1], 1, s_patience))));
            m_players = [.. sessions.Select(session => new Player(session))];
        }

        public bool IsPlaying => Array.Exists(m_players, player => player.Session.IsConnected);

        public IEnumerable<string> Farewells => m_clients.Where(client => !client.IsConnected).Select(client => client.DisconnectMessage);

        public void Flood()
        {
            foreach (var client in m_clients)
                client.Service();
            Array.ForEach(m_players, player => player.Flood());
        }

        public Task Leave() => Task.WhenAll(m_clients.Select(client => client.LeaveRoomAsync()));

        // One address's joins are counted, and it may have to wait its turn.
        // Each try asks the backend afresh for the relay's ticket, which lasts a minute.
        private static async Task Join(RoomClient client, Func<RoomRequest> request)
        {
            while (true)
            {
                try
                {
                    await client.ConnectAsync(request());
                    return;
                }
                catch (RoomException refusal) when (refusal.Message.Contains("too quickly", StringComparison.Ordinal))
                {
                    await Waits.Seconds(0.5f);
                }
            }
        }
    }

    private sealed class Player(RoomSession session)
    {
        private readonly Random m_random = new(7);
        private readonly byte[] m_entry = new byte[RoomWire.MAX_ENTRY_BYTES];
        private int m_sent;
        private int m_newest;

        public RoomSession Session => session;

        /// <summary>Answers every tick that has come with the most that the relay takes for the ticks just ahead.</summary>
        public void Flood()
        {
            while (session.TryReceive(out var tick))
                m_newest = Math.Max(m_newest, tick.Tick);

            // A command for a tick gone by would wait behind the rest, and the relay refuses a player who has too many waiting.
            for (m_sent = Math.Max(m_sent, m_newest); m_sent < m_newest + TickPackets.TICKS_PER_PACKET && session.IsConnected; m_sent++)
            {
                m_random.NextBytes(m_entry);
                session.SendInput(session.LocalSlots[0], m_sent + 1, m_entry);
                session.SendCommand(session.LocalSlots[0], m_sent + 1, m_entry);
            }
        }
    }
}
