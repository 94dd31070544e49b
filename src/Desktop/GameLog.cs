using Serilog;
using Serilog.Core;
using Serilog.Events;
using Log = Vorlan.Engine.Log;

namespace Vorlan.Zelvo.Desktop;

/// <summary>Sends the engine's log to the console, and to a file for each of the last days in the profile.</summary>
internal sealed class GameLog : IDisposable
{
    private const int KEPT_FILES = 7;
    private const long LARGEST_FILE = 16 << 20;

    private readonly Logger m_logger;

    public GameLog(string profile)
    {
        m_logger = new LoggerConfiguration()
            .WriteTo.Console()
            .WriteTo.File(
                Path.Combine(profile, "logs", "zelvo-.log"),
                fileSizeLimitBytes: LARGEST_FILE,
                rollingInterval: RollingInterval.Day,
                retainedFileCountLimit: KEPT_FILES)
            .CreateLogger();
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        m_logger.Dispose();
    }

    private static LogEventLevel LevelOf(LogEntry entry) => entry.Level switch
    {
        LogLevel.Information => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };

    // The message is a value and not the template, since it may hold braces.
    private void Write(LogEntry entry) => m_logger.Write(LevelOf(entry), entry.Exception, "{Text:l}", entry.Message);
}
