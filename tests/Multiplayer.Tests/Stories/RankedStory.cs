/*
 * Follows two players from the ranked queue, through a fight to its natural end, to the
 * leaderboard and the stored replay. The same end record, made of tick, checksum and winning team,
 * is compared between the two live games and then with the replay.
 */
namespace Vorlan.Zelvo.MultiplayerTests;

public sealed class RankedStory : Story
{
    [Fact]
    public async Task APlayerWhoCancelsAndQueuesAgainPlaysToTheBoardAndTheReplay()
    {
        var (ann, bob) = (NewPlayer(), NewPlayer());
        RemotePlayer[] both = [ann, bob];
        var names = await Task.WhenAll(
            ann.Ask(p => p.OpenMenu(HeroType.Warrior, HeroType.Ranger)),
            bob.Ask(p => p.OpenMenu(HeroType.ImperialWarrior, HeroType.ImperialMage)));

        await ann.Do(p => p.QueueForRanked());
        await ann.Do(p => p.Click("Cancel"));
        await bob.Do(p => p.QueueForRanked());
        // Ann queues a second time, so her cancelled search must not block or spoil this one.
        await ann.Do(p => p.QueueForRanked());

        var seats = await AskAll(both, p => p.PlayUntilBattle());
        Assert.Equal([HeroType.Warrior, HeroType.ImperialWarrior], seats.Select(seat => seat.Hero));
        Assert.Equal([HeroType.Warrior, HeroType.Ranger], seats[1].AllHeroes.Chunk(2).ElementAt(seats[0].Team));
        Assert.Equal([HeroType.ImperialWarrior, HeroType.ImperialMage], seats[0].AllHeroes.Chunk(2).ElementAt(seats[1].Team));

        var end = Assert.Single((await AskAll(both, p => p.FightToTheEnd())).Distinct());
        await Task.WhenAll(both.Zip(seats, (player, seat) => player.Do(p => p.See(seat.Team == end.WinningTeam ? "Winner!" : "Defeat!"))));
        await All(both, p => p.LeaveMatch());

        // Left unawaited so that Bob's process replays while Ann reads the board; his result is
        // collected below.
        var replayed = bob.Ask(p => p.WatchReplay());
        await ann.Do(p => p.Click("Leaderboard"));
        foreach (var name in names)
            await ann.Do(p => p.See(name));
        Assert.Equal(end, await replayed);
        await All(both, p => p.CheckNoErrors());
    }
}
