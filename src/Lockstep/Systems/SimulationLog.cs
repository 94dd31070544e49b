namespace Vorlan.Lockstep;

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

    public void Debug(string message) => write?.Invoke(SimulationLogLevel.Debug, message);

    public void Warning(string message) => write?.Invoke(SimulationLogLevel.Warning, message);

    public void Error(string message) => write?.Invoke(SimulationLogLevel.Error, message);
}
