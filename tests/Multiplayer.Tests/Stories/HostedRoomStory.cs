/*
 * Takes two game processes through hosting online by code: a room whose host went home must refuse
 * the joiner, and a second room must bring both into one networked battle. Each step is awaited
 * before the other player acts, because joining depends on the room being gone or open by then.
 */
namespace Vorlan.Zelvo.MultiplayerTests;

public sealed class HostedRoomStory : Story
{
    [Fact]
    public async Task AHostWhoWentHomeHostsAgainAndPlaysWhoeverJoinsByTheCodeOnTheHostsStage()
    {
        var (ann, bob) = (NewPlayer(), NewPlayer());
        RemotePlayer[] both = [ann, bob];
        await ann.Ask(p => p.OpenMenu(HeroType.Warrior, HeroType.Ranger));
        await bob.Ask(p => p.OpenMenu(HeroType.ImperialMage, HeroType.Guardian));
        await All(both, p => p.Click("More Modes"));

        var abandoned = await ann.Ask(p => p.HostOnline());
        await ann.Do(p => p.GoHome());
        await bob.Do(p => p.JoinOnline(abandoned));
        await bob.Do(p => p.DismissErrorToMenu("There is no room with that code."));

        await ann.Do(p => p.Click("More Modes"));
        var code = await ann.Ask(p => p.HostOnline());
        // A refused code brings the player back to More Modes, beside the code.
        await bob.Do(p => p.Click("Stone Circle"));
        // Bob's own stage now differs from the one he had, so the single stage asserted below
        // can't come from two untouched menus.
        await bob.Do(p => p.Click("Frozen Ruin"));
        await bob.Do(p => p.JoinOnline(code));

        var seats = await AskAll(both, p => p.PlayUntilBattle());
        Assert.All(seats, seat => Assert.True(seat.IsNetworked));
        Assert.Equal([0, 1], seats.Select(seat => seat.Team));
        // Each pair is read from the opponent's seat, which proves that the choice crossed the
        // network.
        Assert.Equal([HeroType.Warrior, HeroType.Ranger], seats[1].AllHeroes.Chunk(2).ElementAt(seats[0].Team));
        Assert.Equal([HeroType.ImperialMage, HeroType.Guardian], seats[0].AllHeroes.Chunk(2).ElementAt(seats[1].Team));
        Assert.All(seats, seat => Assert.Equal(seat.OwnTeam, seat.Introduced));
        Assert.Single(seats.Select(seat => seat.Stage).Distinct());

        await bob.Do(p => p.Surrender());
        // Bob holds team 1, so his surrender must make team 0 win.
        Assert.Equal(0, Assert.Single((await AskAll(both, p => p.FightToTheEnd())).Distinct()).WinningTeam);
        await All(both, p => p.LeaveMatch());
        await ann.Do(p => p.CheckNoErrors());
        string[] failedJoin = ["Connection request failed! There is no room with that code.", "Failed to start qtm session of mode [OnlineMP]"];
        Assert.Equal(failedJoin, await bob.Ask(p => p.LoggedErrors()));
    }
}
