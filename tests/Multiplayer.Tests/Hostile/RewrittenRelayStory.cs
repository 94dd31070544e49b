using System.Net;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Google.Protobuf;
using Vorlan.Nakama;
using Vorlan.Nakama.Protobuf.RelayTicket;
using Vorlan.Protocol;
using Vorlan.Shared.User;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Mallory can change the traffic between Vic's game and the backend, which speaks plain HTTP: she rewrites the backend's answer that
/// names the relay, so that it names a relay of her own under her own key. Vic's settings name the relay's key.
/// </summary>
[Trait("Category", "Hostile")]
[Collection(IN_PROCESS)]
public sealed class RewrittenRelayStory : LoopbackStory
{
    [Fact]
    public void AKeyThatTheSettingsNameOutweighsTheBackendsAnswer()
    {
        using var falseRelay = new FalseRelay();
        using var mallory = new RewritingLine(Server.Port, falseRelay);
        var config = new NkmServerConfig { Servers = { [UserManager.ServerId.Prod00] = ServerConfig.Http("127.0.0.1", (ushort)mallory.Port, "defaultkey") } };
        var users = new UserManager { ServerConfig = config }.Spawn();
        Assert.True(Game.Finish(users.GuestLogin(createIfNotExists: true)).DidSucceed);
        var settings = Request("", sessionToken: "").Server;

        // Settings that name no key take the backend's word, which reaches the game as Mallory wrote it.
        Assert.Equal(falseRelay.Port, Game.Finish(users.FetchRelayPass(settings with { RelayKey = "" })).Value.Relay.Port);

        var args = new ConnectionArgs { ServerSettings = settings, RoomName = "REWRITTEN", MaxPlayers = 2 };
        var result = Game.Finish(new QuantumConnection().ConnectAsync(args, "vic"));
        Assert.Equal(0, falseRelay.Joins);
        Assert.Empty(falseRelay.Heard);
        Assert.Equal("The server could not be verified.", result.ErrorMessage);
    }

    /// <summary>Passes everything on to the backend and back, but for its answers that name the relay.</summary>
    private sealed class RewritingLine : IDisposable
    {
        private readonly HttpListener m_listener = new();
        private readonly HttpClient m_backend;
        private readonly FalseRelay m_relay;

        public RewritingLine(int backendPort, FalseRelay relay)
        {
            m_relay = relay;
            m_backend = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri($"http://127.0.0.1:{backendPort}") };
            Port = FreePort.Tcp();
            m_listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            m_listener.Start();
            Task.Run(PassAll);
        }

        public int Port { get; }

        public void Dispose()
        {
            m_listener.Close();
            m_backend.Dispose();
        }

        private async Task PassAll()
        {
            while (m_listener.IsListening)
            {
                try
                {
                    var context = await m_listener.GetContextAsync();
                    _ = Task.Run(() => Pass(context));
                }
                catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
                {
                    return;
                }
            }
        }

        private async Task Pass(HttpListenerContext context)
        {
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            using var request = new HttpRequestMessage(new HttpMethod(context.Request.HttpMethod), context.Request.RawUrl);
            if (body.Length > 0)
            {
                request.Content = new ByteArrayContent(body.ToArray());
                request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(context.Request.ContentType ?? "application/json");
            }

            if (context.Request.Headers["Authorization"] is { } authorization)
                request.Headers.TryAddWithoutValidation("Authorization", authorization);
            using var reply = await m_backend.SendAsync(request);
            var answer = await reply.Content.ReadAsByteArrayAsync();
            if (reply.IsSuccessStatusCode && context.Request.Url!.AbsolutePath.EndsWith($"/{RpcIds.RELAY_TICKET}", StringComparison.Ordinal))
                answer = NameOwnRelay(answer);
            context.Response.StatusCode = (int)reply.StatusCode;
            context.Response.ContentType = reply.Content.Headers.ContentType?.ToString();
            await context.Response.OutputStream.WriteAsync(answer);
            context.Response.Close();
        }

        private byte[] NameOwnRelay(byte[] answer)
        {
            var rpc = JsonNode.Parse(answer)!;
            var ticket = RelayTicketResponse.Parser.ParseFrom(Convert.FromBase64String(rpc["payload"]!.GetValue<string>()));
            ticket.RelayKey = ByteString.CopyFrom(m_relay.Key);
            ticket.RelayPort = m_relay.Port;
            rpc["payload"] = Convert.ToBase64String(ticket.ToByteArray());
            return System.Text.Encoding.UTF8.GetBytes(rpc.ToJsonString());
        }
    }
}
