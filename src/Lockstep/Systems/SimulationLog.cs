namespace Vorlan.Lockstep;

/// <summary>How much a message matters.</summary>
public enum SimulationLogLevel
{
    Debug,
    Warning,
    Error,
}

/// <summary>Where a session's messages go.</summary>
public sealed class SimulationLog(Action<SimulationLogLevel, string>? write)
{
    public static SimulationLog Silent { get; } = new(null);

    /// <summary>For messages that belong to no session, such as those of an asset that the client consults.</summary>
    public static SimulationLog Shared { get; set; } = Silent;

    public void Debug(string message) => write?.Invoke(SimulationLogLevel.Debug, message);

    public void Warning(string message) => write?.Invoke(SimulationLogLevel.Warning, message);

    public void Error(string message) => write?.Invoke(SimulationLogLevel.Error, message);
}
