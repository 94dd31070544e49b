using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;

namespace Vorlan.LocalServer;

/// <summary>The player whose login a join carries, and whether the login was given to one of the server's own windows.</summary>
internal readonly record struct TicketHolder(string UserId, bool IsOwnWindow);

/// <summary>
/// Who owns a login session, asked of the backend that issued it: this server's own, in the process, whose joins carry a ticket for
/// one connection, or a hosted one through its account endpoint, whose joins carry the login itself. Either way the answer comes off
/// the relay's thread.
/// </summary>
internal sealed class SessionCheck : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(4);

    private readonly Func<string, Task<TicketHolder>>? m_ownerOf;
    private readonly HttpClient? m_backend;

    private SessionCheck(Func<string, Task<TicketHolder>>? ownerOf, HttpClient? backend, TimeSpan? ticketLifetime) =>
        (m_ownerOf, m_backend, TicketLifetime) = (ownerOf, backend, ticketLifetime);

    /// <param name="ownerOf">Who holds a live ticket's session; a <see cref="Refusal"/> otherwise.</param>
    public static SessionCheck Local(Func<string, Task<TicketHolder>> ownerOf, TimeSpan ticketLifetime) => new(ownerOf, null, ticketLifetime);

    public static SessionCheck Hosted(Uri backend) =>
        new(null, new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = backend, Timeout = s_patience }, null);

    /// <summary>How long a ticket is good for, when each seats one connection; none when joins carry a login, good for many.</summary>
    public TimeSpan? TicketLifetime { get; }

    /// <summary>A hosted backend's players are none of this server's own windows.</summary>
    /// <exception cref="Refusal">The token is no live session's, or the backend cannot say.</exception>
    public async Task<TicketHolder> OwnerOf(string token)
    {
        if (token == "")
            throw Refusal.Unauthenticated("You are not logged in.");
        return m_ownerOf != null ? await m_ownerOf(token) : new(await AskBackend(token), IsOwnWindow: false);
    }

    public void Dispose() => m_backend?.Dispose();

    private async Task<string> AskBackend(string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "v2/account");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        try
        {
            using var reply = await m_backend!.SendAsync(request);
            if (reply.StatusCode == HttpStatusCode.Unauthorized)
                throw Refusal.Unauthenticated("You are not logged in.");
            reply.EnsureSuccessStatusCode();
            using var account = await JsonDocument.ParseAsync(await reply.Content.ReadAsStreamAsync());
            var id = account.RootElement.GetProperty("user").GetProperty("id").GetString();
            return string.IsNullOrEmpty(id) ? throw new JsonException("The account has no id.") : id;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or JsonException
                                              or KeyNotFoundException or InvalidOperationException)
        {
            throw Refusal.NotNow("The server cannot check your login just now. Try again in a moment.");
        }
    }
}
