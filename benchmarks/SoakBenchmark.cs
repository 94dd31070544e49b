using System.CommandLine;
using Vorlan.Engine;
using Vorlan.Testing;
using Vorlan.Zelvo.Harness;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>A long evening without a window: the monkey on a new profile, then match after match. Findings go to standard error.</summary>
public sealed class SoakBenchmark : Benchmark
{
    /// <summary>By then the pools are filled and the arenas and most heroes have been built once.</summary>
    private const int WARM_MATCHES = 5;

    private readonly Option<int> m_seed = SeedOption("Fixes the monkey's choices.");
    private readonly Option<int> m_acts = CountOption("--acts", "How much the monkey does.", usual: 1500, least: 0);
    private readonly Option<int> m_matches = CountOption("--matches", "Matches in a row.", usual: 20, least: 0);

    public SoakBenchmark() : base("soak", "Exceptions and dead ends under a monkey, and the heap's growth over many matches.")
    {
        Add(m_seed);
        Add(m_acts);
        Add(m_matches);
    }

    protected override void Run(ParseResult arguments)
    {
        using var profile = new TemporaryFolder();
        using var game = TestGame.Boot(profile: profile.Path);
        game.FrameSeconds = 1 / 16f;
        var monkey = new Monkey(game, arguments.GetValue(m_seed));
        monkey.Play(arguments.GetValue(m_acts));
        foreach (var finding in monkey.Exceptions.Concat(monkey.DeadEnds))
            Console.Error.WriteLine($"{finding}\n");

        var (exceptions, heap) = (monkey.Exceptions.Count, new List<long>());
        while (heap.Count < arguments.GetValue(m_matches) && monkey.DeadEnds.Count == 0)
        {
            PlayAMatch(game);
            exceptions += PrintExceptions(game);
            heap.Add(GC.GetTotalMemory(forceFullCollection: true));
        }

        Report("controls_clicked", monkey.Clicked.Count);
        Report("exceptions", exceptions);
        Report("dead_ends", monkey.DeadEnds.Count);
        if (heap.Count > WARM_MATCHES)
            Report("heap_growth_mb", (heap[^1] - heap[WARM_MATCHES - 1]) / (double)(1 << 20));
    }

    private static void PlayAMatch(TestGame game)
    {
        Scenes.Find<MainMenuPlayScreen>()!.PlaySinglePlayer();
        game.PlayToResult();
        game.LeaveMatch();
    }

    private static int PrintExceptions(TestGame game)
    {
        var exceptions = game.LoggedExceptions;
        foreach (var exception in exceptions)
            Console.Error.WriteLine($"{exception}\n");
        game.ForgetLog();
        return exceptions.Count;
    }
}
