using System.CommandLine;
using System.Diagnostics;
using Vorlan.Engine;
using Vorlan.Testing;
using Vorlan.Zelvo.Harness;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>
/// A long evening: the monkey on a new profile, then match after match, without a window or in a real one on a virtual display.
/// Findings go to standard error.
/// </summary>
public sealed class SoakBenchmark : Benchmark
{
    /// <summary>By then the pools are filled and the arenas and most heroes have been built once.</summary>
    private const int WARM_MATCHES = 5;

    /// <summary>Drawing every frame in software makes an act some ten times as long.</summary>
    private const int WINDOWED_ACTS = 300;

    private readonly Option<int> m_seed = SeedOption("Fixes the monkey's choices.");
    private readonly Option<int> m_acts = CountOption("--acts", $"How much the monkey does; in a window {WINDOWED_ACTS} unless given.", usual: 1500, least: 0);
    private readonly Option<int> m_matches = CountOption("--matches", "Matches in a row.", usual: 20, least: 0);

    private readonly Option<bool> m_window = new("--window")
    {
        Description = "Plays in a real window that draws every frame, with its clipboard, resizes, focus and minimising.",
    };

    public SoakBenchmark() : base("soak", "Exceptions and dead ends under a monkey, and the memory's growth over many matches.")
    {
        Add(m_seed);
        Add(m_acts);
        Add(m_matches);
        Add(m_window);
    }

    protected override void Run(ParseResult arguments)
    {
        using var profile = new TemporaryFolder();
        var window = arguments.GetValue(m_window);
        if (window)
            StartVirtualDisplay();
        using var game = TestGame.Boot(profile: profile.Path, window: window);
        (game.FrameSeconds, game.DrawsEveryFrame) = (1 / 16f, window);
        var monkey = new Monkey(game, arguments.GetValue(m_seed));
        if (window)
            monkey.TryTheWindow();
        monkey.Play(window && arguments.GetResult(m_acts) is null or { Implicit: true } ? WINDOWED_ACTS : arguments.GetValue(m_acts));

        // A match that never ends is a dead end like any other, and the soak goes on from the menu unless no way leads there.
        var (heap, resident) = (new List<long>(), new List<long>());
        for (var match = 0; match < arguments.GetValue(m_matches) && !monkey.IsLost; match++)
        {
            if (!monkey.Attempt("play a match", () => PlayAMatch(game)))
                continue;

            heap.Add(GC.GetTotalMemory(forceFullCollection: true));
            resident.Add(ResidentBytes());
        }

        foreach (var finding in monkey.Exceptions.Concat(monkey.DeadEnds))
            Console.Error.WriteLine($"{finding}\n");
        Report("controls_clicked", monkey.Clicked.Count);
        Report("exceptions", monkey.Exceptions.Count);
        Report("dead_ends", monkey.DeadEnds.Count);
        if (heap.Count > WARM_MATCHES)
        {
            Report("heap_growth_mb", GrowthInMegabytes(heap));
            Report("rss_growth_mb", GrowthInMegabytes(resident));
        }
    }

    private static long ResidentBytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }

    private static double GrowthInMegabytes(List<long> bytes) => (bytes[^1] - bytes[WARM_MATCHES - 1]) / (double)(1 << 20);

    private static void PlayAMatch(TestGame game)
    {
        Scenes.Find<MainMenuPlayScreen>()!.PlaySinglePlayer();
        game.PlayToResult();
        game.LeaveMatch();
    }
}
