using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo;

/// <summary>How a connect went. The message is fit for the player, and the clean-up of a failure is already under way.</summary>
public readonly record struct ConnectionResult(
    bool IsSuccess,
    ConnectFailReason ConnectFailReason = ConnectFailReason.None,
    DisconnectCause DisconnectCause = DisconnectCause.None,
    string ErrorMessage = "",
    Task? CleanupTask = null);

/// <summary>How the start of a room's match went.</summary>
public readonly record struct StartGameResult(bool IsSuccess, string ErrorMessage = "");

/// <summary>Why a connect failed, or why a connection is being ended.</summary>
public enum ConnectFailReason
{
    None,
    UserRequest,
    ApplicationQuit,
    Disconnect,
    ConnectingFailed,
    MapNotFound,
    LoadingFailed,
    RunnerFailed,
    PluginError,
    NoAppId,
    PendingConnectionInProgress,
}
