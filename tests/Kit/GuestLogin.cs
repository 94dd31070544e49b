using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Vorlan.Nakama.Protobuf.RelayTicket;
using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;

namespace Vorlan.Testing;

/// <summary>A login to a backend on this machine, and what it gives the login for a join of the room relay.</summary>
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

    /// <summary>What the backend vouches for before a join: its relay's key and port, and a ticket for the join to carry.</summary>
    /// <param name="relay">Everything else about the relay.</param>
    public static RelayPass Pass(int port, string sessionToken, RoomServerSettings relay)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"http://127.0.0.1:{port}/v2/rpc/{RpcIds.RELAY_TICKET}")
        {
            Content = JsonContent.Create(""),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", sessionToken);
        using var reply = s_http.Send(request);
        reply.EnsureSuccessStatusCode();
        using var rpc = JsonDocument.Parse(reply.Content.ReadAsStream());
        var ticket = RelayTicketResponse.Parser.ParseFrom(Convert.FromBase64String(rpc.RootElement.GetProperty("payload").GetString()!));
        return new(relay with { RelayKey = Convert.ToBase64String(ticket.RelayKey.Span), Port = ticket.RelayPort }, ticket.Ticket);
    }
}
