/*
 * Plays whole matches through a TestGame and checks the battle HUD by what is on screen: texts,
 * clicks, widget colours and notifications. Each test boots its own game, lets it run with
 * PlayUntil or PlayFor to the wanted moment and then asserts. Each one ends by requiring an empty
 * error log, so an error that is logged without stopping the game still fails the test.
 */
using Quantum;
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Tests;

public sealed class HudTests
{
    [Fact]
    public void TheCountdownLeadsIntoAHudThatAnswersTheMouseAndFollowsTheFight()
    {
        using var game = TestGame.BootMatch();
        game.PlayUntil<CountdownScreen>();
        // The steps are awaited in turn, so one that is skipped or shown out of order uses up its
        // 1.2 limit and fails.
        foreach (var digit in new[] { "3", "2", "1", "GO!" })
            game.PlayUntil(() => game.TextsOnScreen.Contains(digit), 1.2f);
        game.PlayFor(0.25f);
        Assert.True(game.Sees("GO!") && game.Sees("Battle!"));

        var (input, consumable) = (game.Match.PlayerInput.PlayerInputDatas[0], (PushButton)game.FindWidget("Consumable"));
        game.Click("Dodge");
        game.PlayUntil(() => input.DodgeAbility.RemainingTime > 0, 1);

        // Health is written straight into the verified frame, so the test needs no enemy to land a
        // hit. At 10 the consumable button loses its green. At full health it must return to
        // exactly white.
        SetHealth(10);
        game.PlayUntil(() => consumable.Color.G < 0.5f, 1);
        SetHealth((int)input.PlayerMaxHealth);
        game.PlayFor(0.5f);
        Assert.Equal(Color.White, consumable.Color);

        game.Click("Ability");
        game.PlayUntil(() => !game.Sees("READY"), 2);
        game.WeakenEnemies();
        game.FightUntil(() => Scenes.Find<PlayGameHUDKillNotificationPrefab>() is not null);
        var knockOut = Scenes.Find<PlayGameHUDKillNotificationPrefab>()!;
        // Only the second of the two marks may be lit.
        Assert.Equal([false, true], knockOut.m_killIcons.Select(mark => mark.Active));
        game.PlayUntil(() => knockOut.IsDestroyed, 10);
        Assert.Empty(game.LoggedErrors);

        void SetHealth(int health) => game.Match.QtmGame.Verified.Get<HeroState>(input.EntityRef).CurrentHealth = health;
    }

    [Fact]
    public void AHiddenInterfaceKeepsUpWithTheMatchAndLeavesNothingBehind()
    {
        using var game = TestGame.BootMatch();
        var screens = Scenes.Find<UIManagerPlay>()!;
        // Hidden before the battle and shown again only after a hero has died, so the knock-out's
        // notification must not turn up late.
        screens.Visible = false;
        game.PlayUntilBattle();
        game.FightUntil(() => game.Match.AllHeroes.Any(hero => hero.IsDead));
        Assert.False(game.Sees("Battle!"));

        screens.Visible = true;
        game.FindWidget("Pause");

        Assert.Null(Scenes.Find<PlayGameHUDKillNotificationPrefab>());
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void HeroesBeyondThePanelsAndRowsAreLeftOut()
    {
        using var game = TestGame.BootMatch();
        var screens = Scenes.Find<UIManagerPlay>()!;
        game.PlayUntil(() => screens.GetGameHUD() is not null);
        // The HUD exists only once GetGameHUD returns it, so the arrays are cut after that wait
        // and before the battle. With three panels and three rows left, the other heroes have no
        // place, and both screens must leave them out without logging an error.
        var (header, results) = (screens.GetGameHUD()!.GameDetailsHUD, screens.m_screens.GetScreen<ResultScreen>()!);
        (header.m_playerPanels, results.m_playerUIs) = (header.m_playerPanels[..3], results.m_playerUIs[..3]);
        screens.m_results.Menu.Players.RemoveRange(0, 5);

        game.PlayUntilBattle();
        game.Click("Pause");
        game.Click("Surrender");
        game.PlayUntilSees("Defeat!");

        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void TheHudAndTheResultHoldAtEverySize()
    {
        using var game = TestGame.BootMatch();
        game.PlayUntilBattle();
        game.PlayFor(1);
        game.CheckLayout("hud");

        game.WeakenEnemies();
        game.PlayToResult();
        game.PlayUntilSees("Exit Match", 30);
        game.CheckLayout("result");
        Assert.Empty(game.LoggedErrors);
    }
}
