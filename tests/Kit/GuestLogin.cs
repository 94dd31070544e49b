using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Vorlan.Testing;

/// <summary>A login to a backend on this machine, for the session token that the room relay asks for.</summary>
public static class GuestLogin
{
    private static readonly HttpClient s_http = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(10) };

    /// <param name="deviceId">The same id logs in to the same account. Without one, a new guest.</param>
    public static string Token(int port, string? deviceId = null, string key = "defaultkey")
    {
        var address = $"http://127.0.0.1:{port}/v2/account/authenticate/device?create=true";
        using var request = new HttpRequestMessage(HttpMethod.Post, address)
        {
            Content = JsonContent.Create(new { id = deviceId ?? $"guest-{Guid.NewGuid()}" }),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes($"{key}:")));
        using var reply = s_http.Send(request);
        reply.EnsureSuccessStatusCode();
        using var session = JsonDocument.Parse(reply.Content.ReadAsStream());
        return session.RootElement.GetProperty("token").GetString()!;
    }
}
