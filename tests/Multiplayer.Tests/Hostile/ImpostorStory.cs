/*
 * Joins a room under another player's user id and checks that the relay goes by the login's
 * ticket, not by the claim.
 */
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>Mallory knows Alice's user id, and tells the relay that it is hers.</summary>
[Trait("Category", "Hostile")]
[Collection(IN_PROCESS)]
public sealed class ImpostorStory : LoopbackStory
{
    [Fact]
    public void AClaimedUserIdSeatsTheClaimantAsThemselvesAndNoLoginSeatsNobody()
    {
        var alice = Join(Request("ALICE", GuestLogin.Token(Server.Port, "alice's device")));
        var mallory = Join(Request("ALICE", GuestLogin.Token(Server.Port, "mallory's device"), claim: alice.UserId));
        // Alice's client is serviced on each pass, so that it can learn of the second player.
        Game.PlayUntil(() =>
        {
            alice.Service();
            return alice.CurrentRoom!.PlayerCount == 2;
        });

        Assert.NotEqual(alice.UserId, mallory.UserId);
        Assert.Equal([alice.UserId, mallory.UserId], alice.CurrentRoom!.Players.Select(player => player.UserId));
        // With an empty token the request carries no ticket, only the claim, and the join throws.
        var refusal = Assert.Throws<RoomException>(() => Join(Request("ALICE", sessionToken: "", claim: alice.UserId)));
        Assert.Equal("You are not logged in.", refusal.Message);
    }
}
