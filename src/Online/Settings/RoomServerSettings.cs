namespace Vorlan.Shared;

/// <summary>Where the room relay is, and how long it waits for players who drop out.</summary>
public sealed record RoomServerSettings
{
    /// <summary>The relay lets in only clients that name the same one.</summary>
    public string AppId { get; init; } = "";

    /// <summary>The backend's, unless given.</summary>
    public string Address
    {
        get => field ?? OnlineSettings.Current.Production.Address;
        init;
    }

    /// <summary>UDP; the backend's port number, unless given.</summary>
    public int Port
    {
        get => field != 0 ? field : OnlineSettings.Current.Production.Port;
        init;
    }

    /// <summary>How long a player whose connection broke keeps the seat.</summary>
    public int PlayerTtlSeconds { get; init; }

    /// <summary>How long a room outlives its last player.</summary>
    public int EmptyRoomTtlSeconds { get; init; }
}
