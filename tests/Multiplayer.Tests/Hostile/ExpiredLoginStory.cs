using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Vorlan.Protocol;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Mallory holds a player's login after its life is over, and asks for a relay ticket by every route that might give one: as the
/// player, and as a service with the HTTP key, which calls functions for nobody. She also keeps a ticket from the login's last seconds.
/// </summary>
[Trait("Category", "Hostile")]
[Collection(IN_PROCESS)]
public sealed class ExpiredLoginStory() : LoopbackStory($"sessionSeconds: {SESSION_SECONDS}")
{
    private const int SESSION_SECONDS = 5;

    [Fact]
    public void ALoginPastItsLifeGetsNoTicketOnAnyRouteAndItsLastTicketSeatsNobody()
    {
        var login = GuestLogin.Token(Server.Port);
        var lastTicket = Request("LATE", login);
        var life = Stopwatch.StartNew();
        Game.PlayUntil(() => life.Elapsed > TimeSpan.FromSeconds(SESSION_SECONDS + 1.5), seconds: 10);

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri($"http://127.0.0.1:{Server.Port}") };
        (HttpMethod Method, string Path, HttpStatusCode Status)[] routes =
        [
            (HttpMethod.Get, "/v2/account", HttpStatusCode.Unauthorized),
            (HttpMethod.Post, $"/v2/rpc/{RpcIds.RELAY_TICKET}", HttpStatusCode.Unauthorized),
            (HttpMethod.Post, $"/v2/rpc/{RpcIds.RELAY_TICKET}?http_key=defaulthttpkey", HttpStatusCode.BadRequest),
            (HttpMethod.Get, $"/v2/rpc/{RpcIds.RELAY_TICKET}?http_key=defaulthttpkey", HttpStatusCode.BadRequest),
        ];
        foreach (var (method, path, status) in routes)
        {
            using var request = new HttpRequestMessage(method, path) { Content = method == HttpMethod.Post ? JsonContent.Create("") : null };
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", login);
            using var reply = http.Send(request);
            Assert.Equal((path, status), (path, reply.StatusCode));
        }

        var refusal = Assert.Throws<RoomException>(() => Join(lastTicket));
        Assert.Equal("Your session has ended.", refusal.Message);
    }
}
