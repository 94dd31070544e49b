using System.CommandLine;
using System.Diagnostics;
using System.Numerics;
using Quantum;
using Vorlan.Engine;
using Vorlan.Engine.Platform;
using Vorlan.ML;
using Vorlan.Zelvo.Assets;
using Vorlan.Zelvo.Harness;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>
/// The first single-player fight of a fresh process, from "GO!" to the last knock-out, on the wall clock in a real window on a
/// virtual display. Bots play the other three heroes, and the player's hero walks a few steps at a time at the keyboard, so that
/// the time from a key to the picture that shows the hero move is measured too. Each fight is played in a process of its own, and
/// the two ways of showing a frame take turns.
/// </summary>
public sealed class FrameBenchmark : Benchmark
{
    private const float LONGEST_FIGHT = 45;

    private const string AT_ONCE = "at-once";
    private const string LATE = "late";

    private const string INPUT_LATENCY = "input_latency_ms";

    /// <summary>Keys pressed to time the picture that answers them, and those that no picture was seen to answer.</summary>
    private const string PROBES = "probes";
    private const string DROPPED_PROBES = "dropped_probes";

    private readonly Option<string> m_scene = new("--scene")
    {
        Description = "The arena to fight in.",
        DefaultValueFactory = _ => StageCatalogue.StoneCircle.SceneName,
    };

    private readonly Option<string> m_showing = new("--showing")
    {
        Description = "How the window shows a frame once it has fallen behind: at once, as the game does unless told otherwise, or "
            + "late, as ./play --late-frames does. Both unless this says one; the late way's figures then begin with late_.",
        DefaultValueFactory = _ => "both",
    };

    private readonly Option<bool> m_once = new("--once") { Description = "Measures one fight in this process.", Hidden = true };

    public FrameBenchmark() : base("frame", "Frame times, input latency and memory of a 2v2 fight at 1280 x 720, drawn in software")
    {
        Add(m_scene.AcceptOnlyFromAmong([.. StageCatalogue.Arenas.Select(stage => stage.SceneName)]));
        Add(m_showing.AcceptOnlyFromAmong("both", AT_ONCE, LATE));
        Add(m_once);
    }

    protected override void Run(ParseResult arguments)
    {
        var (scene, showing) = (arguments.GetRequiredValue(m_scene), arguments.GetRequiredValue(m_showing));
        if (arguments.GetValue(m_once))
        {
            MeasureFirstFight(scene, showsLate: showing == LATE);
            return;
        }

        string[] ways = showing == "both" ? [AT_ONCE, LATE] : [showing];
        var runs = ways.ToDictionary(way => way, _ => new List<Dictionary<string, double>>());

        // Taking turns, the two ways meet the same changes in the machine's speed.
        for (var repetition = 0; repetition < REPETITIONS; repetition++)
        {
            foreach (var way in ways)
                runs[way].Add(FiguresOfNewProcess(Name, m_once.Name, m_scene.Name, scene, m_showing.Name, way).ToDictionary());
        }

        foreach (var way in ways)
        {
            var prefix = way == LATE && ways.Length > 1 ? "late_" : "";
            foreach (var name in runs[way].SelectMany(run => run.Keys).Distinct())
            {
                var values = runs[way].Where(run => run.ContainsKey(name)).Select(run => run[name]).ToList();
                Report(prefix + name, name is PROBES or DROPPED_PROBES ? values.Sum() : Median(values));
            }

            if (runs[way].All(run => !run.ContainsKey(INPUT_LATENCY)))
                SayNoProbeWasAnswered($"{runs[way].Count} fights shown {way}");
        }
    }

