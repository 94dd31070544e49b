using System.CommandLine;
using System.Diagnostics;
using Quantum.Zelvo;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>One verb of <c>./bench</c>. Every subclass in this assembly is offered.</summary>
public abstract class Benchmark : Command
{
    protected Benchmark(string name, string description) : base(name, description) => SetAction(Run);

    protected abstract void Run(ParseResult arguments);

    protected static Option<int> SeedOption(string description) =>
        new("--seed") { Description = description, HelpName = "S", DefaultValueFactory = _ => 1 };

    protected static Option<int> CountOption(string name, string description, int usual, int least = 1)
    {
        var option = new Option<int>(name) { Description = description, HelpName = "N", DefaultValueFactory = _ => usual };
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < least)
                result.AddError($"{name} must be at least {least}.");
        });
        return option;
    }

    /// <summary>The arenas that matches are drawn on take turns.</summary>
    protected static StageSettings ArenaFor(int match) => StageCatalogue.Arenas[match % StageCatalogue.Arenas.Length];

    protected static string MapFor(int match) => GameRules.Shipped.Assets.Find(ArenaFor(match).Map).Name;

    /// <summary>Finer than a <see cref="TimeSpan"/>, which would round a tick's time down.</summary>
    protected static double MicrosecondsSince(long timestamp) => (Stopwatch.GetTimestamp() - timestamp) * 1e6 / Stopwatch.Frequency;

    protected static void Report(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");

    /// <summary>The value that the given fraction of the samples does not exceed.</summary>
    protected static double Percentile(IEnumerable<double> samples, double fraction)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * fraction) - 1, 0, sorted.Length - 1)];
    }
}
