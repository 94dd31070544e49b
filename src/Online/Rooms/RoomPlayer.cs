namespace Vorlan.Shared.Rooms;

/// <summary>A player in a room. Actor numbers count from 1 in the order of joining and are never given out twice.</summary>
public sealed class RoomPlayer(Room room, int actorNumber, string userId, bool isLocal)
{
    public int ActorNumber => actorNumber;

    public string UserId => userId;

    public bool IsLocal => isLocal;

    public bool IsMasterClient => room.MasterActorNumber == actorNumber;

    public string Nickname { get; internal set; } = "";

    /// <summary>The local player's may be changed or replaced; <see cref="RoomClient.SendLocalProperties"/> publishes it.</summary>
    public PropertyTable CustomProperties { get; set; } = [];
}
