/*
 * Checks that guesses made ahead of confirmed ticks do not spoil what is counted or shown. The
 * first test steps a clone of the verified frame to a false victory, then lets the real one happen
 * and compares statistics, score and replays. The second joins two sessions through a delayed
 * relay: the runner moves a hero, and the watcher's view has to smooth the late correction. Join
 * and StartBattle bring both sessions into battle before the walk is measured.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.Lockstep.Tests;

namespace Vorlan.Zelvo.Tests;

public sealed class RollbackTests
{
    [Fact]
    public void AVictoryThatWasOnlyPredictedLeavesNoTraceAndTheRealOneCountsOnce()
    {
        using var game = TestGame.BootMatch();
        var match = game.PlayUntilBattle();
        var (session, hero, score) = (match.QtmGame, match.GetActiveHeroVisual()!, 0);
        // The bot is switched off and two frames let the command arrive, so that nothing but the
        // events raised below adds to the exact counts.
        session.SendCommand(new CommandToggleAIEnabled { Value = false });
        game.Step(2);
        match.OnScoreAdded += (points, _) => score += points;

        var guess = session.Verified.Clone();
        // The clone is stepped as unverified until the match is over in it, while session.Verified
        // stays in the battle. What the guess raised must leave the counts, the time scale and the
        // hero's canvas as they were.
        session.Simulator.Step(guess, verified: false);
        FellTheEnemies(guess);
        while (guess.GlobalState.GameState != Quantum.GameState.PostBattle)
            session.Simulator.Step(guess, verified: false);
        game.Step(2);

        Assert.Equal((0, 0, 0, 0), Counted());
        Assert.Equal((SimStateType.BattleState, 1f), (match.GameState, Time.Scale));
        Assert.True(hero.HeroCanvas[0].Node.Active && hero.Indicators!.m_autoAttackRing.IsShown);

        FellTheEnemies(session.Verified);
        game.PlayUntil(() => match.GameState == SimStateType.PostMatch);

        // Two enemies fall with 5 damage each, which gives 10 damage, 2 knock-outs, the score for
        // 10 damage and one replay. Counting the guess as well would double the damage and the
        // knock-outs.
        Assert.Equal((10, 2, AnalyticsManagement.ConvertDamageToScore(10), 1), Counted());

        void FellTheEnemies(Frame frame)
        {
            foreach (var enemy in match.GetOpponentVisuals())
            {
                frame.Events.Raise(new EventHeroDamageTaken(hero.EntityRef, enemy.EntityRef, default, 5, default));
                frame.Signals.OnHeroDeath(enemy.EntityRef, hero.EntityRef);
            }
        }

        (float Damage, int KnockOuts, int Score, int Replays) Counted() =>
            (Read<float>(AnalyticsConsts.DAMAGE_DEALT_ID), Read<int>(AnalyticsConsts.KILLS_MADE_ID), score,
                LocalReplayData.GetAllReplayKeys().Length);

        T Read<T>(string statistic) where T : struct, System.Numerics.INumber<T> =>
            AnalyticsManagement.GetStatistic<T>(AnalyticsScope.Group, statistic, HeroStatistics.GroupOf(hero.EntityRef));
    }

    [Fact]
    public void AHeroWhoseTurnComesLateGlidesToWhereItReallyIs()
    {
        using var host = new TestHost();
        var (relay, stick) = (new TestRelay(delay: 10), Vector2.UnitX);
        var (watcher, runner) = (Join(relay), Join(relay));
        var hero = StartBattle(relay, runner);
        var templates = new Dictionary<string, Template<EntityView>> { ["HeroBody"] = () => new EntityView().On(new Node()) };
        var views = new EntityViewUpdater { m_views = templates }.Spawn();
        views.SetCurrentGame(watcher);
        runner.SubscribeInput(_ => PlayerInput.CreateInput(stick, dodge: null, taunt: false));
        var walk = Watch(ticks: 40);

        // The runner's input callback reads this variable on each call, so the assignment turns
        // the hero. The watcher hears of it late and goes on guessing the old direction until
        // then.
        stick = -Vector2.UnitX;
        var turn = Watch(ticks: 60);
        stick = Vector2.Zero;
        var rest = Watch(ticks: 120);

        var (stride, jump) = (Vector3.Distance(walk[^1].Predicted, walk[^2].Predicted), LongestStep(turn.Select(at => at.Predicted)));
        Assert.True(stride > 0 && jump > 8 * stride);
        // The stride is one tick of walking. The prediction leaps more than 8 strides at once, but
        // the shown hero may cover at most a third of that leap in one tick.
        Assert.InRange(LongestStep(turn.Select(at => at.Shown)), stride, jump / 3);
        Assert.InRange(Vector3.Distance(rest[^1].Shown, rest[^1].Predicted), 0, 0.01f);

        (Vector3 Shown, Vector3 Predicted)[] Watch(int ticks) => [.. Enumerable.Range(0, ticks).Select(_ =>
        {
            // The relay delivers before the views update, so both positions belong to the same
            // tick. The spread around the query runs the ticks at the call, before the stick
            // changes again.
            host.Step();
            relay.Run(1);
            views.UpdateViews();
            return (views.GetView(hero)!.Node.LocalPosition, watcher.Predicted.Get<Transform3D>(hero).Position.ToVector3());
        })];
    }

    /// <summary>
    /// Pairs each point with the next, so distances of 1 and 3 give 3. Max throws when there are no
    /// pairs, so a path needs at least two points.
    /// </summary>
    private static float LongestStep(IEnumerable<Vector3> path) => path.Zip(path.Skip(1), Vector3.Distance).Max();

    private static NetworkSession Join(TestRelay relay)
    {
        var config = GameRules.Shipped.Configure(GameRules.STANDARD_MODE, "AgentArena", players: 2);
        var session = relay.Join(GameRules.Shipped, config, playerCount: 2);
        session.SendCommand(new CommandPlayerLoaded());
        return session;
    }

    /// <summary>Returns the hero that the runner controls, just as the battle begins.</summary>
    private static EntityRef StartBattle(TestRelay relay, NetworkSession runner)
    {
        relay.Run(Frame.TICK_RATE);
        var hero = runner.Verified.With<HeroState>().ToList()[^1];
        runner.SendCommand(new CommandSetControlledHero { EntityRef = hero, PlayerRef = runner.LocalPlayers[0], Value = true });
        relay.Sessions.ForEach(session => session.SendCommand(new CommandPlayerReady()));
        // Waits at most 20 * TICK_RATE ticks; the hero is returned whether or not the battle has
        // begun by then.
        for (var tick = 0; tick < 20 * Frame.TICK_RATE && runner.Predicted.GlobalState.GameState != Quantum.GameState.Battle; tick++)
            relay.Run(1);
        return hero;
    }
}
