using Nakama;
using Vorlan.Shared;
using Vorlan.Shared.Runtime;

namespace Vorlan.Nakama;

/// <summary>
/// The game's layer over the backend's client library. Operations start and resume on the main thread and report failures as values.
/// This file holds the login session and the account.
/// </summary>
public sealed partial class NakamaClient : IDisposable
{
    public const string PLAYERPREF_DEVICE_ID = "nakama_device_id";
    public const int NAKAMA_PORT_HTTP = 7350;
    public const int NAKAMA_PORT_GRPC = 7349;

    private const string CANNOT_LINK = "[NKM] User is not authenticated and cannot link credentials";

    private readonly RedactingLogger m_logger = new();
    private readonly Client m_client;
    private readonly ISocket m_socket;
    private ISession? m_session;

    // A session's token keeps the name that it was issued with.
    private string? m_newUsername;

    public NakamaClient(ServerConfig config)
    {
        var http = new HttpRequestAdapter(new HttpClient(ServiceConnections.Handler()));
        m_client = new Client(config.Scheme, config.Address, config.Port, config.Key, new KeyedWrites(http))
        {
            Logger = m_logger,
        };
        m_socket = Socket.From(m_client, new WebSocketLink());
        m_socket.ReceivedMatchmakerMatched += OnMatchMade;
        m_socket.ReceivedMatchState += OnMatchMsg;
        m_socket.ReceivedError += OnSocketError;
        m_socket.Closed += OnSocketClosed;
    }

    /// <summary>After every login, once its attempt to open the socket is over, whatever came of that.</summary>
    public event Action? OnLogin;

    /// <summary>On the main thread, when the server closed the socket and it could not be opened again at once.</summary>
    public event Action? OnSocketLost;

    public bool IsAuthenticated => m_session is { IsExpired: false };

    public bool CanRefresh => m_session is { IsRefreshExpired: false };

    public string? NakamaUsername => m_newUsername ?? m_session?.Username;

    public string? NakamaUserID => m_session?.UserId;

    /// <summary>Tells other services, such as the room relay, who the player is. A secret.</summary>
    public string? SessionToken => m_session?.AuthToken;

    public static string GetDeviceID()
    {
        var id = Preferences.GetString(PLAYERPREF_DEVICE_ID, Application.DeviceId);
        if (id == "n/a")
            id = Guid.NewGuid().ToString();
        else if (!IsUsableDeviceID(id))
            id = Application.DeviceId;
        Preferences.SetString(PLAYERPREF_DEVICE_ID, id);
        return id;
    }

    public static Dictionary<string, string> GetDeviceVars() => new()
    {
        ["DeviceOS"] = Application.OperatingSystem,
        ["DeviceModel"] = Application.DeviceModel,
        ["GameVersion"] = Application.Version,
    };

    /// <returns>Whether this login created the account.</returns>
    public Task<Result<bool, RequestError>> AuthDeviceAsync(bool createIfNotExists, string? username = null) =>
        Attempt("[NKM] Failed to auth device: {0}", async () => AcceptLogin(
            await m_client.AuthenticateDeviceAsync(GetDeviceID(), username, createIfNotExists, GetDeviceVars()),
            "[NKM] Successfully authenticated with device ID"));

    /// <returns>Whether this login created the account.</returns>
    public Task<Result<bool, RequestError>> AuthCustomAsync(string customId, string? username, bool createIfNotExists) =>
        Attempt("[NKM] Failed to auth with custom ID: {0}", async () => AcceptLogin(
            await m_client.AuthenticateCustomAsync(customId, username, createIfNotExists, GetDeviceVars()),
            "[NKM] Successfully authenticated with custom ID"));

    /// <returns>Whether the session is valid afterwards.</returns>
    public async Task<Result<bool, RequestError>> RefreshAuth()
    {
        if (IsAuthenticated)
            return true;
        if (!CanRefresh)
            return RequestError.UNAUTHENTICATED;

        return await Attempt("[NKM] Failed to refresh Nakama session: {0}", async () =>
        {
            m_session = await m_client.SessionRefreshAsync(m_session);
            return IsAuthenticated;
        });
    }

    public async Task AuthLogoutAsync()
    {
        if (!IsAuthenticated)
            return;

        try
        {
            await m_client.SessionLogoutAsync(m_session);
            (m_session, m_newUsername) = (null, null);
        }
        catch (Exception exception)
        {
            Log.Error($"[NKM] Failed to logout: {exception}");
        }
    }

    /// <returns>Whether the current session's login created the account.</returns>
    public Task<Result<bool, RequestError>> LinkDeviceIDAsync() =>
        WithSession(CANNOT_LINK, "[NKM] Failed to link device ID: {0}", async session =>
        {
            await m_client.LinkDeviceAsync(session, GetDeviceID());
            return session.Created;
        });

    public Task<ResultVoid<RequestError>> LinkCustomAsync(string customId) =>
        WithSessionVoid(CANNOT_LINK, "[NKM] Failed to link custom ID: {0}", session => m_client.LinkCustomAsync(session, customId));

    public Task<Result<IApiAccount, RequestError>> GetAccountAsync() => WithSession(
        "[NKM] Attempting to get account info without authenticating first",
        "[NKM] Failed to get user account info: {0}",
        session => m_client.GetAccountAsync(session));

    public Task<ResultVoid<RequestError>> SetUsernameAsync(string newUsername) => WithSessionVoid(
        "[NKM] Must be authenticated to update username",
        "[NKM] Failed to update username: {0}",
        async session =>
        {
            await m_client.UpdateAccountAsync(session, newUsername);
            m_newUsername = newUsername;
        });

    /// <summary>Lets go of the socket without a word: nothing is logged, raised or reopened afterwards.</summary>
    public void Dispose()
    {
        m_logger.IsMuted = true;
        m_socket.ReceivedMatchmakerMatched -= OnMatchMade;
        m_socket.ReceivedMatchState -= OnMatchMsg;
        m_socket.ReceivedError -= OnSocketError;
        m_socket.Closed -= OnSocketClosed;
        _ = m_connecting.ContinueWith(_ => m_socket.CloseAsync(), TaskScheduler.Default);
    }

    // The backend refuses any other, which would lock the player out for good.
    private static bool IsUsableDeviceID(string id) => id.Length is >= 10 and <= 128 && !id.Any(char.IsControl);

    private bool AcceptLogin(ISession session, string line)
    {
        (m_session, m_newUsername) = (session, null);
        Log.Info(line);
        OnLoginSuccess().Forget();
        return session.Created;
    }

    private async Task OnLoginSuccess()
    {
        if (DoSocketAutoConnect)
            await ConnectSocketAsync(appearOnline: false);
        OnLogin?.Invoke();
    }
}
