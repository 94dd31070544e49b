/*
 * Keeps endpoints by server id in a table that starts empty and that Reset fills with the three
 * named entries, while the lookup asks only for production.
 */
using Vorlan.Shared.Runtime.Data;
using Vorlan.Shared.User;

namespace Vorlan.Nakama;

/// <summary>A table of backend endpoints, of which the game uses the production one.</summary>
public sealed class NkmServerConfig
{
    public ServerDict Servers = [];

    /// <summary>
    /// A table without a Prod00 entry, such as a new one, falls back to ServerConfig.PROD00.
    /// </summary>
    public ServerConfig GetServerConfig() => Servers.TryGetValue(UserManager.ServerId.Prod00, out var entry) ? entry : ServerConfig.PROD00;

    public void Reset() => Servers = new ServerDict
    {
        [UserManager.ServerId.Local] = ServerConfig.LOCALHOST,
        [UserManager.ServerId.Dev00] = ServerConfig.DEV00,
        [UserManager.ServerId.Prod00] = ServerConfig.PROD00,
    };

    public sealed class ServerDict : Dict<UserManager.ServerId, ServerConfig>;
}
