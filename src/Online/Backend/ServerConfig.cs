using Vorlan.Shared;
using Vorlan.Shared.User;

namespace Vorlan.Nakama;

/// <summary>One backend endpoint. The three named entries come from <see cref="OnlineSettings"/>.</summary>
public readonly record struct ServerConfig(string Scheme, string Address, ushort Port, string Key)
{
    public static ServerConfig LOCALHOST => OnlineSettings.Current.Servers[UserManager.ServerId.Local];

    public static ServerConfig DEV00 => OnlineSettings.Current.Servers[UserManager.ServerId.Dev00];

    public static ServerConfig PROD00 => OnlineSettings.Current.Production;

    public static ServerConfig Http(string address, ushort port, string key) => new("http", address, port, key);

    public static ServerConfig Https(string address, ushort port, string key) => new("https", address, port, key);

    /// <summary>The endpoint's URL. The key stays out of every text.</summary>
    public override string ToString() => $"{Scheme}://{Address}:{Port}";
}
