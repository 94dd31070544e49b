/*
 * Logs the device in to the player-data service, keeps the session ticket from the reply in static
 * state, and posts later events under it. InitAnalytics comes first, because SendAnalytic drops
 * events until it has been called, and SendAnalyticsEventToPlayfab drops them until a login has
 * stored a ticket. Requests go through Post, which builds the address from the title id, and then
 * PostAsync, which turns an error status into the empty text. Helika has a path of its own:
 * InitHelika must run before SendAnalyticsToHelika does anything, and InitAnalytics does not call
 * it.
 */
using Vorlan.Shared;
using Vorlan.Shared.PlayFab;

namespace Vorlan.Zelvo;

/// <summary>Sends analytics events to the player-data service. The game never waits for one; a failure is only logged.</summary>
public static class AnalyticsOnlineModule
{
    private const string HELIKA_GAME_ID = "001";

    private static string s_sessionTicket = "";
    private static bool s_isInitialized;

    public static HelikaSdk Helika { get; private set; } = new();

    public static GameAnalyticsSdk GameAnalytics { get; private set; } = new();

    /// <summary>
    /// Worked out anew at each use. The callers of Post read it inside their try blocks, so a
    /// failing lookup is logged like a failed request.
    /// </summary>
    private static string TitleId => OnlineAnalyticsConsts.GetPlayfabTitleId(OnlineAnalyticsConsts.GetPlayfabEnvironment());

    /// <summary>Only the first call does anything.</summary>
    public static async Task InitAnalytics(string displayName)
    {
        if (s_isInitialized)
            return;

        // Set before the first await, so a second call made while the login is still under way
        // returns at once. Events sent in that gap pass the check in SendAnalytic and are stopped
        // by the empty ticket instead.
        s_isInitialized = true;
        // The login catches its own failures, so the next line runs whether or not a ticket was
        // obtained.
        await LoginToPlayfabWithCustomId(Application.DeviceId, displayName);
        InitGameAnalytics(Application.DeviceId);
    }

    /// <summary>The sub-type is for the first analytics service only, and is not posted.</summary>
    public static async Task SendAnalytic(string eventType, string eventSubType, params AnalyticEvent[] analytics)
    {
        if (s_isInitialized)
            await SendAnalyticsEventToPlayfab(eventType, analytics);
        else
            Log.Warning("Analytics not initialized, no analytic information will be sent");
    }

    public static async Task LoginToPlayfabWithCustomId(string deviceId, string displayName)
    {
        try
        {
            var reply = await Post(PlayerDataApi.LOGIN, PlayerDataApi.LoginBody(TitleId, deviceId), sessionTicket: null);
            // A null login, a null ticket and an empty ticket all end here, so the field is only
            // overwritten by a ticket with at least one character.
            if (PlayerDataApi.ReadLogin(reply)?.SessionTicket is not { Length: > 0 } ticket)
            {
                Log.Error("SessionTicket not found in login response!");
                return;
            }

            s_sessionTicket = ticket;
            Log.Info("Playfab login successful.");
            // The ticket has to be stored by now, since both the name lookup and the name update
            // read it from the field.
            await SetUserPlayfabDisplayName(displayName);
        }
        catch (Exception exception)
        {
            Log.Error($"Playfab login failed: {exception.Message}");
        }
    }

    /// <returns>The empty text when the service has no name or cannot be asked.</returns>
    public static async Task<string> GetCurrentPlayfabDisplayName()
    {
        try
        {
            var reply = await Post(PlayerDataApi.GET_ACCOUNT_INFO, "{}", s_sessionTicket);
            Log.Info($"GetAccountInfo Response: {reply}");
            // The result of the read is not needed: a null at any level of the answer falls
            // through to the empty text below.
            Json.TryRead<PlayfabAccountInfoResponse>(reply, out var account);
            return account?.data?.AccountInfo?.TitleInfo?.DisplayName ?? "";
        }
        catch (Exception exception)
        {
            Log.Error($"GetAccountInfo failed: {exception.Message}");
            return "";
        }
    }

