using System.Net;

namespace Vorlan.LocalServer;

/// <summary>Where one <see cref="GameServer"/> listens and keeps its data. The defaults suit a test.</summary>
public sealed record ServerOptions
{
    public const int DEFAULT_PORT = 7350;

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>The backend's TCP port and the relay's UDP port; 0 picks a free one.</summary>
    public int Port { get; init; }

    /// <summary>
    /// When the relay's UDP port is taken, the relay takes a free one rather than fail the start, and the backend tells the games where
    /// it is. For a server that games of this machine find by its TCP port.
    /// </summary>
    public bool RelayMayMove { get; init; }

    /// <summary>
    /// The relay's sockets, each with a thread, when server.yaml leaves their number to the machine; 0 for one for each core. A server
    /// for a handful of rooms, such as one inside a game's window, needs one, where a thread for each core would wake a thousand
    /// times a second as soon as a player is in a room.
    /// </summary>
    public int RelaySockets { get; init; }

    /// <summary>Holds the database and any overriding settings. Without one, nothing outlives the server.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where a data folder without a database yet takes its first data from: an older folder, which is left as it is.</summary>
    public string? AdoptFrom { get; init; }

    /// <summary>
    /// Hears where a damaged database was moved to make way for a new one, or where an older one too damaged to adopt is left.
    /// Without it, damage fails the start.
    /// </summary>
    public Action<string>? OnDataSetAside { get; init; }

    /// <summary>The calendar of tokens, energy and ad limits.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>What the relay tells the players of its rooms when the server stops, in words for them.</summary>
    public string ShutdownNotice { get; init; } = "The server has shut down.";

    /// <summary>Hears, on any thread, of faults of the server itself. A client's bad request is not one.</summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;
}
