using LiteNetLib;
using Vorlan.Protocol;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Mallory has a copy of the datagram that carried Vera's join, and sends it again and again from other ports, twenty a second: a
/// join that makes or joins Olga's room, and one that takes back Vera's seat with its key.
/// </summary>
[Trait("Category", "Hostile")]
[Collection(IN_PROCESS)]
public sealed class ReplayedJoinStory : LoopbackStory
{
    private const string ROOM = "COPIED";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CopiesOfAJoinFromElsewhereAreDroppedAndCostItsPlayerNothing(bool isReturn)
    {
        var verasLogin = GuestLogin.Token(Server.Port, "vera's device");
        var olga = Join(Request(ROOM, GuestLogin.Token(Server.Port, "olga's device")) with { MaxPlayers = 6 });
        var join = TappedLink.JoinFor(Request(ROOM, verasLogin));
        if (isReturn)
        {
            var earlier = Join(Request(ROOM, verasLogin));
            join.SeatKey = earlier.ReconnectInformation!.SeatKey;
            Game.Finish(earlier.LeaveRoomAsync(becomeInactive: true));
        }
        else
            join.Create = new() { Capacity = 6, Visible = true };

        using var vera = new TappedLink(Server.Port, Server.RelayKey);
        Assert.Equal(ConnectionState.Connected, vera.Connect(Game, join, Ticket(verasLogin)).ConnectionState);
        Game.PlayUntil(() => Serviced(olga).CurrentRoom!.PlayerCount == 2);
        var heard = new List<RoomEventCode>();
        olga.EventReceived += happened => heard.Add(happened.Code);

        for (var copy = 0; copy < 20; copy++)
        {
            TappedLink.SendFromNewPorts(Server.Port, vera.JoinDatagram, count: 1);
            Game.PlayFor(0.05f);
            Serviced(olga);
        }

        Game.PlayFor(1);
        Assert.Equal(ConnectionState.Connected, vera.Relay!.ConnectionState);
        Assert.Equal(2, Serviced(olga).CurrentRoom!.PlayerCount);
        Assert.DoesNotContain(RoomEventCode.PlayerLeavesRoom, heard);
        Assert.True(Join(Request("VERA'S OWN", verasLogin)).IsConnected);
    }

    private static RoomClient Serviced(RoomClient client)
    {
        client.Service();
        return client;
    }
}
