/*
 * Starts the game under dotnet as a child process on a virtual display, gathers both of its output
 * streams into one queue of lines, and lets a test wait on those lines or on what the screen
 * shows. WaitUntil is the core: WaitUntilLogged builds on it, and when it gives up it saves a
 * picture and quotes the last 30 lines. Pictures, clicks and keys go through the static
 * VirtualDisplay, so they act on a whole display and not on this process.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vorlan.Zelvo.WindowTests;

/// <summary>The game as a player starts it: a process of its own, known only by its log and by what its window shows.</summary>
public sealed class GameProcess : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 720;

    /// <summary>
    /// The limit for each single wait, not for a whole test.
    /// </summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(3);

    private readonly Process m_process;
    /// <summary>
    /// Two streams fill this from background threads while the test reads it, hence the concurrent
    /// queue.
    /// </summary>
    private readonly ConcurrentQueue<string> m_log = [];

    /// <param name="display">The shared virtual display unless another is given.</param>
    public GameProcess(string profile, string? display = null)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Desktop.dll"), "--data", profile])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display ?? VirtualDisplay.Use();
        m_process = Process.Start(start)!;
        m_process.OutputDataReceived += (_, line) => m_log.Enqueue(line.Data ?? "");
        m_process.ErrorDataReceived += (_, line) => m_log.Enqueue(line.Data ?? "");
        // Reading starts only once both handlers are attached, so that no early line is lost.
        m_process.BeginOutputReadLine();
        m_process.BeginErrorReadLine();
    }

    public IEnumerable<string> LoggedErrors => m_log.Where(line => line.Contains(" ERR]"));

    public static Texture Look() => VirtualDisplay.Capture(WIDTH, HEIGHT);

    public static void Shot(string name) => File.WriteAllBytes(Repository.Shot($"{name}.png"), Look().ToPng(withAlpha: false));

    public static void Click(Vector2 pixel) => VirtualDisplay.Xdotool("mousemove", $"{(int)pixel.X}", $"{(int)pixel.Y}", "click", "1");

    /// <summary>There is no window manager to do it.</summary>
    public static void PlaceWindow() => VirtualDisplay.Xdotool("search", "--name", "^Zelvo$", "windowmove", "0", "0", "windowfocus");

    public int TimesLogged(string text) => m_log.Count(line => line.Contains(text));

    /// <param name="meanwhile">Done at once, and again every so many seconds.</param>
    public void WaitUntil(string what, Func<bool> condition, Action? meanwhile = null, double everySeconds = 0)
    {
        var due = 0.0;
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(250))
        {
            // A dead process fails the wait at once instead of using up the patience.
            if (m_process.HasExited || waited.Elapsed > s_patience)
            {
                Shot("real-game-stuck");
                throw new TimeoutException($"Never came true: {what}\n{string.Join('\n', m_log.TakeLast(30))}");
            }

            if (waited.Elapsed.TotalSeconds < due)
                continue;

            meanwhile?.Invoke();
            due = waited.Elapsed.TotalSeconds + everySeconds;
        }
    }

    public void WaitUntilLogged(string text) => WaitUntil($"[{text}] is logged", () => TimesLogged(text) > 0);

    public void Dispose()
    {
        m_process.Kill();
        // Kill does not wait for the end, and the profile folder may be removed right after this.
        m_process.WaitForExit();
        m_process.Dispose();
    }
}
