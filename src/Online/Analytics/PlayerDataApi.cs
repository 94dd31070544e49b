using System.Security.Cryptography;
using System.Text;

namespace Vorlan.Shared.PlayFab;

/// <summary>The player-data service's addresses, bodies and transport: JSON posts, with the session ticket in a header.</summary>
public static class PlayerDataApi
{
    public const string LOGIN = "/Client/LoginWithCustomID";
    public const string GET_ACCOUNT_INFO = "/Client/GetAccountInfo";
    public const string UPDATE_DISPLAY_NAME = "/Client/UpdateUserTitleDisplayName";
    public const string WRITE_EVENT = "/Client/WritePlayerEvent";

    private static readonly HttpClient s_http = new(ServiceConnections.Handler());

    public static string Url(string titleId, string path) =>
        (OnlineSettings.Current.PlayerData.Url?.Replace("{titleId}", titleId) ?? OnlineSettings.Current.Production.ToString()) + path;

    /// <summary>
    /// Creates the account if there is none. The service is given a stand-in for the device id, which is also the player's login to
    /// the backend and so must reach no other service.
    /// </summary>
    public static string LoginBody(string titleId, string deviceId) =>
        Json.Write(new LoginRequest(titleId, StandInFor(deviceId), CreateAccount: true));

    public static PlayerDataLogin? ReadLogin(string reply) => Json.TryRead<LoginResponse>(reply, out var read) ? read.data : null;

    /// <returns>Whether the status was a success, and the reply's text. With no reply at all, the task fails.</returns>
    public static async Task<(bool Accepted, string Reply)> Post(string url, string jsonBody, string? sessionTicket)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url);
        request.Content = new StringContent(jsonBody, Encoding.UTF8, "application/json");
        if (!string.IsNullOrEmpty(sessionTicket))
            request.Headers.TryAddWithoutValidation("X-Authorization", sessionTicket);

        using var response = await s_http.SendAsync(request).ConfigureAwait(false);
        return (response.IsSuccessStatusCode, await response.Content.ReadAsStringAsync().ConfigureAwait(false));
    }

    // The same at every login of the device, and no way back to it.
    private static string StandInFor(string deviceId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"player-data:{deviceId}")));

    private sealed record LoginRequest(string TitleId, string CustomId, bool CreateAccount);

    private sealed record LoginResponse(PlayerDataLogin? data);
}
