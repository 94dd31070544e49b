/*
 * Sends a running server forged tokens, malformed requests, nonsense socket messages and bursts of
 * parallel calls, and checks what it refuses and what it still grants. LogIn gets real sessions
 * through the client library, while Send goes around that library with plain HTTP, so that a test
 * can send what the library would not. The test class is created anew for each test, so accounts,
 * balances and the moved calendar do not carry over. The start-up test uses m_server only by way
 * of the class, and starts a server of its own on a folder that it has spoilt.
 */
using System.Buffers.Text;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Google.Protobuf;
using Nakama;
using Vorlan.LocalServer;
using Vorlan.Nakama.Protobuf.AdsMessages;
using Vorlan.Nakama.Protobuf.GemsMessages;
using Vorlan.Nakama.Protobuf.PurchaseMessages;
using Vorlan.Nakama.Protobuf.ReferralMessages;
using Vorlan.Protocol;

namespace Vorlan.Shared.Tests;

public sealed class BadInputTests : IDisposable
{
    private readonly TestServer m_server = new();
    private readonly HttpClient m_http = new();

    /// <summary>
    /// Disposing the server also asserts that it reported no fault, so a request that got the
    /// expected status still fails its test if it raised a fault inside.
    /// </summary>
    public void Dispose()
    {
        m_http.Dispose();
        m_server.Dispose();
    }

    [Fact]
    public async Task OnlyAGenuineLiveSessionGetsIn()
    {
        var client = m_server.NewClient();
        var (session, victim, loggedOut) = (await LogIn("first"), await LogIn("second"), await LogIn("third"));
        await client.SessionLogoutAsync(loggedOut);
        // A token has three parts split by dots: header, payload and signature. Only the victim's
        // payload is needed, to be put under a signature that was made for another one.
        var (own, stolen) = (session.AuthToken.Split('.'), victim.AuthToken.Split('.')[1]);
        var unsigned = Base64Url.EncodeToString("""{"alg":"none"}"""u8);

        // In turn: no token, three parts that are no token, the victim's payload between the first
        // player's header and signature, the same payload under a header that claims to need no
        // signature, a refresh token where an access token belongs, and a token whose session has
        // logged out.
        string[] bad = ["", "a.b.c", $"{own[0]}.{stolen}.{own[2]}", $"{unsigned}.{stolen}.", session.RefreshToken, loggedOut.AuthToken];
        foreach (var token in bad)
        {
            Assert.Equal(HttpStatusCode.Unauthorized, await Send("GET", "/v2/account", token));
            // The socket takes its token from the query, so the header is left with an empty one
            // and cannot be what decides.
            Assert.Equal(HttpStatusCode.Unauthorized, await Send("GET", $"/ws?token={token}", ""));
        }

        Assert.Equal(HttpStatusCode.Unauthorized, await Send("POST", "/Client/WritePlayerEvent", session.AuthToken, "{}"));
        // Logging out has to end the refresh token as well, or the session could be renewed from
        // it.
        await AssertUnauthorized(client.SessionRefreshAsync(loggedOut));
        await AssertUnauthorized(m_server.NewClient("wrongkey").AuthenticateDeviceAsync("a-device-of-ours"));

        // The same path accepts the untouched token, which shows that the refusals above came from
        // the tokens. Two days later by the server's calendar that very token is refused for its
        // age alone.
        Assert.Equal(HttpStatusCode.OK, await Send("GET", "/v2/account", session.AuthToken));
        m_server.Ahead = TimeSpan.FromDays(2);
        Assert.Equal(HttpStatusCode.Unauthorized, await Send("GET", "/v2/account", session.AuthToken));
    }

    [Fact]
    public async Task MalformedRequestsAreRefused()
    {
        // The token is genuine, so each refusal below is owed to the request itself. The 70,000
        // spaces are no valid JSON either, but have to be refused for their size, with 413 and not
        // 400.
        var token = (await LogIn("player")).AuthToken;
        (string Method, string Path, string Body, int Status)[] cases =
        [
            ("PUT", "/v2/account", "{", 400),
            ("PUT", "/v2/account", "null", 400),
            ("PUT", "/v2/account", """{"username":"\ud800"}""", 400),
            ("PUT", "/v2/account", new string(' ', 70_000), 413),
            ("POST", "/v2/rpc/purchase_with_gems", "\"not base64\"", 400),
            ("POST", "/v2/rpc/purchase_with_gems", "\"/////w==\"", 400),
            ("POST", "/v2/leaderboard/ranked", """{"score":"-1"}""", 400),
            ("POST", "/v2/leaderboard/ranked", """{"score":"1","metadata":"[]"}""", 400),
            ("GET", "/v2/leaderboard/ranked?limit=-1", "", 400),
            ("GET", "/v2/storage/notes?cursor=';DROP TABLE objects", "", 400),
            ("PUT", "/v2/storage", """{"objects":[null]}""", 400),
            ("PUT", "/v2/storage", """{"objects":[{"collection":"c","key":"k","value":"{}","permission_read":9}]}""", 400),
            ("PUT", "/device_username", "\u000a\u007f", 400),
            ("POST", "/Client/LoginWithCustomID", """{"CustomId":5}""", 400),
            ("GET", "/v2/friend", "", 404),
        ];

        // The path stands on both sides of the comparison only so that a failure names the case it
        // belongs to.
        foreach (var (method, path, body, status) in cases)
            Assert.Equal((path, status), (path, (int)await Send(method, path, token, body)));
    }

