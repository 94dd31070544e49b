using System.CommandLine;
using System.Diagnostics;
using System.Net;
using Vorlan.Engine;
using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Testing;
using Vorlan.Zelvo.Harness;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>
/// Many matches at once on one stand-alone server, whose processor time is its own. The players are in copies of this program, a
/// few dozen rooms to each, so that no one process's frames hold up the rest.
/// </summary>
public sealed class RelayBenchmark : Benchmark
{
    private const int PLAYERS = 2;
    private const int ROOMS_PER_PROCESS = 25;

    /// <summary>A copy's players ask in small groups, so that no join waits behind hundreds of logins for longer than it may.</summary>
    private const int JOINS_AT_ONCE = 10;
    private const int MEASURED_TICKS = 20 * RoomWire.TICK_RATE;
    private const int STEPS_PER_TICK = 4;

    /// <summary>How often a player is serviced whether or not anything has come to it: the library's keep-alive is twice a second.</summary>
    private const int STEPS_PER_UPKEEP = 4 * STEPS_PER_TICK;

    private static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan s_timeLimit = TimeSpan.FromSeconds(25);

    /// <summary>The processor time is taken in as many slices of this as there are repetitions.</summary>
    private static readonly TimeSpan s_measured = TimeSpan.FromSeconds((double)MEASURED_TICKS / RoomWire.TICK_RATE);

    private readonly Option<int> m_rooms = CountOption("--rooms", "How many rooms of two play at once.", usual: 100);

    // What a copy of this program is given: it plays rooms on the server at that port, and answers its parent on the standard streams.
    private readonly Option<int> m_serverPort = new("--players-for") { Hidden = true };
    private readonly Option<int> m_firstRoom = new("--first-room") { Hidden = true };

    public RelayBenchmark() : base("relay", "Rooms of two at once, 100 unless --rooms says otherwise, on loopback.")
    {
        Add(m_rooms);
        Add(m_serverPort);
        Add(m_firstRoom);
    }

    protected override void Run(ParseResult arguments)
    {
        var rooms = arguments.GetValue(m_rooms);
        if (arguments.GetValue(m_serverPort) is var port and > 0)
            PlayRooms(port, arguments.GetValue(m_firstRoom), rooms);
        else
            Serve(rooms);
    }

    /// <summary>The copies join and start their matches, then warm up and measure together.</summary>
    private void Serve(int rooms)
    {
        using var data = new TemporaryFolder();
        // Every peer comes from this machine, which the server would otherwise take for one address that hoards accounts and rooms.
        const string ONE_ADDRESS = """
            rooms: { roomsPerAddress: 100000, roomsPerNetwork: 100000, joinsPerSecondPerAddress: 100000 }
            quotas: { accountsPerHourPerAddress: 100000, accountsPerHourPerNetwork: 100000 }
            """;
        using var server = new ServerProcess(data.Path, settings: ONE_ADDRESS);
        var players = Enumerable.Range(0, (rooms + ROOMS_PER_PROCESS - 1) / ROOMS_PER_PROCESS)
            .Select(index => PlayerProcess.Start(server.Port, index * ROOMS_PER_PROCESS, Math.Min(ROOMS_PER_PROCESS, rooms - index * ROOMS_PER_PROCESS)))
            .ToList();
        try
        {
            // Logins write to the server's database, which would keep the relay's checks of the joins waiting.
            players.ForEach(process => process.Expect("logged in"));
            players.ForEach(process => process.Tell("join"));
            players.ForEach(process => process.Expect("ready"));
            players.ForEach(process => process.Tell("go"));
            players.ForEach(process => process.Expect("measuring"));
            var cores = MedianOf(_ =>
            {
                var (before, clock) = (server.ProcessorTime, Stopwatch.StartNew());
                Thread.Sleep(s_measured / REPETITIONS);
                return (server.ProcessorTime - before) / clock.Elapsed;
            });
            var late = players.Select(process => int.Parse(process.Expect("late "))).ToList();

            Report("late_ticks_percent", 100.0 * late.Sum() / (rooms * PLAYERS * MEASURED_TICKS));
            Report("cpu_cores", cores);
        }
        finally
        {
            players.ForEach(process => process.Dispose());
        }
    }

