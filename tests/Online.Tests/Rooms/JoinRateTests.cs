using System.Net;
using LiteNetLib;

namespace Vorlan.Shared.Tests;

/// <summary>An allowance that a few seconds cannot fill again, so that a slow machine sees the same refusals.</summary>
public sealed class JoinRateTests() : RoomStory("rooms: { joinsPerSecondPerAddress: 0.2 }")
{
    /// <summary>Mallory joins under a new account each time. Ann's address is another of the loopback's.</summary>
    [Fact]
    public void AnAddressThatJoinsTooQuicklyIsRefusedWhateverNameItTakesAndNoOtherAddressIs()
    {
        var mallory = Join();
        Assert.Equal("You are joining rooms too quickly. Wait a few seconds, then try again.", Refusal(Named));

        var ann = Bare(port: 0, address: IPAddress.Parse("127.0.0.2"));
        try
        {
            var relay = ConnectBare(ann);
            ServiceUntil(() => relay.ConnectionState != ConnectionState.Outgoing);
            Assert.Equal(ConnectionState.Connected, relay.ConnectionState);
            ServiceUntil(() => mallory.CurrentRoom!.PlayerCount == 2);
        }
        finally
        {
            ann.Stop();
        }
    }
}
