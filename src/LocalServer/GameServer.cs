using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>All that the game needs online, on one port: the backend and the player-data endpoint on TCP, the relay on UDP.</summary>
public sealed class GameServer : IDisposable
{
    private const int MAX_BODY_BYTES = 64 * 1024;

    private DataFolder? m_folder;
    private Database? m_database;
    private WebApplication? m_web;
    private Relay? m_relay;

    private GameServer()
    {
    }

    /// <summary>The backend's TCP port.</summary>
    public int Port { get; private set; }

    /// <summary>The relay's UDP port: the backend's number, unless <see cref="ServerOptions.RelayMayMove"/> let it take another.</summary>
    public int RelayPort => m_relay?.Port ?? 0;

    /// <summary>
    /// The relay's public key, as base64 of its SubjectPublicKeyInfo: what a game whose backend is hosted elsewhere is told to expect,
    /// in its services.yaml. It lasts as long as the data folder.
    /// </summary>
    public string RelayKey { get; private set; } = "";

    /// <summary>
    /// Where the built-in server keeps every account of this machine, beside the default profile, whichever window or tool runs it.
    /// </summary>
    public static string MachineFolder { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Zelvo-server");

    /// <summary>Returns once the server answers.</summary>
    /// <exception cref="ServerStartException">The port is taken, or the data folder or a settings file is unusable.</exception>
    public static GameServer Start(ServerOptions options)
    {
        var server = new GameServer();
        try
        {
            server.Open(options);
            return server;
        }
        catch (SocketException exception) when (options.Port == 0 && exception.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            // The number was free for TCP but not for UDP.
            server.Dispose();
            return Start(options);
        }
        catch (ServerStartException)
        {
            server.Dispose();
            throw;
        }
        catch (Exception exception) when (exception is IOException or SocketException or SqliteException or InvalidDataException
                                              or UnauthorizedAccessException)
        {
            server.Dispose();
            throw new ServerStartException(Explain(exception, options), exception);
        }
    }

    /// <summary>Who answers at that port of this machine: nobody, the server that keeps its data in the folder, or a stranger.</summary>
    public static Answerer Identify(int port, string dataFolder) => Identity.Ask(port, DataFolder.SecretOf(dataFolder));

    /// <summary>
    /// Whether whoever answers on a connection just opened to that port of this machine proves to be the server that keeps its data
    /// in the folder. Only the proof is asked on it; once given, the connection is ready for the game's own requests.
    /// </summary>
    public static ValueTask<bool> ProvesItself(Stream connection, int port, string dataFolder, CancellationToken token) =>
        Identity.IsProvenOn(connection, port, DataFolder.SecretOf(dataFolder), token);

    /// <summary>The port that the server of that folder announced; it may have gone since.</summary>
    public static int? AnnouncedPort(string dataFolder) => DataFolder.PortOf(dataFolder);

    public void Dispose()
    {
        m_relay?.Dispose();
        if (m_web is { } web)
        {
            Wait(async () =>
            {
                await web.StopAsync();
                await web.DisposeAsync();
            });
        }

        m_database?.Dispose();
        m_folder?.Dispose();
        (m_relay, m_web, m_database, m_folder) = (null, null, null, null);
    }

    private void Open(ServerOptions options)
    {
        m_folder = options.DataFolder == null ? null : DataFolder.Take(options.DataFolder, options.AdoptFrom, options.OnDataSetAside);
        var settings = SettingsFile.Load<ServerSettings>("server.yaml", options.DataFolder, settings => settings.Quotas.FindFlaw());
        var economy = SettingsFile.Load<EconomyRules>("economy.yaml", options.DataFolder).Checked();
        m_database = OpenDatabase(options);

        var relayKey = RelayKeyFile.Load(m_folder?.Location);
        var publicKey = relayKey.ExportSubjectPublicKeyInfo();
        RelayKey = Convert.ToBase64String(publicKey);

        m_web = BuildWebHost(options);
        var identity = new Identity(m_folder?.Secret() ?? RandomNumberGenerator.GetBytes(32));
        var backend = new Backend(m_database, settings, economy, identity, settings.SessionsFrom == null ? publicKey : null, options.OnFault);
        backend.Map(m_web);
        Wait(() => m_web.StartAsync());
        Port = new Uri(m_web.Urls.First()).Port;
        var sessions = settings.SessionsFrom is { } hosted
            ? SessionCheck.Hosted(BackendAt(hosted))
            : SessionCheck.Local(backend.OwnerOf, Tokens.RelayTicketLifetime);
        m_relay = OpenRelay(options, settings, relayKey, sessions);
        backend.RelayPort = m_relay.Port;
        m_folder?.Announce(Port);
    }

    private Relay OpenRelay(ServerOptions options, ServerSettings settings, ECDiffieHellman key, SessionCheck sessions)
    {
        var sockets = settings.Rooms.Sockets == 0 && options.RelaySockets > 0 ? options.RelaySockets : settings.Rooms.SocketCount;
        Relay Open(int port) =>
            new(options.Address, port, settings.RoomsAppId, settings.Rooms, sockets, key, sessions, options.OnFault, options.ShutdownNotice);
        try
        {
            try
            {
                return Open(Port);
            }
            catch (SocketException exception) when (options.RelayMayMove && exception.SocketErrorCode == SocketError.AddressAlreadyInUse)
            {
                return Open(port: 0);
            }
        }
        catch
        {
            key.Dispose();
            sessions.Dispose();
            throw;
        }
    }

    private static Uri BackendAt(string address) =>
        Uri.TryCreate(address.TrimEnd('/') + "/", UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? uri
            : throw new InvalidDataException($"server.yaml: sessionsFrom: [{address}] is not an http or https address.");

    private static Database OpenDatabase(ServerOptions options)
    {
        try
        {
            return new Database(options.DataFolder, options.Clock);
        }
        catch (SqliteException exception)
            when (Database.IsDamage(exception) && options is { DataFolder: { } folder, OnDataSetAside: { } tell })
        {
            tell(Database.SetAside(folder));
            return new Database(folder, options.Clock);
        }
    }

    private static WebApplication BuildWebHost(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(options.Address, options.Port);
            kestrel.Limits.MaxRequestBodySize = MAX_BODY_BYTES;
        });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        return builder.Build();
    }

    private static string Explain(Exception exception, ServerOptions options) => exception switch
    {
        { InnerException: AddressInUseException } or SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse } =>
            $"Port {options.Port} is already in use.",
        SocketException => $"Cannot listen on {options.Address}, port {options.Port}: {exception.Message}.",
        InvalidDataException => exception.Message,
        _ => $"Cannot use the server's data in {options.DataFolder}: {exception.Message}",
    };

    // On the pool, because the caller may be a thread whose own loop would have to run the continuations.
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves Ctrl+C and the end of the process to the program that hosts the server.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
