using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Quantum.Zelvo;
using Vorlan.Zelvo.Assets;
using Vorlan.Zelvo.Harness;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>One verb of <c>./bench</c>. Every subclass in this assembly is offered.</summary>
public abstract class Benchmark : Command
{
    /// <summary>How often one run measures its timing figures. Odd, so that the median is one of the measurements.</summary>
    protected const int REPETITIONS = 3;

    protected Benchmark(string name, string description) : base(name, description) => SetAction(arguments =>
    {
        try
        {
            Run(arguments);
            return 0;
        }
        catch (CannotRunException cannot)
        {
            Console.Error.WriteLine(cannot.Message);
            return 1;
        }
    });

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

    /// <summary>For a benchmark that draws in a window on a virtual display of this process's own, whatever display the caller has.</summary>
    /// <exception cref="CannotRunException">The display did not start.</exception>
    protected void StartVirtualDisplay()
    {
        try
        {
            VirtualDisplay.Use();
        }
        catch (Exception exception) when (exception is InvalidOperationException or Win32Exception)
        {
            throw new CannotRunException(
                $"./bench {Name} draws in a window on a virtual display of its own, and Xvfb did not start: install Xvfb (apt-get install xvfb).");
        }
    }

    /// <summary>The arenas that matches are drawn on take turns.</summary>
    protected static StageSettings ArenaFor(int match) => StageCatalogue.Arenas[match % StageCatalogue.Arenas.Length];

    protected static string MapFor(int match) => GameRules.Shipped.Assets.Find(ArenaFor(match).Map).Name;

    /// <summary>Finer than a <see cref="TimeSpan"/>, which would round a tick's time down.</summary>
    protected static double MicrosecondsSince(long timestamp) => (Stopwatch.GetTimestamp() - timestamp) * 1e6 / Stopwatch.Frequency;

    protected static void Report(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");

    /// <summary>
    /// Measures <see cref="REPETITIONS"/> times and reports the median of each figure, in the order of the first measurement, so
    /// that one busy moment on a shared machine moves no figure. The measurement is given its repetition's number.
    /// </summary>
    protected static void ReportMedians(Func<int, IEnumerable<(string Name, double Value)>> measure)
    {
        var runs = Enumerable.Range(0, REPETITIONS).Select(repetition => measure(repetition).ToDictionary()).ToArray();
        foreach (var name in runs[0].Keys)
            Report(name, Median(runs.Select(run => run[name])));
    }

    /// <summary>The median of <see cref="REPETITIONS"/> measurements of one figure.</summary>
    protected static double MedianOf(Func<int, double> measure) => Median(Enumerable.Range(0, REPETITIONS).Select(measure));

    protected static double Median(IEnumerable<double> samples) => Percentile(samples, 0.5);

    /// <summary>Runs <c>./bench</c> with these arguments in a process of its own, which is left to print errors, and reads its figures.</summary>
    protected static IEnumerable<(string Name, double Value)> FiguresOfNewProcess(params string[] arguments)
    {
        var program = Environment.ProcessPath!;
        string[] programArguments = Path.GetFileNameWithoutExtension(program) == "dotnet"
            ? [typeof(Benchmark).Assembly.Location, .. arguments]
            : arguments;
        var start = new ProcessStartInfo(program, programArguments)
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new CannotRunException($"./bench {string.Join(' ', arguments)} failed with exit code {process.ExitCode}, for the reason that it gave above.");

        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(": "))
            .Select(parts => (parts[0], double.Parse(parts[1], CultureInfo.CurrentCulture)))];
    }

    /// <summary>The value that the given fraction of the samples does not exceed.</summary>
    protected static double Percentile(IEnumerable<double> samples, double fraction)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * fraction) - 1, 0, sorted.Length - 1)];
    }
}
