using System.Diagnostics;
using System.Net;
using Vorlan.LocalServer;
using Vorlan.Shared;

namespace Vorlan.Zelvo.Desktop;

/// <summary>
/// Decides which server the game talks to, and runs one inside the game when there is no other. Every window of the machine,
/// whatever its profile, uses the one server that keeps its data in the machine's folder; when the window that runs it closes,
/// another window takes over on the same port, so that its player waits a moment and plays on.
/// Whatever is wrong with the profile's files, the game still opens, and tells the player.
/// </summary>
public sealed class BuiltInServer : IDisposable
{
    private static readonly TimeSpan s_watchPeriod = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan s_lookAgainPeriod = TimeSpan.FromMilliseconds(100);

    // Longer than a server takes to start on a busy machine, from taking the folder to answering.
    private static readonly TimeSpan s_racePatience = TimeSpan.FromSeconds(20);

    /// <summary>The other windows' players are in the middle of something that they can take up again at once.</summary>
    private const string HANDOVER_NOTICE = "The window that ran this machine's server has closed, and the match with it. "
        + "An open window runs the server again within seconds: start a match again from the menu.";

    private readonly string m_profile;
    private readonly string m_dataFolder;
    private readonly string? m_olderData;
    private readonly List<Dialog> m_notices = [];
    private readonly Lock m_lock = new();
    private GameServer? m_server;
    private Timer? m_watch;
    private IDisposable? m_proof;
    private bool m_isPortTaken;
    private bool m_isDisposed;

    /// <param name="profile">May hold overriding settings.</param>
    /// <param name="dataFolder">Where the server keeps its data, for every profile that uses it.</param>
    /// <param name="olderProfiles">
    /// Profiles that may keep the data of an older game's server. The first that does gives the data folder its first data.
    /// </param>
    public BuiltInServer(string profile, string dataFolder, string[] olderProfiles)
    {
        m_profile = profile;
        m_dataFolder = dataFolder;
        m_olderData = olderProfiles.Select(older => Path.Combine(older, "server"))
            .FirstOrDefault(older => File.Exists(Path.Combine(older, "server.db")));
        OnlineSettings.Current = LoadSettings();
    }

    /// <param name="otherHost">HOST or HOST:PORT of a server elsewhere.</param>
    /// <exception cref="InvalidDataException">The host is malformed.</exception>
    public void Prepare(string? otherHost)
    {
        var production = OnlineSettings.Current.Production;
        if (otherHost != null)
            PointAt(otherHost);
        else if (production.Address is "127.0.0.1" or "localhost")
            UseOrStart(production.Port);
    }

    /// <summary>Needs a running host.</summary>
    public void ShowNotices() => m_notices.ForEach(notice => notice.Show());

    public void Dispose()
    {
        lock (m_lock)
        {
            m_isDisposed = true;
            m_watch?.Dispose();
            m_server?.Dispose();
            m_server = null;
            m_proof?.Dispose();
        }
    }

    private static void PointAt(string host)
    {
        if (!Uri.TryCreate($"zelvo://{host}", UriKind.Absolute, out var other) || other is not { Host.Length: > 0, PathAndQuery: "/" })
            throw new InvalidDataException($"[{host}] is neither HOST nor HOST:PORT.");
        OnlineSettings.Current.PointAt(other.Host, other.Port > 0 ? other.Port : null);
    }

    // Port 0 stands for any free port: a server of this window's own, which no other window finds, with its data in the profile.
    private void UseOrStart(int port)
    {
        if (port == 0)
        {
            Start(port, Path.Combine(m_profile, "server"), quietly: false);
            return;
        }

        // Windows started together race for the folder. The losers look again until the winner answers, and play on its server.
        var racing = Stopwatch.StartNew();
        while (FindOrStart(port) is { } lost)
        {
            if (racing.Elapsed > s_racePatience)
            {
                Notify("No Server", $"The built-in server did not start. {lost.Message}");
                Watch(port);
                break;
            }

            Thread.Sleep(s_lookAgainPeriod);
        }
    }

