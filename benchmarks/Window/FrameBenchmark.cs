using System.CommandLine;
using System.Diagnostics;
using Vorlan.Engine;
using Vorlan.ML;
using Vorlan.Zelvo.Assets;
using Vorlan.Zelvo.Harness;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>
/// The first single-player fight of a fresh process, from "GO!" to the last knock-out, on the wall clock in a real window on a
/// virtual display. A bot stands in for the player. Each fight is played in a process of its own.
/// </summary>
public sealed class FrameBenchmark : Benchmark
{
    private const float LONGEST_FIGHT = 45;

    private readonly Option<string> m_scene = new("--scene")
    {
        Description = "The arena to fight in.",
        DefaultValueFactory = _ => StageCatalogue.StoneCircle.SceneName,
    };

    private readonly Option<bool> m_once = new("--once") { Description = "Measures one fight in this process.", Hidden = true };

    public FrameBenchmark() : base("frame", "Frame times and memory of a 2v2 fight at 1280 x 720, drawn in software")
    {
        Add(m_scene.AcceptOnlyFromAmong([.. StageCatalogue.Arenas.Select(stage => stage.SceneName)]));
        Add(m_once);
    }

    protected override void Run(ParseResult arguments)
    {
        var scene = arguments.GetRequiredValue(m_scene);
        if (arguments.GetValue(m_once))
            MeasureFirstFight(scene);
        else
            ReportMedians(_ => FiguresOfNewProcess(Name, m_once.Name, m_scene.Name, scene));
    }

    private void MeasureFirstFight(string scene)
    {
        StartVirtualDisplay();
        using var game = TestGame.Boot(scene, window: true);
        (game.DrawsEveryFrame, game.KeepsRealTime) = (true, true);
        game.Data.GameConfiguration = new(GameScoreType.Score);
        game.Data.SetupAgents(MLPlayerConfiguration.All);
        var match = game.PlayUntilBattle();
        Devices.Keyboard.Post(Key.P, held: true);
        Devices.Keyboard.Post(Key.P, held: false);

        var (logic, frames) = MeasureFight(game.Host, match);
        if (game.LoggedErrors is [var error, ..])
            throw new InvalidOperationException(error);

        Report("logic_ms", logic.Average());
        Report("fps", 1000 / frames.Average());
        Report("hitch_ms", frames.Max());
        Report("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024));
    }

    private static (List<double> Logic, List<double> Frames) MeasureFight(Host host, SimVisual match)
    {
        var (logic, frames) = (new List<double>(), new List<double>());
        var clock = Stopwatch.StartNew();
        while (match is { GameState: SimStateType.BattleState, GameDuration: < LONGEST_FIGHT })
        {
            clock.Restart();
            host.Window.PollInput();
            host.Update((float)frames.LastOrDefault() / 1000);
            logic.Add(clock.Elapsed.TotalMilliseconds);
            host.Window.Present();
            frames.Add(clock.Elapsed.TotalMilliseconds);
        }

        return (logic, frames);
    }
}
