/*
 * Fills a room of four, by code or at random, and checks that all four simulations and one replay
 * reach the same end.
 */
namespace Vorlan.Zelvo.MultiplayerTests;

public sealed class RoomOfFourStory : Story
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task FourWhoMeetFightToTheSameEnd(bool byCode)
    {
        var players = await Gather(4);
        await Meet(players, byCode);
        var seats = await StartAs(players, HeroType.Warrior, HeroType.Mage, HeroType.Ranger, HeroType.Enhancer);
        // Seats follow the order of joining: the first two form team 0, the last two team 1, with
        // one hero each.
        Assert.Equal(
            [(0, HeroType.Warrior), (0, HeroType.Mage), (1, HeroType.Ranger), (1, HeroType.Enhancer)],
            seats.Select(seat => (seat.Team, seat.Hero)));

        var end = Assert.Single((await AskAll(players, p => p.FightToTheEnd())).Distinct());
        await All(players, p => p.LeaveMatch());
        Assert.Equal("team 1, Enhancer", await players[3].Ask(p => p.ReplaySelf()));
        Assert.Equal(end, await players[3].Ask(p => p.WatchReplay()));
        await All(players, p => p.CheckNoErrors());
    }
}