    public static async Task SetUserPlayfabDisplayName(string newDisplayName)
    {
        // A failed lookup also yields the empty text. A name such as "Ana" then differs and is
        // still sent, while an empty new name counts as equal and is skipped.
        if (await GetCurrentPlayfabDisplayName() == newDisplayName)
        {
            Log.Info("DisplayName is the same as current. Skipping update.");
            return;
        }

        try
        {
            var reply = await Post(PlayerDataApi.UPDATE_DISPLAY_NAME, Json.Write(new DisplayNameUpdate(newDisplayName)), s_sessionTicket);
            Log.Info($"Update DisplayName Response: {reply}");
        }
        catch (Exception exception)
        {
            Log.Error($"Update DisplayName failed: {exception.Message}");
        }
    }

    public static async Task SendAnalyticsEventToPlayfab(string eventName, AnalyticEvent[] analytics)
    {
        if (s_sessionTicket == "")
        {
            Log.Error("SessionTicket is null or empty. Cannot send analytics event.");
            return;
        }

        try
        {
            var request = new PlayfabAnalyticsRequest(eventName, WithFields([], analytics));
            // An empty reply means an error status that PostAsync has already logged, so only the
            // success line is held back.
            if (await Post(PlayerDataApi.WRITE_EVENT, Json.Write(request), s_sessionTicket) != "")
                Log.Info("Analytics event sent to playfab successfully!");
        }
        catch (Exception exception)
        {
            Log.Error($"Playfab analytics event failed: {exception.Message}");
        }
    }

    /// <returns>The reply, or the empty text after an error status. With no reply at all, the task fails.</returns>
    public static async Task<string> PostAsync(string url, string jsonBody, string? sessionTicket)
    {
        var (accepted, reply) = await PlayerDataApi.Post(url, jsonBody, sessionTicket);
        if (!accepted)
            Log.Error($"PlayFab error response: {reply}");
        return accepted ? reply : "";
    }

    public static void InitGameAnalytics(string deviceId)
    {
        GameAnalytics.CustomId = deviceId;
        GameAnalytics.Initialize();
    }

    public static void InitHelika(string deviceId)
    {
        if (Helika.IsInitialized)
            return;

        Helika.Initialize(new HelikaSetup
        {
            UserDetails = new() { ["user_id"] = deviceId },
            AppDetails = new()
            {
                ["platform_id"] = $"{PlatformConstants.GetPlatform()}",
                ["client_app_version"] = Application.Version,
                ["server_app_version"] = null,
            },
            ApiKey = OnlineAnalyticsConsts.GetHelikaApiKey(OnlineAnalyticsConsts.GetHelikaEnvironmentType()),
            GameId = HELIKA_GAME_ID,
            Environment = HelikaEnvironmentType.Development,
            FullTelemetry = true,
            PrintsEvents = true,
        });
    }

    public static void SendAnalyticsToHelika(string eventType, string eventSubType, AnalyticEvent[] analytics)
    {
        if (!Helika.IsInitialized)
            return;

        // The sub-type is put in first, so a field whose key is "event_sub_type" replaces it.
        Helika.Send(new() { ["event_type"] = eventType, ["event"] = WithFields(new() { ["event_sub_type"] = eventSubType }, analytics) });
        Log.Info("Helika analytics sent");
    }

    public static void SendAnalyticEventToGameAnalytics(string eventType, string eventSubType, AnalyticEvent[] analytics)
    {
        // The second service only counts sessions, and is given no events.
    }

    /// <summary>The module lasts as long as the client.</summary>
    internal static void Reset() => (s_sessionTicket, s_isInitialized, Helika, GameAnalytics) = ("", false, new(), new());

    private static Task<string> Post(string path, string jsonBody, string? sessionTicket) =>
        PostAsync(PlayerDataApi.Url(TitleId, path), jsonBody, sessionTicket);

    /// <summary>
    /// Changes the dictionary it is given and returns that same one. Fields with a null or empty
    /// key are left out.
    /// </summary>
    private static Dictionary<string, string> WithFields(Dictionary<string, string> body, AnalyticEvent[] analytics)
    {
        foreach (var (key, value) in analytics.Where(analytic => !string.IsNullOrEmpty(analytic.EventName)))
            body[key] = value;
        return body;
    }
}
