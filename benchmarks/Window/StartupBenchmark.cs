using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Vorlan.Testing;
using Vorlan.Zelvo.Harness;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>
/// Starts the game as a player does, by <c>./play</c> on the display in <c>DISPLAY</c>, on a profile of its own: once as a new
/// player, who is taken to have finished the tutorial, and then again as the same player returning.
/// </summary>
public sealed class StartupBenchmark() : Benchmark("startup", "Seconds from ./play to the splash and to the main menu of a returning player")
{
    private const string SPLASH_LINE = "Starting boot loading";
    private const string MENU_LINE = $"Uncovered [{nameof(ClientStateType.MainMenuState)}]";

    private static readonly TimeSpan s_longestStart = TimeSpan.FromSeconds(180);

    protected override void Run(ParseResult arguments)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new CannotRunException("./bench startup opens the game in a window on the display in DISPLAY, and there is none: run it on a desktop, or on a virtual display with xvfb-run -a ./bench startup.");

        using var home = new TemporaryFolder();
        var profile = Directory.CreateDirectory(home["Zelvo"]).FullName;
        // Port 0: a server of its own, on a port that nobody else's game on this machine can hold.
        File.WriteAllText(Path.Combine(profile, "services.yaml"), "servers: { Prod00: { port: 0 } }\n");
        Launch(home.Path);
        FinishTutorial(profile);
        ReportMedians(_ => Launch(home.Path));
    }

    /// <summary>Seconds from the start of <c>./play</c> to the first frame of the splash, and to a main menu that takes clicks.</summary>
    private static IEnumerable<(string, double)> Launch(string home)
    {
        var start = new ProcessStartInfo(Path.Combine(Repository.Root, "play")) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = home;
        var (clock, splash, menu) = (Stopwatch.StartNew(), new TaskCompletionSource<double>(), new TaskCompletionSource<double>());
        var lines = new List<string>();
        using var game = new Process { StartInfo = start };
        game.ErrorDataReceived += (_, line) =>
        {
            lock (lines)
                lines.Add(line.Data ?? "");
        };
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            lock (lines)
                lines.Add(text);
            if (text.Contains(SPLASH_LINE))
                splash.TrySetResult(clock.Elapsed.TotalSeconds);
            if (text.Contains(MENU_LINE))
                menu.TrySetResult(clock.Elapsed.TotalSeconds);
        };
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var ended = game.WaitForExitAsync();
        var isUp = Task.WaitAny([menu.Task, ended], s_longestStart) == 0;
        var hasEnded = ended.IsCompleted;
        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        if (!isUp)
        {
            var why = hasEnded ? $"The game ended with code {game.ExitCode} before its main menu" : $"No main menu after {s_longestStart.TotalSeconds} s";
            lock (lines)
                throw new CannotRunException($"{why}. It said:\n{string.Join('\n', lines.Where(line => line != "").TakeLast(20))}");
        }

        return [("splash_s", splash.Task.Result), ("menu_s", menu.Task.Result)];
    }

    private static void FinishTutorial(string profile)
    {
        var path = Path.Combine(profile, "preferences.json");
        var preferences = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        preferences[GameConstants.HAS_COMPLETED_FTUE] = "1";
        File.WriteAllText(path, preferences.ToJsonString());
    }
}
