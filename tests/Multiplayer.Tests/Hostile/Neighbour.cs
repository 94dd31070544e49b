using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Google.Protobuf;
using Vorlan.LocalServer;
using Vorlan.Nakama.Protobuf.ReferralMessages;
using Vorlan.Nakama.Protobuf.RelayTicket;
using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Someone at an address of their own on loopback, such as 127.0.1.7, which Linux takes for a source like any other. They call the
/// server's HTTP API as any client could, and make as many accounts as it lets them. Or a window of the user who runs the server,
/// which proves itself on each connection with what the server's folder holds, as the game's own windows do.
/// </summary>
internal sealed class Neighbour : IDisposable
{
    private readonly HttpClient m_http;
    private readonly int m_port;

    /// <param name="serverFolder">The server's folder, for one of its own windows; none for anyone else.</param>
    public Neighbour(int port, IPAddress address, string? serverFolder = null)
    {
        (m_port, Address) = (port, address);
        m_http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancellation) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                var connection = new NetworkStream(socket, ownsSocket: true);
                if (serverFolder != null && !await GameServer.ProvesItself(connection, port, serverFolder, cancellation))
                    throw new HttpRequestException("The server did not prove itself.");
                return connection;
            },
        });
    }

    public IPAddress Address { get; }

    /// <summary>Host <paramref name="host"/> of the loopback network 127.0.<paramref name="network"/>.0/24.</summary>
    public static IPAddress At(int network, int host) => new([127, 0, (byte)network, (byte)host]);

    /// <returns>A backend session token, or none, and the refusal.</returns>
    public async Task<(string? Token, Reply Reply)> NewAccount()
    {
        using var request = Request(HttpMethod.Post, "/v2/account/authenticate/device?create=true", new { id = $"device-{Guid.NewGuid()}" });
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", Convert.ToBase64String("defaultkey:"u8));
        var reply = await Send(request);
        return (reply.IsOk ? reply.Body.GetProperty("token").GetString() : null, reply);
    }

    /// <returns>A player-data session ticket, or none, and the refusal.</returns>
    public async Task<(string? Ticket, Reply Reply)> NewPlayerDataAccount()
    {
        using var request = Request(HttpMethod.Post, "/Client/LoginWithCustomID", new { CustomId = $"device-{Guid.NewGuid()}", CreateAccount = true });
        var reply = await Send(request);
        return (reply.IsOk ? reply.Body.GetProperty("data").GetProperty("SessionTicket").GetString() : null, reply);
    }

    /// <summary>One analytics event whose body holds about that many bytes.</summary>
    public Task<Reply> WriteEvent(string ticket, int bytes)
    {
        var request = Request(HttpMethod.Post, "/Client/WritePlayerEvent", new { EventName = "end_match_result", Body = new { damage_dealt = new string('x', bytes) } });
        request.Headers.Add("X-Authorization", ticket);
        return SendOnce(request);
    }

    /// <summary>Stored objects under new keys, each of about that many bytes.</summary>
    public Task<Reply> WriteObjects(string token, int count, int bytes)
    {
        var objects = Enumerable.Range(0, count).Select(_ => new { collection = "notes", key = $"{Guid.NewGuid()}", value = $$"""{"x":"{{new string('x', bytes)}}"}""" });
        return SendOnce(Authorized(Request(HttpMethod.Put, "/v2/storage", new { objects }), token));
    }

    /// <summary>What the backend gives the login for a join, asked on this neighbour's own connections.</summary>
    /// <param name="relay">Everything else about the relay.</param>
    public async Task<RelayPass> RelayPass(string token, RoomServerSettings relay)
    {
        var ticket = RelayTicketResponse.Parser.ParseFrom(await Call(token, RpcIds.RELAY_TICKET, ByteString.Empty));
        return new(relay with { RelayKey = Convert.ToBase64String(ticket.RelayKey.Span), Port = ticket.RelayPort }, ticket.Ticket);
    }

    public async Task<string> ReferralCode(string token)
    {
        var payload = await Call(token, "fetch_referral_info", ByteString.Empty);
        return GetUserReferralInfoResponse.Parser.ParseFrom(payload).OriginalCode;
    }

    public async Task<int> RefereeCount(string token)
    {
        var payload = await Call(token, "fetch_referral_info", ByteString.Empty);
        return GetUserReferralInfoResponse.Parser.ParseFrom(payload).RefereeCount;
    }

    public async Task<Reply> ClaimReferralCode(string token, string code)
    {
        var request = new ClaimReferralCodeRequest { ReferralCode = code }.ToByteString();
        return await SendOnce(Authorized(Request(HttpMethod.Post, "/v2/rpc/claim_referral_code", request.ToBase64()), token));
    }

    public async Task<int> Gems(string token)
    {
        var reply = await SendOnce(Authorized(new HttpRequestMessage(HttpMethod.Get, Url("/v2/account")), token));
        return JsonDocument.Parse(reply.Body.GetProperty("wallet").GetString()!).RootElement.GetProperty("gems").GetInt32();
    }

    /// <param name="board">The board's route, such as /v2/leaderboard/ranked.</param>
    public Task<Reply> SubmitScore(string token, string board, long score) =>
        SendOnce(Authorized(Request(HttpMethod.Post, board, new { score = $"{score}" }), token));

    /// <returns>The scores at the top of the board, best first.</returns>
    public async Task<long[]> TopScores(string token, string board)
    {
        var reply = await SendOnce(Authorized(new HttpRequestMessage(HttpMethod.Get, Url($"{board}?limit=10")), token));
        return [.. reply.Body.GetProperty("records").EnumerateArray().Select(record => long.Parse(record.GetProperty("score").GetString()!))];
    }

    public void Dispose() => m_http.Dispose();

    private async Task<byte[]> Call(string token, string function, ByteString request)
    {
        var reply = await SendOnce(Authorized(Request(HttpMethod.Post, $"/v2/rpc/{function}", request.ToBase64()), token));
        Assert.True(reply.IsOk, reply.Message);
        return Convert.FromBase64String(reply.Body.GetProperty("payload").GetString()!);
    }

    private HttpRequestMessage Request(HttpMethod method, string path, object body) =>
        new(method, Url(path)) { Content = JsonContent.Create(body, options: JsonSerializerOptions.Default) };

    private static HttpRequestMessage Authorized(HttpRequestMessage request, string token)
    {
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return request;
    }

    private async Task<Reply> SendOnce(HttpRequestMessage request)
    {
        using (request)
            return await Send(request);
    }

    private async Task<Reply> Send(HttpRequestMessage request)
    {
        using var reply = await m_http.SendAsync(request);
        var text = await reply.Content.ReadAsStringAsync();
        return new Reply(reply.StatusCode, JsonDocument.Parse(text.Length > 0 ? text : "{}").RootElement.Clone());
    }

    private string Url(string path) => $"http://127.0.0.1:{m_port}{path}";

    /// <summary>What the server answered: for a refusal, its words for the player.</summary>
    public sealed record Reply(HttpStatusCode Status, JsonElement Body)
    {
        public bool IsOk => Status == HttpStatusCode.OK;

        public string Message => Body.TryGetProperty("message", out var message) ? message.GetString() ?? "" : "";
    }
}
