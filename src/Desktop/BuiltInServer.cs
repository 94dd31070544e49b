using System.Net;
using Vorlan.LocalServer;
using Vorlan.Shared;

namespace Vorlan.Zelvo.Desktop;

/// <summary>
/// Decides which server the game talks to, and runs one inside the game when there is no other.
/// Whatever is wrong with the profile's files, the game still opens, and tells the player.
/// </summary>
public sealed class BuiltInServer : IDisposable
{
    private readonly string m_profile;
    private readonly List<Dialog> m_notices = [];
    private GameServer? m_server;

    /// <param name="profile">May hold overriding settings, and keeps the server's data.</param>
    public BuiltInServer(string profile)
    {
        m_profile = profile;
        OnlineSettings.Current = LoadSettings();
    }

    /// <param name="otherHost">HOST or HOST:PORT of a server elsewhere.</param>
    /// <exception cref="InvalidDataException">The host is malformed.</exception>
    public void Prepare(string? otherHost)
    {
        var production = OnlineSettings.Current.Production;
        if (otherHost != null)
            PointAt(otherHost);
        else if (production.Address is "127.0.0.1" or "localhost" && (production.Port == 0 || !GameServer.IsAnswering(production.Port)))
            Start(production);
    }

    /// <summary>Needs a running host.</summary>
    public void ShowNotices() => m_notices.ForEach(notice => notice.Show());

    public void Dispose() => m_server?.Dispose();

    private static void PointAt(string host)
    {
        if (!Uri.TryCreate($"zelvo://{host}", UriKind.Absolute, out var other) || other is not { Host.Length: > 0, PathAndQuery: "/" })
            throw new InvalidDataException($"[{host}] is neither HOST nor HOST:PORT.");
        OnlineSettings.Current.PointAt(other.Host, other.Port > 0 ? other.Port : null);
    }

    private OnlineSettings LoadSettings()
    {
        try
        {
            return OnlineSettings.Load(m_profile);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Notify("Settings Ignored", $"The standard online settings are used instead of yours. {exception.Message}");
            return OnlineSettings.Load(profile: null);
        }
    }

    private void Start(Nakama.ServerConfig production)
    {
        try
        {
            m_server = GameServer.Start(new ServerOptions
            {
                Address = IPAddress.Loopback,
                Port = production.Port,
                DataFolder = Path.Combine(m_profile, "server"),
                OnFault = Log.Exception,
                OnDataSetAside = path =>
                    Notify("Account Reset", $"Your name, gems and scores could not be read. The damaged file is kept as {path}"),
            });
            OnlineSettings.Current.PointAt(production.Address, m_server.Port);
        }
        catch (ServerStartException exception)
        {
            Notify("No Server", $"The built-in server did not start. {exception.Message}");
        }
    }

    private void Notify(string header, string text)
    {
        Log.Error(text);
        m_notices.Add(new Dialog(header, text) { SurvivesSceneLoads = true });
    }
}
