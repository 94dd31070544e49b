using System.CommandLine;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>One verb of <c>./bench</c>. Every subclass in this assembly is offered.</summary>
public abstract class Benchmark : Command
{
    protected Benchmark(string name, string description) : base(name, description) => SetAction(Run);

    protected abstract void Run(ParseResult arguments);

    protected static void Report(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");

    /// <summary>The value that the given fraction of the samples does not exceed.</summary>
    protected static double Percentile(IEnumerable<double> samples, double fraction)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * fraction) - 1, 0, sorted.Length - 1)];
    }
}