    [Fact]
    public async Task ASocketAnswersNonsenseWithAnErrorAndCarriesOn()
    {
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{m_server.Port}/ws?token={(await LogIn("player")).AuthToken}"), default);

        // Takes the next frame received as the answer to the message just sent. That holds only
        // while the server sends one reply for each message, nothing unasked, and no reply over
        // 1024 bytes; the rest of a longer one would be read as the answer to the next question.
        async Task<string> Ask(string message)
        {
            var reply = new byte[1024];
            await socket.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text, endOfMessage: true, default);
            return Encoding.UTF8.GetString(reply, 0, (await socket.ReceiveAsync(reply, default)).Count);
        }

        string[] nonsense =
        [
            "{", "[]", new('x', 100_000), """{"party_create":{}}""", """{"rpc":{}}""", """{"match_join":{}}""",
            """{"matchmaker_add":{"min_count":3,"max_count":4}}""", """{"match_data_send":{"match_id":"m","op_code":"5"}}""",
        ];
        // Matching the start of the reply requires the error to be its first property. All
        // messages share one connection, so a server that closed it on any of them would fail the
        // next one.
        foreach (var message in nonsense)
            Assert.StartsWith("""{"error":""", await Ask(message));
        Assert.Contains("1000", await Ask("""{"cid":"1","rpc":{"id":"user_mmr"}}"""));
    }

    [Fact]
    public async Task FiftyAtOnceNeverOverspendOrGrantTwice()
    {
        var (client, player, friend) = (m_server.NewClient(), await LogIn("player"), await LogIn("friend"));
        async Task<byte[]> Fetch(ISession session, string id) => Convert.FromBase64String((await client.RpcAsync(session, id)).Payload);
        // Starts fifty identical calls without waiting between them and counts those answered with
        // 200. The status of the others is not looked at. The body is a JSON string that holds the
        // message in base64.
        async Task<int> Granted(string id, IMessage request)
        {
            var body = $"\"{Convert.ToBase64String(request.ToByteArray())}\"";
            var replies = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Send("POST", $"/v2/rpc/{id}", player.AuthToken, body)));
            return replies.Count(status => status == HttpStatusCode.OK);
        }

        // The code is the friend's, and the player is the one who claims it.
        var code = GetUserReferralInfoResponse.Parser.ParseFrom(await Fetch(friend, RpcIds.FETCH_REFERRAL_INFO)).OriginalCode;
        Assert.Equal(5, await Granted(RpcIds.PURCHASE_WITH_GEMS, new PurchaseItemWithGemsRequest { ItemId = "energy_flask" }));
        Assert.Equal(5, await Granted(RpcIds.REDEEM_AD_FOR_ITEM, new GrantAdRewardRequest { ItemId = "ad_gems" }));
        Assert.Equal(1, await Granted(RpcIds.CLAIM_REFERRAL_CODE, new ClaimReferralCodeRequest { ReferralCode = code }));
        // Read after all three bursts, so the balance shows what the calls really did: a lost or
        // doubled change would show here even where the number of 200s was right.
        Assert.Equal(175u, GemsResponse.Parser.ParseFrom(await Fetch(player, RpcIds.FETCH_GEMS)).Gems);
    }

    [Theory]
    [InlineData("server.yaml", "kye: typo", "server.yaml: Property 'kye' not found")]
    [InlineData("economy.yaml", "catalogue: [{ id: hat, currency: gold }]", "item hat: currency must be gems or ad")]
    [InlineData("economy.yaml", "boards:\n  -", "an entry of the catalogue or the boards is empty")]
    [InlineData("server.db", "not a database, whatever its name says", "Cannot use the server's data")]
    public void ABrokenFileStopsTheStartWithOneLine(string name, string content, string expected)
    {
        // A folder apart from m_server's, which a running server already holds; the start would
        // then fail for that reason and not for the broken file.
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder[name], content);
        Assert.Contains(expected, Assert.Throws<ServerStartException>(() => GameServer.Start(new() { DataFolder = folder.Path })).Message);
    }

    /// <summary>
    /// Takes a call that has already begun; its exception waits in the task until the lambda hands
    /// it over to be awaited.
    /// </summary>
    private static async Task AssertUnauthorized(Task call) =>
        Assert.Equal(401, (await Assert.ThrowsAsync<ApiResponseException>(() => call)).StatusCode);

    /// <summary>
    /// The device follows from the name, so within a test the same name means the same account and
    /// different names mean different players.
    /// </summary>
    private Task<ISession> LogIn(string name) => m_server.NewClient().AuthenticateDeviceAsync($"the-device-of-{name}");

    private async Task<HttpStatusCode> Send(string method, string path, string token, string body = "")
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), $"http://127.0.0.1:{m_server.Port}{path}");
        // Each request carries a text/plain body, an empty one for GET too, so the server is never
        // told that it gets JSON.
        request.Content = new StringContent(body);
        // Added without validation, so that empty and broken tokens reach the server just as the
        // test wrote them.
        request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {token}");
        using var reply = await m_http.SendAsync(request);
        return reply.StatusCode;
    }
}
