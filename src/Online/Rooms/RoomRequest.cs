using Vorlan.Protocol;

namespace Vorlan.Shared.Rooms;

/// <summary>Which room a client wants, and how to make it if there is none.</summary>
public sealed record RoomRequest
{
    /// <summary>The fingerprint of this game's rule data. A room takes only players whose data is its maker's.</summary>
    public required ulong Rules { get; init; }

    public RoomServerSettings Server { get; init; } = OnlineSettings.Current.Rooms;

    /// <summary>Without one, any visible room that has a place.</summary>
    public string? RoomName { get; init; }

    public bool CanOnlyJoin { get; init; }

    /// <summary>For a room that this request makes.</summary>
    public int MaxPlayers { get; init; } = 2;

    /// <summary>For a room that this request makes. An invisible one, such as a ranked room, is found only by its name.</summary>
    public bool IsVisible { get; init; } = true;

    /// <summary>What the player would like to be known by. The relay goes by <see cref="SessionToken"/> and may say otherwise.</summary>
    public string UserId { get; init; } = "";

    /// <summary>What tells the relay who the player is: the credential of a <see cref="RelayPass"/>. A secret.</summary>
    public string SessionToken { get; init; } = "";

    /// <summary>Takes back an earlier seat in place of joining anew.</summary>
    public ReconnectInformation? Reconnect { get; init; }

    /// <summary>The request for the relay that the pass names, carrying what the pass gives.</summary>
    public RoomRequest With(RelayPass pass) => this with { Server = pass.Relay, SessionToken = pass.Credential };

    internal RoomJoin ToMessage(string nickname)
    {
        var join = new RoomJoin
        {
            Plugin = RoomWire.PLUGIN,
            ProtocolVersion = RoomWire.VERSION,
            AppId = Server.AppId,
            Rules = Rules,
            UserId = Clip(UserId, 2 * RoomWire.MAX_NAME_LENGTH),
            Nickname = nickname,

            // One over the limit, so that the relay refuses an overlong code, yet the request still fits in a datagram.
            RoomName = Clip(Reconnect?.RoomName ?? RoomName ?? "", RoomWire.MAX_NAME_LENGTH + 1),
            Create = CanOnlyJoin ? null : new RoomOptions
            {
                Capacity = MaxPlayers,
                Visible = IsVisible,
                PlayerTtlSeconds = Server.PlayerTtlSeconds,
                EmptyRoomTtlSeconds = Server.EmptyRoomTtlSeconds,
            },
        };
        if (Reconnect != null)
            join.SeatKey = Reconnect.SeatKey;
        return join;
    }

    internal static string Clip(string text, int length) => text.Length > length ? text[..length] : text;
}

/// <summary>What takes a seat back while the room holds it. The key is a secret.</summary>
public sealed record ReconnectInformation(string RoomName, string SeatKey)
{
    public override string ToString() => RoomName;
}
