namespace Vorlan.Shared.Rooms;

public enum DisconnectCause
{
    None,

    /// <summary>This side left, or cancelled its connect.</summary>
    DisconnectByClientLogic,

    /// <summary>The relay refused or dropped this client, or shut down; its message says why.</summary>
    DisconnectByServerLogic,
    Unreachable,
    Timeout,
}

/// <summary>A connect or a match start has failed. The message is fit for the player.</summary>
public sealed class RoomException(DisconnectCause cause, string message) : Exception(message)
{
    public DisconnectCause Cause => cause;
}
