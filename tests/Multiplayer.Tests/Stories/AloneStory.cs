/*
 * Checks that a lone ranked player waits about eight seconds, 7.4 to 8.6 accepted, then fights in
 * a session that isn't networked and can surrender.
 */
namespace Vorlan.Zelvo.MultiplayerTests;

public sealed class AloneStory : Story
{
    [Fact]
    public async Task AfterEightSecondsInTheQueueTheOpponentsAreBots()
    {
        var ann = (await Gather(1))[0];

        Assert.InRange(await ann.Ask(p => p.QueueAlone()), 7.4, 8.6);
        Assert.False((await ann.Ask(p => p.PlayUntilBattle())).IsNetworked);

        await ann.Do(p => p.Surrender());
        await ann.Do(p => p.See("Defeat!"));
        await ann.Do(p => p.CheckNoErrors());
    }
}
