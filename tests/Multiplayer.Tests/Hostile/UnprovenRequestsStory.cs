using System.Diagnostics;
using System.Net;
using Google.Protobuf;
using Vorlan.Protocol;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Mallory sends connection requests that never heard the relay's answer, so bring back no cookie, with no login inside: a thousand in
/// five seconds, from Vera's address and a new port each. Vera joins a room meanwhile, and after.
/// </summary>
[Trait("Category", "Hostile")]
[Collection(IN_PROCESS)]
public sealed class UnprovenRequestsStory : LoopbackStory
{
    private const int REQUESTS = 1000;
    private static readonly TimeSpan s_flood = TimeSpan.FromSeconds(5);

    [Fact]
    public void RequestsWithoutTheirAddressesCookieCostThatAddressNothing()
    {
        var verasLogin = GuestLogin.Token(Server.Port, "vera's device");
        var request = UnprovenRequest();
        var flood = Task.Run(() =>
        {
            var started = Stopwatch.StartNew();
            for (var sent = 0; sent < REQUESTS; sent++)
            {
                TappedLink.SendFromNewPorts(Server.Port, request, count: 1);
                while (started.Elapsed < s_flood * (sent + 1) / REQUESTS)
                    Thread.Sleep(1);
            }
        });

        for (var during = 0; during < 4; during++)
        {
            Game.PlayFor(0.5f);
            JoinAndLeave(verasLogin);
        }

        Game.Finish(flood);
        JoinAndLeave(verasLogin);
    }

    /// <summary>A request as the library sends it, whose join has the relay's answer to no greeting beside it.</summary>
    private byte[] UnprovenRequest()
    {
        using var key = LinkKeys.NewKey();
        using var mallory = new TappedLink(Server.Port, Server.RelayKey);
        mallory.Greet(Game);
        var join = new SealedJoin
        {
            Plugin = RoomWire.PLUGIN,
            ProtocolVersion = RoomWire.VERSION,
            LinkKey = ByteString.CopyFrom(key.ExportSubjectPublicKeyInfo()),
        };
        mallory.Socket.Connect(new IPEndPoint(IPAddress.Loopback, Server.Port), join.ToByteArray());
        Game.PlayUntil(() => !mallory.Sent.IsEmpty);
        return mallory.JoinDatagram;
    }

    // Each at the first try: a refusal ends the story with its reason.
    private void JoinAndLeave(string login) => Game.Finish(Join(Request("VERA'S", login)).LeaveRoomAsync());
}
