using System.Net;
using LiteNetLib;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Mallory has a copy of the ticket that the backend gave Vera for a join, and joins with it from an address of her own under keys of
/// her own, within the ticket's minute: once Vera is in, and at the same moment as Vera.
/// </summary>
[Trait("Category", "Hostile")]
[Collection(IN_PROCESS)]
public sealed class SpentTicketStory : LoopbackStory
{
    private const string ROOM = "TICKETED";
    private const string SPENT = "This ticket has seated a player already. Join again.";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATicketSeatsOneConnection(bool isAtOnce)
    {
        var verasLogin = GuestLogin.Token(Server.Port, "vera's device");
        var olga = Join(Request(ROOM, GuestLogin.Token(Server.Port, "olga's device")) with { MaxPlayers = 6 });
        var (join, ticket) = (TappedLink.JoinFor(Request(ROOM, verasLogin)), Ticket(verasLogin));
        using var vera = new TappedLink(Server.Port, Server.RelayKey);
        using var mallory = new TappedLink(Server.Port, Server.RelayKey, address: IPAddress.Parse("127.0.7.7"));

        if (isAtOnce)
        {
            TappedLink[] both = [vera, mallory];
            Array.ForEach(both, link => link.Greet(Game));
            var relay = new IPEndPoint(IPAddress.Loopback, Server.Port);
            var peers = both.Select(link => link.Socket.Connect(relay, link.Opening.SealJoin(join, ticket))).ToArray();
            Game.PlayUntil(() =>
            {
                Array.ForEach(both, link => link.Socket.PollEvents());
                var seated = peers.Count(peer => peer.ConnectionState == ConnectionState.Connected);
                return seated + both.Count(link => link.Ending != null) == 2;
            });
            Assert.Equal([SPENT], both.Select(link => link.Ending).OfType<string>());
        }
        else
        {
            Assert.Equal(ConnectionState.Connected, vera.Connect(Game, join, ticket).ConnectionState);
            Assert.Equal(SPENT, mallory.RefusalOf(Game, join, ticket));
        }

        Game.PlayFor(0.5f);
        olga.Service();
        Assert.Equal(2, olga.CurrentRoom!.PlayerCount);
        Assert.True(Join(Request("VERA'S OWN", verasLogin)).IsConnected);
    }
}
