/*
 * Plays whole matches to check the training dummies and what a reset does to heroes, pickups and
 * the round. The tests drive a match through inputs, commands and knock-outs, let it run until a
 * condition holds, and then compare positions, health and components in the frame. The last test
 * uses a duel instead, to catch a hero in the middle of a leap.
 */
namespace Quantum.Tests;

public sealed class TrainingTests
{
    [Fact]
    public void StandingDummiesStandAndTheWalkingOneMakesItsRound()
    {
        var match = new LocalMatch(arena: "PracticeYard").Load(MatchMode.Training).Possess(0).StartBattle();
        var (frame, walker) = (match.Frame, match.Heroes[^1]);
        var post = frame.PositionOf(match.Heroes[1]);

        // Reaching index 1 and then index 0 again proves a full round; waiting for 0 alone could
        // succeed before the dummy had moved.
        match.PlayUntil(() => frame.Get<TrainingDummyBehaviourState>(walker).PositionIndex == 1, seconds: 20);
        match.PlayUntil(() => frame.Get<TrainingDummyBehaviourState>(walker).PositionIndex == 0, seconds: 20);

        Assert.Equal(post, frame.PositionOf(match.Heroes[1]));
        Assert.Equal(100_000, frame.Get<HeroState>(walker).CurrentHealth);
        Assert.Equal(frame.ConfigOf(match.Heroes[0]).Health, match.Hero(0).CurrentHealth);
        Assert.Empty(match.Complaints);
    }

    [Fact]
    public void AResetStartsANewRoundThatThePlayerCanMoveInAndWin()
    {
        var match = new LocalMatch(GameRules.AGENT_DUEL_MODE, "AgentArena").Load().Possess(0).StartBattle();
        var (frame, player, resets) = (match.Frame, match.Heroes[0], match.Watch<EventResetGameEvent>());
        // Switched off on purpose: the walk at the end can succeed only if the reset turns the
        // controller on again.
        frame.Get<CharacterController>(player).IsActive = false;
        match.KnockOut(0);
        match.PlayUntil(GameState.PostBattle);

        // One command goes out per hero, yet the check below expects a single reset event.
        match.Heroes.ForEach(hero => match.Send(new CommandRespawnHero { EntityRef = hero }));
        var start = frame.PositionOf(player);
        Assert.True(start.Z < 0 && frame.PositionOf(match.Heroes[1]).Z > 0);
        Assert.Equal((1, frame.ConfigOf(player).Health), (resets.Count, match.Hero(0).CurrentHealth));
        Assert.Equal(frame.With<SpawnPoint>().Count(), frame.With<PickupTag>().Count());

        // Walks towards x = 0 from whichever side the hero starts on.
        match.Inputs[0].Horizontal = start.X < 0 ? 1 : -1;
        match.PlayFor(1);
        Assert.True(FPVector3.Distance(start, frame.PositionOf(player)) > 5);
        match.KnockOut(1);
        Assert.Equal(0, match.State.WinningTeam);
    }

    [Fact]
    public void AResetInMidLeapLeavesNothingOfTheLastRoundOnTheHero()
    {
        var duel = new Duel(HeroType.ImperialWarrior);
        var (frame, player) = (duel.Frame, duel.Player);
        duel.Place(duel.Bot, 0, -3);
        duel.Use(player, "ImperialWarriorLeap", duel.Bot);
        duel.Match.PlayUntil(() => frame.Has<HeroLeapState>(player), seconds: 1);
        // Leaves an area without a timeout and a tag on the player, besides the leap under way, as
        // remains that the reset has to deal with.
        frame.Add(frame.Create(), new EffectArea { OwnerEntity = player, TimeoutType = TimeoutType.NoTimeout });
        frame.Add<DoNotLookAtTargetTag>(player);

        duel.Match.Send(new CommandRespawnHero { EntityRef = player });
        var start = frame.PositionOf(player);
        // Gives a leftover leap some ticks in which it would carry the hero away from its start.
        duel.Step(8);

        Assert.Equal((start, true), (frame.PositionOf(player), duel.IsControllerOn));
        Assert.False(frame.Has<DoNotLookAtTargetTag>(player));
        Assert.Equal(0, frame.ResolveList(frame.Get<TelegraphSourceComponent>(player).Telegraphs).Count);
    }
}
