using System.CommandLine;
using System.Diagnostics;
using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;
using Vorlan.Testing;
using Vorlan.Zelvo.Harness;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>Many matches at once on one stand-alone server, whose processor time is its own.</summary>
public sealed class RelayBenchmark() : Benchmark("relay", $"{ROOMS} rooms of two at once, on loopback.")
{
    private const int ROOMS = 100;
    private const int PLAYERS = 2;
    private const int MEASURED_TICKS = 20 * RoomWire.TICK_RATE;

    private static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan s_timeLimit = TimeSpan.FromSeconds(25);

    /// <summary>The processor time is taken in as many slices of this as there are repetitions.</summary>
    private static readonly TimeSpan s_measured = TimeSpan.FromSeconds((double)MEASURED_TICKS / RoomWire.TICK_RATE);

    protected override void Run(ParseResult arguments)
    {
        using var data = new TemporaryFolder();
        // Every peer comes from this machine, which the relay would otherwise take for one address that hoards rooms.
        using var server = new ServerProcess(data.Path, settings: "rooms: { roomsPerAddress: 100000, joinsPerSecondPerAddress: 100000 }");
        using var host = new TestHost { KeepsRealTime = true, FrameSeconds = 0.001f };
        var peers = Enumerable.Range(0, ROOMS * PLAYERS).Select(_ => new Peer()).ToList();
        host.Finish(Task.WhenAll(peers.Select((peer, index) => peer.Join($"room-{index / PLAYERS}", server.Port))));
        host.Finish(Task.WhenAll(peers.Select(peer => peer.Start())));

        Play(host, peers, s_warmUp);
        peers.ForEach(peer => peer.BeginMeasuring());
        var clock = Stopwatch.StartNew();
        var cores = MedianOf(repetition =>
        {
            var before = server.ProcessorTime;
            var slice = repetition < REPETITIONS - 1 ? s_measured / REPETITIONS : s_timeLimit - clock.Elapsed;
            var elapsed = Play(host, peers, slice);
            return (server.ProcessorTime - before) / elapsed;
        });
        peers.ForEach(peer => peer.Dispose());

        Report("late_ticks_percent", 100.0 * peers.Sum(peer => peer.CountLateTicks()) / (peers.Count * MEASURED_TICKS));
        Report("cpu_cores", cores);
    }

    private static TimeSpan Play(TestHost host, List<Peer> peers, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit && !peers.TrueForAll(peer => peer.IsDone))
        {
            host.Step();
            peers.ForEach(peer => peer.Update());
        }

        return clock.Elapsed;
    }

    /// <summary>Answers every tick with a changed input, and notes when each tick came.</summary>
    private sealed class Peer : IDisposable
    {
        private const int TICKS_AHEAD = 4;

        private readonly RoomClient m_client = new();
        private readonly Stopwatch m_clock = Stopwatch.StartNew();
        private readonly byte[] m_input = new byte[12];
        private readonly List<double> m_lagsInTicks = [];
        private RoomSession m_session = null!;
        private bool m_isMeasuring;

        public bool IsDone => m_lagsInTicks.Count == MEASURED_TICKS;

        public Task Join(string room, int port) => m_client.ConnectAsync(new RoomRequest
        {
            Rules = 1,
            RoomName = room,
            MaxPlayers = PLAYERS,
            Server = OnlineSettings.Current.Rooms with { Address = "127.0.0.1", Port = port },
            SessionToken = GuestLogin.Token(port),
        });

        public async Task Start() => m_session = await m_client.StartSessionAsync([0], localPlayers: 1, TimeSpan.FromSeconds(10));

        public void BeginMeasuring() => m_isMeasuring = true;

        public void Update()
        {
            m_client.Service();
            while (m_session.TryReceive(out var confirmed))
            {
                if (m_isMeasuring && !IsDone)
                    m_lagsInTicks.Add(m_clock.Elapsed.TotalSeconds * RoomWire.TICK_RATE - confirmed.Tick);

                Random.Shared.NextBytes(m_input);
                m_session.SendInput(m_session.LocalSlots[0], confirmed.Tick + TICKS_AHEAD, m_input);
                if (confirmed.Tick % RoomWire.TICK_RATE == 0)
                    m_session.SendChecksum(confirmed.Tick, 0);
            }
        }

        /// <summary>Those that came more than a tick's time behind the most punctual one, or never.</summary>
        public int CountLateTicks()
        {
            var best = m_lagsInTicks.DefaultIfEmpty().Min();
            return MEASURED_TICKS - m_lagsInTicks.Count(lag => lag <= best + 1);
        }

        public void Dispose() => m_client.Dispose();
    }
}
