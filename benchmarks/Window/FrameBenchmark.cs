using System.CommandLine;
using System.Diagnostics;
using Vorlan.Engine;
using Vorlan.ML;
using Vorlan.Zelvo.Assets;
using Vorlan.Zelvo.Harness;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>
/// The first single-player fight of a fresh process, from "GO!" to the last knock-out, on the wall clock in a real window on a
/// virtual display. A bot stands in for the player.
/// </summary>
public sealed class FrameBenchmark : Benchmark
{
    private const float LONGEST_FIGHT = 45;

    private readonly Option<string> m_scene = new("--scene")
    {
        Description = "The arena to fight in.",
        DefaultValueFactory = _ => StageCatalogue.StoneCircle.SceneName,
    };

    public FrameBenchmark() : base("frame", "Frame times and memory of a 2v2 fight at 1280 x 720, drawn in software") =>
        Add(m_scene.AcceptOnlyFromAmong([.. StageCatalogue.Arenas.Select(stage => stage.SceneName)]));

    protected override void Run(ParseResult arguments)
    {
        using var game = TestGame.Boot(arguments.GetRequiredValue(m_scene), window: true);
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
