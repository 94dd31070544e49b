namespace Vorlan.Zelvo;

/// <summary>
/// Our layer for crash reporting. While it lives, every error and exception in the log becomes a file in its folder, with the entries
/// that led up to it. Nothing leaves the machine.
/// </summary>
public sealed class CrashReporter : IDisposable
{
    private const int TRAIL_LENGTH = 50;

    /// <summary>An error that comes every frame must not fill the disk.</summary>
    private const int MAX_REPORTS = 20;

    private readonly Queue<LogEntry> m_trail = [];
    private readonly string m_pathStem;
    private int m_reports;

    public CrashReporter(string folder)
    {
        m_pathStem = Path.Combine(folder, $"{DateTime.UtcNow:yyyy-MM-dd_HH-mm-ss}");
        Log.Written += Capture;
    }

    public void Dispose() => Log.Written -= Capture;

    private void Capture(LogEntry entry)
    {
        lock (m_trail)
        {
            m_trail.Enqueue(entry);
            if (m_trail.Count > TRAIL_LENGTH)
                m_trail.Dequeue();
            if (entry.Level >= LogLevel.Error && m_reports < MAX_REPORTS)
                WriteReport($"{m_pathStem}_{++m_reports:00}.txt");
        }
    }

    private void WriteReport(string path)
    {
        var trail = m_trail.Select(entry => $"[{entry.Level}] {entry.Exception?.ToString() ?? entry.Message}\n");
        try
        {
            AtomicFile.WriteText(path, $"Zelvo {Application.Version} on {Application.OperatingSystem}\n{string.Concat(trail)}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write the crash report [{path}]: {exception.Message}");
        }
    }
}