    /// <returns>What kept this window from starting the server while another holds the folder; none once that is settled.</returns>
    private ServerStartException? FindOrStart(int port)
    {
        if (GameServer.AnnouncedPort(m_dataFolder) is { } announced && announced != port
                                                                  && GameServer.Identify(announced, m_dataFolder) == Answerer.OurServer)
            port = announced;

        switch (GameServer.Identify(port, m_dataFolder))
        {
            case Answerer.OurServer:
                UseServerAt(port, m_dataFolder);
                break;
            case Answerer.Nobody:
                if (Start(port, m_dataFolder, quietly: false, tellsOfHeldFolder: false) is { IsFolderHeld: true } taken)
                    return taken;
                break;
            case Answerer.Stranger:
                Log.Error($"Something other than this game's server answers on port {port}.");
                switch (Start(0, m_dataFolder, quietly: true, tellsOfHeldFolder: false))
                {
                    case { IsFolderHeld: true } held:
                        return held;
                    case not null:
                        // Port 0 reaches nobody: the login fails, and says so, rather than hand the device id to a stranger.
                        OnlineSettings.Current.PointAt("127.0.0.1", 0);
                        Notify("No Server", $"Another program answers on port {port}, and the built-in server could not start elsewhere.");
                        break;
                }

                return null;
        }

        Watch(OnlineSettings.Current.Production.Port);
        return null;
    }

    // Once the server has gone, any program of any user may take its port: the game tells only a proven server who the player is.
    private void UseServerAt(int port, string dataFolder)
    {
        OnlineSettings.Current.PointAt("127.0.0.1", port);
        m_proof?.Dispose();
        m_proof = ServiceConnections.RequireProof(port, (connection, token) => GameServer.ProvesItself(connection, port, dataFolder, token));
    }

    private void Watch(int port) => m_watch = new Timer(_ => TakeOverIfGone(port), null, s_watchPeriod, Timeout.InfiniteTimeSpan);

    /// <summary>The game keeps its address, so it finds the new server there once its own keep-alive tries again.</summary>
    private void TakeOverIfGone(int port)
    {
        lock (m_lock)
        {
            if (m_isDisposed)
                return;

            var answerer = m_server == null ? GameServer.Identify(port, m_dataFolder) : Answerer.OurServer;
            if (answerer == Answerer.Nobody && Start(port, m_dataFolder, quietly: true) == null)
                Log.Info($"The window that ran the server has closed; this one runs it now, on port {port}.");
            else if (answerer == Answerer.Stranger && !m_isPortTaken)
                Log.Error($"Something other than this game's server answers on port {port}; it is told nothing.");
            m_isPortTaken = answerer == Answerer.Stranger;
            m_watch?.Change(s_watchPeriod, Timeout.InfiniteTimeSpan);
        }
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

    /// <param name="quietly">What goes wrong is only logged: another window may have started first.</param>
    /// <param name="tellsOfHeldFolder">Whether a folder that another server holds is worth a word.</param>
    /// <returns>None once the server runs.</returns>
    private ServerStartException? Start(int port, string dataFolder, bool quietly, bool tellsOfHeldFolder = true)
    {
        try
        {
            m_server = GameServer.Start(new ServerOptions
            {
                Address = IPAddress.Loopback,
                Port = port,
                DataFolder = dataFolder,
                AdoptFrom = m_olderData,
                RelayMayMove = true,
                RelaySockets = 1,
                OnFault = Log.Exception,
                ShutdownNotice = HANDOVER_NOTICE,
                OnDataSetAside = path => Tell(
                    quietly, Log.Error, "Account Reset", $"Your name, gems and scores could not be read. The damaged file is kept as {path}"),
            });
            UseServerAt(m_server.Port, dataFolder);
            Log.Info($"This window runs the server of {dataFolder}, on port {m_server.Port}.");
            if (m_server.RelayPort != m_server.Port)
                Log.Info($"UDP port {m_server.Port} is taken, so the relay answers on {m_server.RelayPort}.");
            return null;
        }
        catch (ServerStartException exception)
        {
            if (tellsOfHeldFolder || !exception.IsFolderHeld)
                Tell(quietly, Log.Info, "No Server", $"The built-in server did not start. {exception.Message}");
            return exception;
        }
    }

    // A window that takes the server over does so from a timer, long after its notices were shown.
    private void Tell(bool quietly, Action<string> log, string header, string text)
    {
        if (quietly)
            log(text);
        else
            Notify(header, text);
    }

    private void Notify(string header, string text)
    {
        Log.Error(text);
        m_notices.Add(new Dialog(header, text) { SurvivesSceneLoads = true });
    }
}
