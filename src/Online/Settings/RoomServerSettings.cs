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
    /// The relay's public key, as base64 of its SubjectPublicKeyInfo. The game seals a join only to a relay that answers under it, and
    /// without it joins none. A backend of ours names it before every join; a hosted one knows nothing of the relay, so the key that
    /// <c>./tool serve</c> prints goes here, beside the relay's address. A key given here wins: a backend that names another is
    /// refused.
    /// </summary>
    public string RelayKey { get; init; } = "";

    /// <summary>
    /// How long a room that this client makes asks to keep the seat of a player whose connection broke. The relay keeps to its own limit.
    /// </summary>
    public int PlayerTtlSeconds { get; init; }

    /// <summary>How long a room that this client makes asks to outlive its last player. The relay keeps to its own limit.</summary>
    public int EmptyRoomTtlSeconds { get; init; }
}
