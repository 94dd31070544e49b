using Vorlan.Nakama;
using Vorlan.Nakama.Protobuf.TitleData;
using Vorlan.Protocol;
using Vorlan.Shared.Runtime;
using Vorlan.Zelvo;
using static Vorlan.Nakama.NakamaClient;

namespace Vorlan.Shared.User;

/// <summary>The one service through which the game reaches the backend. This file holds the logins and the title data.</summary>
public sealed partial class UserManager : Component
{
    public const string USERPREF_AUTOLOGIN = "vorlan_pref_autologin";

    /// <summary>In characters: the backend refuses a longer username.</summary>
    public const int MAX_USERNAME_LENGTH = 24;
    public const string RPC_ID_GET_TITLE_DATA = RpcIds.GET_TITLE_DATA;

    /// <summary>Without one, the production entry of the settings is used.</summary>
    public NkmServerConfig? ServerConfig;

    private NakamaClient? m_nakamaClient;

    public enum ServerId
    {
        Local,
        Dev00,
        Prod00,
    }

    /// <summary>With the user name, after a guest or automatic login.</summary>
    public event Action<string>? OnUserAuthenticated;

    /// <summary>There from start-up on, before any screen. Code that may run earlier asks <c>Instance.IsAlive()</c>.</summary>
    public static UserManager Instance { get; private set; } = null!;

    public bool IsAuthenticated => m_nakamaClient is { IsAuthenticated: true };

    public bool IsSocketConnected => m_nakamaClient is { IsSocketConnected: true };

    public string? Username => m_nakamaClient?.NakamaUsername;

    public string? UserID => m_nakamaClient?.NakamaUserID;

    /// <summary>The login that the room relay checks with the backend. A secret, never to be logged.</summary>
    public string? SessionToken => m_nakamaClient?.SessionToken;

    /// <summary>Fetched in the background after each login.</summary>
    public TitleDataResponse? TitleData { get; private set; }

    private NakamaClient Backend => m_nakamaClient ?? throw new InvalidOperationException("The user manager has not been created");

    /// <returns>Whether the backend created a new account.</returns>
    public async Task<Result<bool, RequestError>> GuestLogin(bool createIfNotExists)
    {
        if (IsAlreadyLoggedIn())
            return false;

        Log.Info("[USR] Attempting to login as guest...");
        var login = await Backend.AuthDeviceAsync(createIfNotExists);
        if (login.DidSucceed)
            AnnounceLogin("[USR] Successfully logged in as guest with device ID");
        return login;
    }

    /// <returns>Whether there is a valid session afterwards.</returns>
    public async Task<bool> AutoLoginAsync()
    {
        if (IsAlreadyLoggedIn())
            return true;
        if (Preferences.GetInt(USERPREF_AUTOLOGIN) == 1)
            return false;

        Log.Info("[USR] Attempting auto login...");
        var login = await Backend.AuthDeviceAsync(createIfNotExists: false);
        if (login.DidSucceed)
            AnnounceLogin($"[USR] Successful autologin for user [{Username}]");
        else
            Log.Error($"[USR] Auto login failed: {login.Error}");
        return login.DidSucceed;
    }

    /// <returns>Whether a new account was created; a device that has one already is logged into that.</returns>
    public async Task<Result<bool, RequestError>> CreateGuestAccount(string username)
    {
        Log.Info($"[USR] Attempting to create guest account with username [{username}]...");
        var login = await Backend.AuthDeviceAsync(createIfNotExists: true, username);
        if (!login.DidSucceed)
            Log.Error($"[USR] Failed to create guest account: {login.Error}");
        else if (login.Value)
            Log.Info("[USR] Successfully created guest account with device ID");
        else
            Log.Warning("[USR] Attempted to create a new guest account but an existing one was logged into instead");
        return login;
    }

    /// <returns>The name of this device's account, if the backend knows one.</returns>
    public async Task<string?> FetchGuestUsername() => (await Backend.FetchDeviceLinkedUsername()).UnwrapOrDefault();

    public Task<Result<TitleDataResponse, RequestError>> GetTitleData() =>
        SendRpcAsync<TitleDataResponse, TitleDataRequest>(RPC_ID_GET_TITLE_DATA, new() { ReleaseChannel = RELEASE_CHANNEL });

    public async Task UpdateTitleDataAsync()
    {
        var fetched = await GetTitleData();
        if (fetched.DidSucceed)
            TitleData = fetched.Value;
        else
            Log.Error("[USR] Failed to update title data");
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive())
        {
            Log.Error("Multiple user managers detected!");
            Destroy();
            return;
        }

        Instance = this;
        Node.KeepAcrossScenes();
        m_nakamaClient = new NakamaClient(ServerConfig?.GetServerConfig() ?? Nakama.ServerConfig.PROD00);
        m_nakamaClient.OnMatchMessageReceived += DispatchMatchMessage;
        m_nakamaClient.OnLogin += OnLogin;
        m_nakamaClient.OnSocketLost += OnServerLost;
        MobileService.OnAppPause += OnAppPause;
        MobileService.OnAppFocus += OnAppFocus;
    }

    protected override void OnDestroy()
    {
        MobileService.OnAppPause -= OnAppPause;
        MobileService.OnAppFocus -= OnAppFocus;
        m_nakamaClient?.Dispose();
        if (Instance == this)
            Instance = null!;
    }

    private void OnLogin()
    {
        UpdateTitleDataAsync().Forget();
        TakeUpKeptScores();
    }

    private bool IsAlreadyLoggedIn()
    {
        if (IsAuthenticated)
            Log.Info("[USR] Already logged in!");
        return IsAuthenticated;
    }

    private void AnnounceLogin(string line)
    {
        Log.Info(line);
        OnUserAuthenticated?.Invoke(Username!);
    }
}
