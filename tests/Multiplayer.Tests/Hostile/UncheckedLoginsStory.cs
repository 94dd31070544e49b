using System.Diagnostics;
using System.Net;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Mallory sends two hundred joins at once from her own address, each from a port that heard the relay's answer and under keys of its
/// own, and each with a login that is nobody's, so that the relay opens every join and asks whose login it is. Vera joins meanwhile.
/// </summary>
[Trait("Category", "Hostile")]
[Collection(IN_PROCESS)]
public sealed class UncheckedLoginsStory : LoopbackStory
{
    private const int JOINS = 200;

    // A few seconds' worth of an address's joins, at the relay's standard allowance.
    private const int CHECKED_AT_ONCE = 100, CHECKED_A_SECOND = 20;

    private const string TOO_QUICKLY = "You are joining rooms too quickly. Wait a few seconds, then try again.";

    [Fact]
    public void AnAddressHasOnlyAFewSecondsOfJoinsCheckedAtOnce()
    {
        var mallory = IPAddress.Parse("127.0.9.9");
        var join = TappedLink.JoinFor(Request("MALLORY'S", ""));
        var links = Enumerable.Range(0, JOINS).Select(_ => new TappedLink(Server.Port, Server.RelayKey, address: mallory)).ToList();
        try
        {
            Game.PlayUntil(() => links.All(link =>
            {
                link.Socket.PollEvents();
                if (link.Opening.Keys == null)
                    link.Opening.Greet(link.Socket);
                return link.Opening.Keys != null;
            }));

            var sending = Stopwatch.StartNew();
            var relay = new IPEndPoint(IPAddress.Loopback, Server.Port);
            links.ForEach(link => link.Socket.Connect(relay, link.Opening.SealJoin(join, "nobody's login")));
            Game.PlayUntil(() => links.All(link =>
            {
                link.Socket.PollEvents();
                return link.Ending != null;
            }));

            var checkedJoins = links.Count(link => link.Ending == "You are not logged in.");
            Assert.Equal(JOINS, checkedJoins + links.Count(link => link.Ending == TOO_QUICKLY));
            Assert.InRange(checkedJoins, 1, CHECKED_AT_ONCE + CHECKED_A_SECOND * Math.Ceiling(sending.Elapsed.TotalSeconds));
        }
        finally
        {
            links.ForEach(link => link.Dispose());
        }

        Assert.True(Join(Request("VERA'S", GuestLogin.Token(Server.Port, "vera's device"))).IsConnected);
    }
}