    private static void PlayRooms(int port, int firstRoom, int rooms)
    {
        // Four steps a tick, as the relay keeps its rooms' time: a copy's fifty players polled every millisecond would take most of a core.
        using var host = new TestHost { KeepsRealTime = true, FrameSeconds = 1f / (STEPS_PER_TICK * RoomWire.TICK_RATE) };
        var peers = Enumerable.Range(0, rooms * PLAYERS).Select(_ => new Peer(GuestLogin.Token(port))).ToList();
        Console.WriteLine("logged in");
        Console.ReadLine();
        foreach (var batch in peers.Index().Chunk(JOINS_AT_ONCE))
            host.Finish(KeepingAlive(peers, Task.WhenAll(batch.Select(entry => entry.Item.Join($"room-{firstRoom + entry.Index / PLAYERS}", port)))));
        host.Finish(Task.WhenAll(peers.Select(peer => peer.Start())));
        Console.WriteLine("ready");

        // Meanwhile the matches play on, and the ticks that arrive are counted as warm-up.
        var go = Console.In.ReadLineAsync();
        while (!go.IsCompleted)
            Play(host, peers, TimeSpan.FromMilliseconds(50));

        Play(host, peers, s_warmUp);
        peers.ForEach(peer => peer.BeginMeasuring());
        Console.WriteLine("measuring");
        Play(host, peers, s_timeLimit);
        Console.WriteLine($"late {peers.Sum(peer => peer.CountLateTicks())}");
        peers.ForEach(peer => peer.Dispose());
    }

    // A copy's last joins may come longer after its first than a silent connection lives.
    private static async Task KeepingAlive(List<Peer> peers, Task joins)
    {
        while (!joins.IsCompleted)
        {
            await Waits.NextFrame();
            peers.ForEach(peer => peer.KeepAlive());
        }

        await joins;
    }

    // A player is serviced when something has come to it, and now and then to keep its connection alive: two thousand players that
    // each asked their socket four times a tick took more of the machine than the relay.
    private static void Play(TestHost host, List<Peer> peers, TimeSpan limit)
    {
        var (clock, players) = (Stopwatch.StartNew(), peers.Select(peer => peer.Player).ToList());
        for (var step = 0; clock.Elapsed < limit && !peers.TrueForAll(peer => peer.IsDone); step++)
        {
            host.Step();
            var arrived = step % STEPS_PER_UPKEEP == 0 ? null : PolledPlayer.WithArrivals(players);
            foreach (var peer in peers)
            {
                if (arrived?.Contains(peer.Player) != false)
                    peer.Update();
            }
        }
    }

    /// <summary>A copy of this program that plays some of the rooms.</summary>
    private sealed class PlayerProcess : IDisposable
    {
        private readonly Process m_process;

        private PlayerProcess(Process process) => m_process = process;

        public static PlayerProcess Start(int serverPort, int firstRoom, int rooms)
        {
            string[] arguments =
            [
                typeof(RelayBenchmark).Assembly.Location, "relay", "--players-for", $"{serverPort}", "--first-room", $"{firstRoom}",
                "--rooms", $"{rooms}",
            ];
            var start = new ProcessStartInfo(Environment.ProcessPath!, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            };
            return new PlayerProcess(Process.Start(start)!);
        }

        public void Tell(string line) => m_process.StandardInput.WriteLine(line);

        /// <returns>The rest of the line that begins so.</returns>
        /// <exception cref="InvalidOperationException">The process ended first.</exception>
        public string Expect(string beginning)
        {
            while (m_process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(beginning, StringComparison.Ordinal))
                    return line[beginning.Length..];
            }

            m_process.WaitForExit();
            throw new InvalidOperationException($"A player process ended with code {m_process.ExitCode} before it said [{beginning}].");
        }

