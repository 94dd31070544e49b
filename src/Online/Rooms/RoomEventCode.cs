namespace Vorlan.Shared.Rooms;

/// <summary>
/// The room service's events. The relay causes five: <see cref="Join"/> (the local player's too), <see cref="PlayerLeavesRoom"/>,
/// <see cref="Leave"/> (the local player is out of the room), <see cref="PropertiesChanged"/> and <see cref="StartGame"/>.
/// </summary>
public enum RoomEventCode : byte
{
    GameUpdate = 103,
    StartGame = 110,
    AuthEvent = 223,
    LobbyStats = 224,
    AppStats = 226,
    Match = 227,
    QueueState = 228,
    GameListUpdate = 229,
    GameList = 230,
    Leave = 244,
    CacheSliceChanged = 250,
    ErrorInfo = 251,
    PropertiesChanged = 253,
    PlayerLeavesRoom = 254,
    Join = 255,
}

/// <param name="Code">What happened.</param>
/// <param name="ActorNumber">Whom it concerns, or 0 for the room itself.</param>
public readonly record struct RoomEvent(RoomEventCode Code, int ActorNumber);
