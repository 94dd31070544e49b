namespace Vorlan.Engine;

public enum LogLevel
{
    Information,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The game's one log. It may be written from any thread; whoever hosts the game decides where it goes.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Information, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) => Written?.Invoke(new LogEntry(LogLevel.Exception, exception.Message, exception));
}
