namespace Vorlan.Shared;

/// <summary>Where the room relay is, and how long a room made here asks it to wait for players who drop out.</summary>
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

    /// <summary>
    /// The relay's public key, the base64 of its SubjectPublicKeyInfo: a greeting answered under any other is refused. Null or empty
    /// while it is not known, and then the key that answers is taken.
    /// </summary>
    public string? RelayKey { get; init; }

    /// <summary>
    /// How long a room that this client makes asks to keep the seat of a player whose connection broke. The relay keeps to its own limit.
    /// </summary>
    public int PlayerTtlSeconds { get; init; }

    /// <summary>How long a room that this client makes asks to outlive its last player. The relay keeps to its own limit.</summary>
    public int EmptyRoomTtlSeconds { get; init; }
}
