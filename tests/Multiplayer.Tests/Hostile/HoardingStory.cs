/*
 * Runs a server with small room limits and checks that one player, then one address, is stopped at
 * its limit, and that abandoned rooms make way for someone else.
 */
namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>Mallory makes rooms as fast as she can, each to be kept for five minutes, so that nobody else can make one.</summary>
[Trait("Category", "Hostile")]
public sealed class HoardingStory() : Story("rooms: { emptyRoomTtlSeconds: 1, roomsPerUser: 3, roomsPerAddress: 8 }")
{
    /// <summary>
    /// The order matters: the first two can meet a lone player, and the test slices them off.
    /// </summary>
    private static readonly string[] s_refusals =
    [
        "You are joining rooms too quickly. Wait a few seconds, then try again.",
        "You already have as many open rooms as the server allows one player.",
        "Your address already has as many open rooms as the server allows.",
    ];

    [Fact]
    public async Task RoomsAreRationedByPlayerAndAddressAndAnEmptyOneGoesWhenTheServerSays()
    {
        var (mallory, ann) = (NewPlayer(), NewPlayer());
        var alone = await mallory.Ask(p => p.HoardRooms(30, 1));
        Assert.Equal(3, alone.Made);
        Assert.Equal(s_refusals[..2].ToHashSet(), alone.Refusals.ToHashSet());

        // The three rooms made above still count towards the address, so 8 - 3 = 5 are left.
        var crowd = await mallory.Ask(p => p.HoardRooms(60, 20));
        Assert.Equal(5, crowd.Made);
        Assert.Subset(s_refusals.ToHashSet(), crowd.Refusals.ToHashSet());

        await mallory.Do(p => p.LeaveHeldRooms());
        Assert.InRange(await ann.Ask(p => p.MakeARoom()), 0, 5);
    }
}