        public void Dispose()
        {
            if (!m_process.HasExited)
                m_process.Kill();
            m_process.Dispose();
        }
    }

    /// <summary>Answers every tick with a changed input, and notes when each tick came.</summary>
    private sealed class Peer(string sessionToken) : IDisposable
    {
        private const int TICKS_AHEAD = 4;

        private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

        private readonly Stopwatch m_clock = Stopwatch.StartNew();
        private readonly byte[] m_input = new byte[12];
        private readonly List<double> m_lagsInTicks = [];
        private bool m_isMeasuring;

        public PolledPlayer Player { get; private set; } = null!;

        public bool IsDone => m_lagsInTicks.Count == MEASURED_TICKS;

        /// <summary>All the copies join at once, and a relay that is checking too many logins already asks them to come back.</summary>
        public async Task Join(string room, int port)
        {
            // A ticket lasts a minute, and the copies may take longer than that to log in.
            var rooms = OnlineSettings.Current.Rooms with { Address = "127.0.0.1" };
            var pass = await Task.Run(() => GuestLogin.Pass(port, sessionToken, rooms));
            var join = new RoomJoin
            {
                Plugin = RoomWire.PLUGIN,
                ProtocolVersion = RoomWire.VERSION,
                AppId = rooms.AppId,
                Rules = 1,
                RoomName = room,
                Create = new RoomOptions
                {
                    Capacity = PLAYERS,
                    Visible = true,
                    PlayerTtlSeconds = rooms.PlayerTtlSeconds,
                    EmptyRoomTtlSeconds = rooms.EmptyRoomTtlSeconds,
                },
            };
            for (var attempt = 1; ; attempt++)
            {
                var relay = new IPEndPoint(IPAddress.Loopback, pass.Relay.Port);
                Player = new PolledPlayer(relay, Convert.FromBase64String(pass.Relay.RelayKey), join, pass.Credential);
                await ServiceUntil(() => Player.IsJoined || Player.Refusal is not null);
                if (Player.IsJoined)
                    return;

                var refusal = Player.Refusal ?? "The relay did not answer.";
                Player.Dispose();
                if (!refusal.Contains("busy", StringComparison.Ordinal) || attempt == 10)
                    throw new InvalidOperationException($"A player was not let into {room}: {refusal}");
                await Waits.Seconds(Random.Shared.NextSingle());
            }
        }

        public async Task Start()
        {
            Player.StartSession();
            await ServiceUntil(() => Player.Slot is not null);
            if (Player.Slot is not >= 0)
                throw new InvalidOperationException($"A match did not start: {Player.Refusal ?? "it has no slot for the player"}");
        }

        public void BeginMeasuring() => m_isMeasuring = true;

        public void KeepAlive()
        {
            if (Player is { IsJoined: true } joined)
                joined.Update();
        }

        public void Update()
        {
            Player.Update();
            while (Player.TryReceive(out var confirmed))
            {
                if (m_isMeasuring && !IsDone)
                    m_lagsInTicks.Add(m_clock.Elapsed.TotalSeconds * RoomWire.TICK_RATE - confirmed.Tick);

                Random.Shared.NextBytes(m_input);
                Player.SendInput(confirmed.Tick + TICKS_AHEAD, m_input);
                if (confirmed.Tick % RoomWire.TICK_RATE == 0)
                    Player.SendChecksum(confirmed.Tick, 0);
            }
        }

        /// <summary>Those that came more than a tick's time behind the most punctual one, or never.</summary>
        public int CountLateTicks()
        {
            var best = m_lagsInTicks.DefaultIfEmpty().Min();
            return MEASURED_TICKS - m_lagsInTicks.Count(lag => lag <= best + 1);
        }

        public void Dispose() => Player.Dispose();

        private async Task ServiceUntil(Func<bool> isDone)
        {
            var waited = Stopwatch.StartNew();
            while (!isDone() && waited.Elapsed < s_patience)
            {
                await Waits.NextFrame();
                Player.Update();
            }
        }
    }
}
