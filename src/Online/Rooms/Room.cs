using Vorlan.Protocol;

namespace Vorlan.Shared.Rooms;

/// <summary>A client's picture of the room that it is in.</summary>
public sealed class Room
{
    private readonly List<RoomPlayer> m_players = [];

    internal Room(Welcome welcome)
    {
        Name = welcome.Room.Name;
        MaxPlayers = welcome.Room.Capacity;
        Apply(welcome.Room);
        foreach (var player in welcome.Players)
            Add(player, isLocal: player.Actor == welcome.Actor);
        LocalPlayer = Find(welcome.Actor) ?? throw new InvalidDataException("The room does not list the local player.");
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    /// <summary>Whether players who ask for any room may be put here.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The room's maker at first; when the master leaves, the player who has been here longest.</summary>
    public int MasterActorNumber { get; private set; }

    /// <summary>The connected players, by actor number.</summary>
    public IReadOnlyList<RoomPlayer> Players => m_players;

    public int PlayerCount => m_players.Count;

    public RoomPlayer LocalPlayer { get; }

    /// <summary>To be changed through <see cref="RoomClient.SetRoomProperties"/>.</summary>
    public PropertyTable CustomProperties { get; } = [];

    public RoomPlayer? Find(int actorNumber) => m_players.Find(player => player.ActorNumber == actorNumber);

    internal void Apply(RoomState state)
    {
        (IsVisible, MasterActorNumber) = (state.Visible, state.Master);
        CustomProperties.Merge(state.Properties);
    }

    // The local player's own table may be newer than the relay's echo of it.
    internal void Apply(PlayerState state)
    {
        if (Find(state.Actor) is not { } player)
            Add(state, isLocal: false);
        else if (!player.IsLocal)
            Copy(state, player);
    }

    internal void Apply(PlayerLeft left)
    {
        m_players.RemoveAll(player => player.ActorNumber == left.Actor);
        MasterActorNumber = left.Master;
    }

    private static void Copy(PlayerState state, RoomPlayer player)
    {
        player.Nickname = state.Nickname;
        player.CustomProperties.Merge(state.Properties);
    }

    private void Add(PlayerState state, bool isLocal)
    {
        var player = new RoomPlayer(this, state.Actor, state.UserId, isLocal);
        Copy(state, player);
        m_players.Insert(m_players.Count(other => other.ActorNumber < state.Actor), player);
    }
}
