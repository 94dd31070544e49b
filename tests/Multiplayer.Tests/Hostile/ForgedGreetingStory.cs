using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Vorlan.LocalServer;
using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Vic joins while his relay starts again. Mallory takes its port for that moment, so that her answers to his greeting come from the
/// relay's address and port, as a forger's on the line would: one under a key of her own, or one under the relay's key, which anyone
/// may know, with a cookie of her making. Then she lets the port go, and the relay is back on it.
/// </summary>
[Trait("Category", "Hostile")]
[Collection(IN_PROCESS)]
public sealed class ForgedGreetingStory : LoopbackStory
{
    public static TheoryData<string> Forgeries => ["another key", "a made-up cookie"];

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void AForgedAnswerToTheGreetingIsNoiseAndTheRelaysOwnAnswerSeatsThePlayer(string forgery)
    {
        using var folder = new TemporaryFolder();
        var relay = GameServer.Start(new ServerOptions { DataFolder = folder.Path });
        var port = relay.Port;
        var settings = OnlineSettings.Current.Rooms with { Address = "127.0.0.1", Port = port, RelayKey = relay.RelayKey };
        var request = Request("GREETED", sessionToken: "") with { Server = settings };
        request = request.With(GuestLogin.Pass(port, GuestLogin.Token(port), settings));
        relay.Dispose();

        using var vic = new RoomClient();
        Task joining;
        using (var mallory = new UdpClient(new IPEndPoint(IPAddress.Loopback, port)))
        {
            joining = vic.ConnectAsync(request);
            var heard = Game.Finish(mallory.ReceiveAsync().AsTask());
            Assert.True(LinkOpening.IsGreeting(heard.Buffer.AsSpan(1)));
            var key = forgery == "another key" ? LinkKeys.NewKey().ExportSubjectPublicKeyInfo() : Convert.FromBase64String(relay.RelayKey);
            var answer = new GreetingAnswer { RelayKey = ByteString.CopyFrom(key), Cookie = ByteString.CopyFrom(new byte[16]) };
            mallory.Send(Unconnected(answer), heard.RemoteEndPoint);

            // Vic's game takes in what has come before the port is let go.
            Game.PlayFor(0.2f);
        }

        // In this process, so that it is back well within Vic's patience however busy the machine.
        using var back = GameServer.Start(new ServerOptions { DataFolder = folder.Path, Port = port });
        Assert.Equal(relay.RelayKey, back.RelayKey);
        Game.Finish(joining);
        Assert.True(vic.IsConnected);
    }

    // As the library frames a message outside any connection.
    private static byte[] Unconnected(GreetingAnswer answer) => [9, .. answer.ToByteArray()];
}
