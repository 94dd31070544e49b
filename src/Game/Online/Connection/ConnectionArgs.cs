using Quantum;
using Vorlan.Lockstep;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo;

/// <summary>Which room a lobby asks for. The connection fills in what is left out.</summary>
public sealed class ConnectionArgs
{
    public RoomServerSettings? ServerSettings;

    /// <summary>The rules that the match runs on. A room refuses players who bring others.</summary>
    public Ruleset? SessionConfig;

    public float StartGameTimeoutSeconds = 10;
    public RuntimePlayer[]? LocalPlayers;
    public AuthenticationValues? AuthValues;

    /// <summary>What the running match knows this client by, in place of its user id.</summary>
    public string? QtmUserId;

    /// <summary>The first local player's nickname, and the start of a generated user id.</summary>
    public string? QtmUsername;

    public int MaxPlayers = 2;

    /// <summary>Without one, any open room will do.</summary>
    public string? RoomName;

    public bool CanOnlyJoin;

    /// <summary>Whether a room made by this request takes players who ask for any room.</summary>
    public bool IsVisible = true;

    /// <summary>Takes back an earlier seat in place of joining anew.</summary>
    public ReconnectInformation? Reconnect;

    /// <summary>Several instances of the game are being run side by side.</summary>
    public bool MppmEnabled;

    public QuantumConnectionShutdownFlags ShutdownFlags = QuantumConnectionShutdownFlags.All;
}

/// <summary>Who a client says it is. Custom values are the caller's own, and are passed on as they are.</summary>
public sealed record AuthenticationValues(string UserId = "", bool IsCustom = false);

/// <summary>What a clean-up takes down. Scenes are left to the client's states.</summary>
[Flags]
public enum QuantumConnectionShutdownFlags
{
    None = 0,
    Disconnect = 1,
    ShutdownRunner = 2,
    UnloadScene = 4,
    All = Disconnect | ShutdownRunner | UnloadScene,
}
