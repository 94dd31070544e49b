/*
 * Plays matches in a window and takes pictures at chosen moments. Watch handles moments at known
 * times, while FightUntilBusy waits for a lively one that cannot be timed beforehand. The first
 * test goes from the introduction through a fight, a pause and a knock-out to the score; the
 * second fights in each of the other arenas and surrenders.
 */
using Quantum;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.WindowTests;

public sealed class MatchPictureTests
{
    [Fact]
    public void AMatchIsPlayedWithRealKeysFromItsIntroductionToItsScore()
    {
        using var game = TestGame.BootMatch(window: true);
        game.Data.GameConfiguration = new(GameScoreType.Score);
        game.PlayUntil<HeroPlayableSceneAnimation>();
        // The times add up, since each wait starts where the last ended: the pictures come at 0.5,
        // 2.2 and 4.2 seconds.
        Watch(game, (0.5f, "intro-hero"), (1.7f, "intro-team"), (2, "intro-arena"));
        game.PlayUntil<CountdownScreen>();
        Watch(game, (1.2f, "countdown"));

        var match = game.PlayUntilBattle();
        Watch(game, (0.1f, "go"));
        FightUntilBusy(game, "fight-circle");
        game.Press(Key.Escape);
        Watch(game, (0.6f, "pause"));
        game.Click("Resume");

        game.FightUntil(() => match.AllHeroes.Any(hero => hero.IsDead));
        Watch(game, (0.4f, "knock-out"));
        // Shortens the rest of the match, which is played out only for its result.
        game.WeakenEnemies();
        game.PlayToResult();
        game.FindWidget("Exit Match", seconds: 30);
        Watch(game, (0.5f, "score"));
        Assert.Empty(game.LoggedErrors);
    }

    [Theory]
    [InlineData("temple")]
    [InlineData("ruin")]
    [InlineData("yard")]
    public void EveryOtherArenaIsFoughtInAndGivenUp(string arena)
    {
        using var game = TestGame.BootMatch(StageCatalogue.All.Single(stage => stage.SceneName.EndsWith(arena)), window: true);
        // Set before the battle begins; the yard alone is played as training.
        game.Data.MatchMode = arena == "yard" ? MatchMode.Training : MatchMode.Battle;
        game.PlayUntilBattle();
        FightUntilBusy(game, $"fight-{arena}");

        game.Match.Surrender();
        game.PlayToResult();
        Watch(game, (2, $"result-{arena}"));
        Assert.Empty(game.LoggedErrors);
    }

    private static void Watch(TestGame game, params (float Seconds, string Picture)[] moments)
    {
        foreach (var (seconds, picture) in moments)
        {
            game.PlayFor(seconds);
            game.Shot($"match-{picture}");
        }
    }

    /// <summary>Takes the picture at a fresh hit, under a telegraph unless the fight goes on for long without one.</summary>
    private static void FightUntilBusy(TestGame game, string picture)
    {
        // The lowest number makes the time since the last hit enormous, so no picture is taken
        // before a first hit.
        var (match, lastHit) = (game.Match, double.MinValue);
        using var hits = match.QtmGame.Events.Subscribe<EventHeroDamageTaken>(_ => lastHit = Time.Now);
        game.FightUntil(() =>
        {
            var hasTelegraph = match.QtmGame.Predicted.With<TelegraphComponent>().Count() > 0;
            // A hit at 12.0 seconds counts from just after 12.05 until just before 12.2, when its
            // effects can be seen. After 10 seconds of the match a telegraph is no longer
            // demanded.
            var isBusy = Time.Now - lastHit is > 0.05 and < 0.2 && (hasTelegraph || match.GameDuration > 10);
            if (isBusy)
                game.Shot($"match-{picture}");
            // The picture is taken inside the condition, in the very frame that met it, before the
            // fight can move on.
            return isBusy;
        });
    }
}
