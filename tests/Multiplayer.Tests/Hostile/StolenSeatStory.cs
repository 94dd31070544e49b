using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>Mallory has learnt Bob's seat key, and asks for his seat under her own login: while he plays in it, and while he is away.</summary>
[Trait("Category", "Hostile")]
[Collection(IN_PROCESS)]
public sealed class StolenSeatStory : LoopbackStory
{
    private const string ROOM = "SEATED";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASeatKeyTakesASeatBackOnlyForTheLoginThatItWasGivenTo(bool isBobAway)
    {
        var bobsLogin = GuestLogin.Token(Server.Port, "bob's device");
        var alice = Join(Request(ROOM, GuestLogin.Token(Server.Port, "alice's device")));
        var bob = Join(Request(ROOM, bobsLogin));
        var seat = bob.ReconnectInformation;
        if (isBobAway)
            Game.Finish(bob.LeaveRoomAsync(becomeInactive: true));

        var malloryAsBob = Request(ROOM, GuestLogin.Token(Server.Port, "mallory's device")) with { Reconnect = seat };
        var refusal = Assert.Throws<RoomException>(() => Join(malloryAsBob));
        Assert.Equal("That place in the room is another player's. Join the room as yourself.", refusal.Message);

        if (isBobAway)
            Game.Finish(bob.ConnectAsync(Request(ROOM, bobsLogin) with { Reconnect = seat }));
        Game.PlayFor(0.5f);
        alice.Service();
        bob.Service();
        Assert.True(bob.IsConnected);
        Assert.Equal(2, bob.LocalPlayer!.ActorNumber);
        Assert.Equal([(1, alice.UserId), (2, bob.UserId)], alice.CurrentRoom!.Players.Select(player => (player.ActorNumber, player.UserId)));
    }
}
