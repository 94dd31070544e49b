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

    private string? Flaw => this switch
    {
        _ when !Servers.ContainsKey(UserManager.ServerId.Prod00) => "servers needs a Prod00",
        { Production.Scheme: not ("http" or "https") } => "the scheme of Prod00 must be http or https",
        _ when Uri.CheckHostName(Production.Address) == UriHostNameType.Unknown => "the address of Prod00 is no host name",
        _ when PlayerData.TitleIds.Length != Enum.GetValues<PlayfabEnvironmentType>().Length => "titleIds needs three entries",
        _ when Helika.Length != Enum.GetValues<HelikaEnvironmentType>().Length || Helika.Contains(null) => "helika needs two entries",
        _ => null,
    };

    /// <exception cref="InvalidDataException">A file is malformed; the message names it.</exception>
    public static OnlineSettings Load(string? profile) =>
        SettingsFile.Load<OnlineSettings>("services.yaml", profile, settings => settings.Flaw);

    /// <summary>Moves the production entry, and with it every service that has no address of its own.</summary>
    public OnlineSettings PointAt(string address, int? port = null)
    {
        Servers[UserManager.ServerId.Prod00] = Production with { Address = address, Port = (ushort)(port ?? Production.Port) };
        return this;
    }
}
