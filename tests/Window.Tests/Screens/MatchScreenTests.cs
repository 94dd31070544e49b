/*
 * Plays one real match to a crowded state, then opens the screens that belong to a match one after
 * another and takes pictures of them. The battle supplies the HUD pictures; the later screens are
 * opened directly, with data made up here, rather than reached by winning or losing. Whatever a
 * screen shows has to be set before it is opened.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.WindowTests;

public sealed class MatchScreenTests
{
    [Fact]
    public void TheInMatchScreensHoldAtTheirFullest()
    {
        using var game = TestGame.BootMatch(StageCatalogue.Arenas[1], window: true);
        (game.Data.NextState, game.Data.HudVariation) = (ClientStateType.BattleRoyalDoubles, HudVariation.Left);
        var match = game.PlayUntilBattle();
        var manager = Scenes.Find<UIManagerPlay>()!;
        // The ref points into the verified frame itself. A plain variable would hold a copy, and
        // dividing its health would leave the match unchanged.
        ref var hero = ref match.QtmGame.Verified.Get<HeroState>(match.PlayerEntities[0]);
        hero.CurrentHealth /= 3;
        game.PlayFor(1);
        game.Shot("hud-low-health");
        Assert.Same(AbilityIcons.Whirlwind, manager.GetGameHUD()!.m_abilityIcons[0].Sprite);
        game.PlayUntil(() => match.AllHeroes.Any(view => view.IsDead));
        game.PlayFor(0.5f);
        // Ends the simulation after the first death, so the match cannot run on beneath the
        // screens that follow.
        QuantumManager.ShutdownAllRunners();
        game.CheckLayout("hud-crowded");

        manager.OpenMenu<PlayReplayHUDScreen>();
        game.PlayFor(0.5f);
        game.Shot("hud-replay");

        manager.OpenMenu<PlayWaitingForPlayersScreen>();
        game.PlayFor(0.5f);
        game.Shot("waiting-for-players");

        manager.OpenMenu<PlaySetupReadiedScreen>();
        game.PlayFor(0.5f);
        game.Shot("waiting-for-ready");

        var (data, screens) = (game.Data, manager.m_screens);
        data.MatchMode = MatchMode.Tournament;
        data.TournamentConfiguration = new()
        {
            MatchCount = 1,
            AccumulatedScore = 12345,
            TournamentOpponentTeamConfig = [.. Enumerable.Range(0, 3).Select(_ => data.GetRandomTeamConfiguration())],
        };
        TournamentProgression.ShowProgression(screens, data, isComplete: false);
        game.PlayFor(1.5f);
        game.CheckLayout("ladder");

        HeroType[] team = [HeroType.ImperialMage, HeroType.Guardian];
        // The statistics are filed under "star", the same id that the score screen is given, and
        // must exist before it opens.
        AnalyticsManagement.CreateStatistic(AnalyticsScope.Group, AnalyticsConsts.DAMAGE_DEALT_ID, 864f, "star");
        AnalyticsManagement.CreateStatistic(AnalyticsScope.Group, AnalyticsConsts.KILLS_MADE_ID, 2, "star");
        ScoreResultScreen.ShowScoreResultScreen(screens, victory: true, "star", ["star"], team, new(true, true, 12), data);
        // Stops partway through the count; the finished score gets its own picture below.
        game.PlayFor(1.8f);
        game.Shot("score-counting");
        game.FindWidget("Exit Match");
        game.CheckLayout("score-every-bonus");

        ResultScreen.ShowResultScreen(screens, [false, false], ["star", "mate"], team, [true, false]);
        game.PlayUntilSees("Leaving in");
        game.CheckLayout("result-defeat");
        Assert.Empty(game.LoggedErrors);
    }
}
