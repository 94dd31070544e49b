namespace Vorlan.LocalServer;

/// <summary>The server could not start. The message is one line for whoever started it.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Another server holds the data folder: perhaps one that another window is starting at this moment.</summary>
    public bool IsFolderHeld { get; init; }
}
