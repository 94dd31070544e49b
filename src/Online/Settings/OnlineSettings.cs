using Vorlan.Nakama;
using Vorlan.Protocol;
using Vorlan.Shared.User;

namespace Vorlan.Shared;

/// <summary>Every address and key of the online services: data/online/services.yaml under the profile's own services.yaml.</summary>
public sealed class OnlineSettings
{
    /// <summary>Whoever hosts the game sets this before booting it.</summary>
    public static OnlineSettings Current
    {
        get => field ??= Load(profile: null);
        set;
    }

    public required NkmServerConfig.ServerDict Servers { get; init; }
    public required RoomServerSettings Rooms { get; init; }
    public required PlayerDataSettings PlayerData { get; init; }
    public required HelikaAnalyticsEnvironment[] Helika { get; init; }
    public required AdSettings Ads { get; init; }

    /// <summary>The entry that the running game uses.</summary>
    public ServerConfig Production => Servers[UserManager.ServerId.Prod00];

    /// <exception cref="InvalidDataException">A file is malformed; the message names it.</exception>
    public static OnlineSettings Load(string? profile) => SettingsFile.Load<OnlineSettings>("services.yaml", profile);

    /// <summary>Moves the production entry, and with it every service that has no address of its own.</summary>
    public OnlineSettings PointAt(string address, int? port = null)
    {
        Servers[UserManager.ServerId.Prod00] = Production with { Address = address, Port = (ushort)(port ?? Production.Port) };
        return this;
    }
}
