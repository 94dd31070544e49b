/*
 * Kills the first of three players in mid-match and checks that the remaining two still agree on
 * one end.
 */
namespace Vorlan.Zelvo.MultiplayerTests;

public sealed class RoomOfThreeStory : Story
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task WhenTheMasterIsKilledTheOthersKeepTheirTeamsAndFinish(bool byCode)
    {
        var players = await Gather(3);
        await Meet(players, byCode);
        var seats = await StartAs(players, HeroType.Ranger, HeroType.Mage, HeroType.Warrior);
        Assert.Equal([(0, HeroType.Ranger), (0, HeroType.Mage), (1, HeroType.Warrior)], seats.Select(seat => (seat.Team, seat.Hero)));

        // Disposing kills the process outright, so the room gets no goodbye.
        players[0].Dispose();
        var others = players[1..];
        // Waits until slot 0 has no valid hero; players 1 and 2 must still be on teams 0 and 1.
        Assert.Equal([0, 1], (await AskAll(others, p => p.SeeBotTakeOver(0))).ToList());
        Assert.Single((await AskAll(others, p => p.FightToTheEnd())).Distinct());
        await All(others, p => p.LeaveMatch());
        await All(others, p => p.CheckNoErrors());
    }
}