    private void MeasureFirstFight(string scene, bool showsLate)
    {
        StartVirtualDisplay();
        using var game = TestGame.Boot(scene, window: true);
        (game.DrawsEveryFrame, game.KeepsRealTime) = (true, true);
        game.Data.GameConfiguration = new(GameScoreType.Score);
        game.Data.SetupAgents(MLPlayerConfiguration.All);
        var match = game.PlayUntilBattle();

        // What the last frame sent is on the display by now, and only what follows is watched.
        Thread.Sleep(100);
        var window = nint.Parse(VirtualDisplay.Xdotool("search", "--name", $"^{TestGame.TITLE}$").Split('\n')[0]);
        using var shown = new ShownPictures(VirtualDisplay.Use(), window);
        ((RaylibWindow)game.Host.Window).ShowsFramesLate = showsLate;
        var fight = new Fight(game.Host, match);
        fight.Play();
        if (game.LoggedErrors is [var error, ..])
            throw new InvalidOperationException(error);

        Thread.Sleep(100);
        var latencies = fight.Latencies(shown.Arrivals());
        Report("logic_ms", fight.Logic.Average());
        Report("fps", 1000 / fight.Frames.Average());
        Report("hitch_ms", fight.Frames.Max());
        if (latencies.Count > 0)
            Report(INPUT_LATENCY, Median(latencies));
        else
            SayNoProbeWasAnswered("the fight");
        Report(PROBES, fight.Probes);
        Report(DROPPED_PROBES, fight.Probes - latencies.Count);
        Report("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024));
    }

    // Standard output holds only figures, which the process that measures in turns reads.
    private static void SayNoProbeWasAnswered(string where) => Console.Error.WriteLine(
        $"No key probe in {where} was answered by a picture that showed the hero moving, so there is no key-to-picture time.");

    /// <summary>
    /// Plays the fight frame by frame, and the player's hero at the keyboard: a key held for a few steps, then a rest, the four ways
    /// in turn so that the hero stays about where it is.
    /// </summary>
    private sealed class Fight(Host host, SimVisual match)
    {
        private const double HOLD_SECONDS = 0.3;
        private const double REST_SECONDS = 0.3;

        /// <summary>Less than a pixel of the arena at 1280 x 720: any move that the picture can show.</summary>
        private const float LEAST_MOVE = 0.02f;

        private static readonly Key[] s_ways = [Key.D, Key.A, Key.W, Key.S];

        private readonly List<(long Read, int Frame)> m_answers = [];
        private Probe? m_probe;
        private int m_probes;
        private long m_nextProbe = Stopwatch.GetTimestamp();

        public List<double> Logic { get; } = [];

        /// <summary>The keys pressed so far.</summary>
        public int Probes => m_probes;

        /// <summary>In milliseconds, each from the start of the frame to the end of its presenting.</summary>
        public List<double> Frames { get; } = [];

        public void Play()
        {
            var clock = Stopwatch.StartNew();
            while (match is { GameState: SimStateType.BattleState, GameDuration: < LONGEST_FIGHT })
            {
                clock.Restart();
                WorkKeys();
                host.Window.PollInput();
                host.Update((float)Frames.LastOrDefault() / 1000);
                LookForMove();
                Logic.Add(clock.Elapsed.TotalMilliseconds);
                host.Window.Present();
                Frames.Add(clock.Elapsed.TotalMilliseconds);
            }

            if (m_probe is { } last)
                Devices.Keyboard.Post(last.Key, held: false);
        }

        /// <summary>From each key that the game read to the arrival of the first picture that shows the hero moving that way.</summary>
        public List<double> Latencies(List<long> arrivals) =>
        [
            .. m_answers.Where(answer => answer.Frame < arrivals.Count)
                .Select(answer => Stopwatch.GetElapsedTime(answer.Read, arrivals[answer.Frame]).TotalMilliseconds),
        ];

        // The key is posted just before the frame reads the window's input, as if the player had pressed it in the frame before.
        private void WorkKeys()
        {
            var now = Stopwatch.GetTimestamp();
            if (m_probe is { } probe && Stopwatch.GetElapsedTime(probe.Read, now).TotalSeconds >= HOLD_SECONDS)
            {
                Devices.Keyboard.Post(probe.Key, held: false);
                (m_probe, m_nextProbe) = (null, now + (long)(REST_SECONDS * Stopwatch.Frequency));
            }

            if (m_probe is not null || now < m_nextProbe || Hero() is not { } hero)
                return;

            var key = s_ways[m_probes++ % s_ways.Length];
            Devices.Keyboard.Post(key, held: true);
            m_probe = new Probe(key, WayOnScreen(key), hero.Node.Position, now);
        }

        private void LookForMove()
        {
            if (m_probe is not { HasMoved: false } probe || Hero() is not { } hero)
                return;

            if (Vector3.Dot(hero.Node.Position - probe.From, probe.Way) >= LEAST_MOVE)
            {
                probe.HasMoved = true;
                m_answers.Add((probe.Read, Frames.Count));
            }
        }

        private HeroVisual? Hero()
        {
            var hero = match.PlayerInput.PlayerInputDatas[0].EntityRef;
            return match.QtmGame.Predicted.IsLivingHero(hero) ? match.GetHeroVisual(hero) : null;
        }

        /// <summary>The camera looks at the arena from the player's own end.</summary>
        private Vector3 WayOnScreen(Key key)
        {
            var side = MathF.Sign(match.CameraController[0].MainCamera.Node.Forward.Z);
            return key switch
            {
                Key.D => new Vector3(side, 0, 0),
                Key.A => new Vector3(-side, 0, 0),
                Key.W => new Vector3(0, 0, side),
                _ => new Vector3(0, 0, -side),
            };
        }

        private sealed class Probe(Key key, Vector3 way, Vector3 from, long read)
        {
            public Key Key => key;
            public Vector3 Way => way;
            public Vector3 From => from;
            public long Read => read;
            public bool HasMoved { get; set; }
        }
    }
}
