/*
 * Draws an empty widget, a HUD and a scrolling page in turn in one window, and reports the frame
 * time of the first and what the others add to it. Run hands each content to Measure, which spawns
 * it, takes the median of its frames through TimeFrame and destroys it before the next. The
 * virtual display is started before the window that opens on it.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Numerics;
using Vorlan.Engine;
using Vorlan.Engine.UI;
using Vorlan.Zelvo.Assets;
using Vorlan.Zelvo.Harness;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>What the interface adds to a frame of an otherwise empty window.</summary>
public sealed class InterfaceBenchmark() : Benchmark("interface", "Time to draw a HUD and a full page.")
{
    private const int FRAMES = 200;

    protected override void Run(ParseResult arguments)
    {
        StartVirtualDisplay();
        using var game = TestGame.Empty(window: true);
        (game.DrawsEveryFrame, Application.TargetFrameRate) = (true, 999);
        ReportMedians(_ =>
        {
            // The baseline is taken anew on each call, close in time to the frames it is
            // subtracted from: 2 ms empty and 5 ms with the HUD give a hud_ms of 3. Noise can make
            // a small difference negative.
            var empty = Measure(game, new Widget());
            return [("empty_frame_ms", empty), ("hud_ms", Measure(game, Hud()) - empty), ("page_ms", Measure(game, Page()) - empty)];
        });
    }

    private static double Measure(TestGame game, Widget content)
    {
        var canvas = new Canvas { Children = { content } }.Spawn();
        // A hundred untimed frames go first, which keeps the cost of the content's first frames
        // out of the median.
        game.Step(FRAMES / 2);
        // Select is lazy, so the frames run only as Percentile reads them, while the canvas still
        // exists.
        var median = Percentile(Enumerable.Range(0, FRAMES).Select(_ => TimeFrame(game)), 0.5);
        canvas.Destroy();
        return median;
    }

    private static double TimeFrame(TestGame game)
    {
        var start = Stopwatch.GetTimestamp();
        game.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static Widget Hud() => new()
    {
        Children =
        {
            new Row { Anchor = Anchor.Top, Gap = 16, Children = { Enumerable.Range(0, 4).Select(_ => Line(250)) } },
            new GameStick { Anchor = Anchor.BottomLeft },
            new Row
            {
                Anchor = Anchor.BottomRight,
                Children = { Enumerable.Range(0, 3).Select(_ => new IconButton("", Icons.Sword, size: 100)) },
            },
        },
    };

    private static Page Page()
    {
        var list = new ScrollView { Content = { Children = { Enumerable.Range(0, 100).Select(_ => Line(Widget.AUTO)) } } };
        return new Page("Leaderboard") { Body = { Children = { new Card { Children = { list } } } } };
    }

    private static ListRow Line(float width) => new()
    {
        Width = width,
        Children = { new Picture(Icons.Heroes, 44), new Text("Barbarian", Theme.Caption), new Bar { Size = new Vector2(60, 20) } },
    };
}
