/*
 * Plays the same two processes through a room by code, then a random one, which also shows that
 * leaving a match lets them meet again.
 */
namespace Vorlan.Zelvo.MultiplayerTests;

public sealed class RoomOfTwoStory : Story
{
    [Fact]
    public async Task TwoPlayByCodeThenMeetAtRandomAndLoseTheServer()
    {
        var players = await Gather(2);
        await Meet(players, byCode: true);
        var seats = await StartAs(players, HeroType.Mage, HeroType.Ranger);
        Assert.Equal([(0, HeroType.Mage), (1, HeroType.Ranger)], seats.Select(seat => (seat.Team, seat.Hero)));
        Assert.All(seats, seat => Assert.Equal(seat.OwnTeam, seat.Introduced));

        await players[0].Do(p => p.Surrender());
        // Player 0 is on team 0, so the surrender gives team 1 the win.
        Assert.Equal(1, Assert.Single((await AskAll(players, p => p.FightToTheEnd())).Distinct()).WinningTeam);
        await All(players, p => p.LeaveMatch());

        await Meet(players, byCode: false);
        await StartAs(players, HeroType.Guardian, HeroType.Enhancer);
        await All(players, p => p.FightFor(1));
        // Checked while the server still runs, so it covers only the play before the connection is
        // cut.
        await All(players, p => p.CheckNoErrors());
        // The story's own Dispose repeats this call, so it must bear being made twice.
        Server.Dispose();
        await All(players, p => p.DismissErrorToMenu("The connection to the server was lost."));
    }
}
