using System.CommandLine;
using System.Diagnostics;
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using MatchPhase = Quantum.GameState;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>What a tick of battle costs, through real sessions: two against two, bots only, random heroes, on one core.</summary>
public sealed class SimBenchmark() : Benchmark("sim", "Cost of a tick, a frame copy and an eight-tick rollback.")
{
    private const int WARM_UP_MATCHES = 40;
    private const int MATCHES = 20;
    private const int ROLLBACK_MATCHES = 3;
    private const int COPIES = 40;
    private const int COPY_BATCHES = 5;
    private const int LONGEST_BATTLE = 180 * Frame.TICK_RATE;

    protected override void Run(ParseResult arguments)
    {
        MeasureTicks(0, WARM_UP_MATCHES);
        var (ticks, allocated) = (0L, 0L);
        ReportMedians(repetition =>
        {
            var measured = MeasureTicks(repetition * MATCHES, MATCHES);
            (ticks, allocated) = (ticks + measured.Ticks.Count, allocated + measured.Allocated);
            return [("tick_us", measured.Ticks.Average()), ("tick_p99_us", Percentile(measured.Ticks, 0.99))];
        });
        Report("alloc_bytes_per_tick", (double)allocated / ticks);

        MeasureCopies(0);
        Report("copy_ratio", MedianOf(MeasureCopies));
        MeasureRollbacks(0);
        Report("rollback8_us", MedianOf(MeasureRollbacks));
    }

    private static RuntimeConfig Config(int match) => GameRules.Shipped.Configure(GameRules.STANDARD_MODE, MapFor(match), seed: match);

    private static HeroType[] LineUp(int match) =>
        [.. new Random(match).GetItems(GameRules.Shipped.Heroes.AllHeroes, 4).Select(hero => hero.HeroType)];

    private static bool IsFighting(GameSession session) =>
        session.Verified.GlobalState.GameState == MatchPhase.Battle && session.Verified.Number < LONGEST_BATTLE;

    private static LocalSession StartBattle(int match)
    {
        var session = GameRules.Shipped.StartBots(Config(match), LineUp(match));
        while (!IsFighting(session))
            session.Step();
        return session;
    }

    private static (List<double> Ticks, long Allocated) MeasureTicks(int first, int matches)
    {
        var ticks = new List<double>(matches * LONGEST_BATTLE);
        var allocated = 0L;
        for (var match = first; match < first + matches; match++)
        {
            var session = StartBattle(match);
            var before = GC.GetAllocatedBytesForCurrentThread();
            while (IsFighting(session))
            {
                var start = Stopwatch.GetTimestamp();
                session.Step();
                ticks.Add(MicrosecondsSince(start));
            }
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return (ticks, allocated);
    }

    /// <summary>
    /// The median, over the frames of a battle, of a frame copy's time against that of one plain copy of as many bytes. The plain
    /// copy moves them between two arrays of just that size, new on each frame: where two buffers lie against each other changes
    /// what a copy costs, and the same two for the whole battle would make that luck the figure.
    /// </summary>
    private static double MeasureCopies(int repetition)
    {
        var session = StartBattle(repetition);
        var (frame, copy) = (session.Verified, session.Verified.Clone());
        var ratios = new List<double>();
        for (; IsFighting(session); session.Step())
        {
            var (source, target) = (new byte[frame.UsedBytes], new byte[frame.UsedBytes]);
            Random.Shared.NextBytes(source);
            ratios.Add(FastestBatch(() => copy.CopyFrom(frame)) / FastestBatch(() => source.AsSpan().CopyTo(target)));
        }
        return Median(ratios);
    }

    /// <summary>Microseconds for a batch of copies, the fastest of a few: a thread that another process preempts is only slower.</summary>
    private static double FastestBatch(Action copy)
    {
        var fastest = double.MaxValue;
        for (var batch = 0; batch < COPY_BATCHES; batch++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var count = 0; count < COPIES; count++)
                copy();
            fastest = Math.Min(fastest, MicrosecondsSince(start));
        }
        return fastest;
    }

    /// <summary>The mean update of a networked session that verifies one tick and predicts eight again.</summary>
    private static double MeasureRollbacks(int repetition)
    {
        var updates = new List<double>();
        for (var match = repetition * ROLLBACK_MATCHES; match < (repetition + 1) * ROLLBACK_MATCHES; match++)
        {
            var relay = new DistantRelay();
            var session = new NetworkSession(GameRules.Shipped, GameRules.Shipped.EncodeConfig(Config(match)), 1, [0], relay);
            session.Events.Subscribe<EventQuantumReadyEvent>(ready =>
            {
                foreach (var (hero, type) in ready.Heroes.Zip(LineUp(match)))
                    session.SendCommand(new CommandSetHeroClass { Entity = hero, HeroType = type });
                session.SendCommand(new CommandPlayerReady());
            });
            session.SendCommand(new CommandPlayerLoaded());

            while (!session.Verified.GlobalState.HasEnded && session.Verified.Number < LONGEST_BATTLE)
            {
                relay.ConfirmTick();
                var start = Stopwatch.GetTimestamp();
                session.Update(DistantRelay.TICK);
                if (IsFighting(session) && session.Predicted.Number - session.Verified.Number >= 8)
                    updates.Add(MicrosecondsSince(start));
            }
        }
        return updates.Average();
    }

    /// <summary>A relay for one idle player, far enough away to keep the session eight ticks ahead of it.</summary>
    private sealed class DistantRelay : ISessionTransport
    {
        public static readonly TimeSpan TICK = TimeSpan.FromSeconds(1) / Frame.TICK_RATE;

        private readonly Queue<byte[]> m_commands = [];
        private int m_confirmed;
        private int m_delivered;

        public bool IsConnected => true;

        public TimeSpan RoundTrip => TICK * 5.5;

        public int DisputedTick => 0;

        public void ConfirmTick() => m_confirmed++;

        public void SendCommand(PlayerRef player, int tick, ReadOnlySpan<byte> command) => m_commands.Enqueue(command.ToArray());

        void ISessionTransport.SendInput(PlayerRef player, int tick, ReadOnlySpan<byte> input)
        {
            // The bots need none.
        }

        void ISessionTransport.SendChecksum(int tick, ulong checksum)
        {
            // There is no other peer to compare with.
        }

        public bool TryReceive(InputSet set)
        {
            if (m_delivered == m_confirmed)
                return false;
            set.Reset(++m_delivered);
            if (m_commands.TryDequeue(out var command))
                set.SetCommand(0, command);
            return true;
        }
    }
}
