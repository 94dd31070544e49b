using System.Net;
using Vorlan.LocalServer;
using Vorlan.Shared;

namespace Vorlan.Zelvo.Desktop;

/// <summary>Decides which server the game talks to, and runs one inside the game when there is no other.</summary>
internal static class BuiltInServer
{
    /// <param name="profile">May hold overriding settings, and keeps the server's data.</param>
    /// <param name="otherHost">HOST or HOST:PORT of a server elsewhere.</param>
    /// <returns>The server to dispose of at exit, if one was started.</returns>
    /// <exception cref="InvalidDataException">The settings or the host are malformed.</exception>
    public static GameServer? Prepare(string profile, string? otherHost)
    {
        var settings = OnlineSettings.Current = OnlineSettings.Load(profile);
        if (otherHost != null)
        {
            if (!Uri.TryCreate($"zelvo://{otherHost}", UriKind.Absolute, out var other)
                || other is not { Host.Length: > 0, PathAndQuery: "/" })
                throw new InvalidDataException($"[{otherHost}] is neither HOST nor HOST:PORT.");
            settings.PointAt(other.Host, other.Port > 0 ? other.Port : null);
            return null;
        }

        var production = settings.Production;
        return production.Address is "127.0.0.1" or "localhost" && !GameServer.IsAnswering(production.Port)
            ? Start(profile, production.Port)
            : null;
    }

    private static GameServer? Start(string profile, int port)
    {
        try
        {
            var folder = Path.Combine(profile, "server");
            return GameServer.Start(
                new ServerOptions { Address = IPAddress.Loopback, Port = port, DataFolder = folder, OnFault = Log.Exception });
        }
        catch (ServerStartException exception)
        {
            // The game still opens: its boot screen offers to retry.
            Log.Error($"The built-in server did not start. {exception.Message}");
            return null;
        }
    }
}
