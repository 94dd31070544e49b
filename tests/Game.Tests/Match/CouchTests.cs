/*
 * Plays couch co-op from hero selection to the results with pads and keys, including pausing, the
 * demo and leaving. A test opens the couch through TestGame, sends input, and uses PlayUntilCouch
 * to reach a UiState and get at the heroes or the canvas. Slots 0 and 1 form the first team and 2
 * and 3 the second, each team with its own camera and half of the window. The private helpers
 * compare line-ups with the hero database and check movement, telegraph colours and results on
 * screen.
 */
using Quantum;
using Quantum.Zelvo;
using static Vorlan.Zelvo.CouchCoopCanvas;

namespace Vorlan.Zelvo.Tests;

public sealed class CouchTests
{
    /// <summary>
    /// Serves both as the pad numbers to loop over and as the slots expected when all four players
    /// hold their heroes.
    /// </summary>
    private static readonly int[] s_slots = [0, 1, 2, 3];

    [Fact]
    public void FourPadsChooseFightPlayAgainAndLeave()
    {
        using var game = TestGame.OnTheCouch(pads: 4);
        foreach (var pad in s_slots)
            game.Press(PadButton.X, pad);
        var heroes = game.PlayUntilCouch(UiState.Battle).HeroVisuals;
        // Nobody moved their box before pressing X, so this also fixes where the boxes start: slot
        // n on the n-th hero of the roster.
        Assert.Equal(Roster(game)[..4], LineUp(game));
        Assert.Equal(["P1", "P2", "P3", "P4"], heroes.Select(hero => hero.Username));
        foreach (var pad in s_slots)
            AssertMovesUpAndRight(game, pad, () => game.Tilt(pad, new(0.7f), seconds: 0.3f));

        game.Press(PadButton.LeftShoulder, pad: 3);
        // The left shoulder lets go of the hero, which shows as slot -1, and a second press takes
        // it back.
        Assert.Equal([0, 1, 2, -1], heroes.Select(hero => hero.PlayerRef.Slot));
        game.Press(PadButton.LeftShoulder, pad: 3);
        Assert.Equal(s_slots, heroes.Select(hero => hero.PlayerRef.Slot));

        game.Press(PadButton.X, pad: 2);
        AssertOnlyTheSecondTeamSeesAFriendlyTelegraph<TelegraphViewComponent>(game);
        // An arc is put straight into the simulation with the third hero as its sender, so the
        // test needs no hero who casts one.
        var arc = new TelegraphData { telegraphType = TelegraphType.Arc, sender = heroes[2].EntityRef, duration = 1 };
        AbilityTelegraphSystem.InitTelegraph(heroes[2].Game.Verified, arc);
        game.Step(2);
        AssertOnlyTheSecondTeamSeesAFriendlyTelegraph<TelegraphArcViewComponent>(game);
        // Bots finish the fight, since the pads send nothing more until the results.
        game.HandCouchToBots();
        AssertReachesResults(game);

        game.Press(PadButton.X, pad: 2);
        game.PlayUntilCouch(UiState.Countdown);
        // Playing again must go straight to the countdown with the same heroes, without a return
        // to selection.
        Assert.False(game.Sees("Choose"));
        game.PlayUntilCouch(UiState.Battle);
        Assert.Equal(Roster(game)[..4], LineUp(game));
        Assert.Equal(Roster(game)[..4], CoopRestartMatchData.HeroTypes);

        game.Press(PadButton.Back, pad: 3);
        Assert.True(game.Couch.Canvas.IsPaused);
        game.Click("Leave");
        game.PlayUntilMainMenu();
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void EscapeOrBackPausesTheFightAndOnlyLeavingEndsIt()
    {
        using var game = TestGame.OnTheCouch(pads: 1);
        game.Press(PadButton.X);
        // Enter starts the fight although only one seat has chosen.
        game.Press(Key.Enter);
        var heroes = game.PlayUntilCouch(UiState.Battle).HeroVisuals;
        var session = Scenes.Find<QuantumManager>()!.Game!;

        // The pad sits in the third seat.
        var (panel, hero) = (game.Couch.Canvas.GameHUDScreen.m_playerPanels[2], heroes[2].Node);
        game.Press(Key.Escape);
        Assert.True(game.Sees("Paused"));
        var (tick, place) = (session.Verified.Number, hero.Position);
        // Both inputs come during the pause: neither the tick nor the hero's place may change.
        game.Press(PadButton.X);
        game.Tilt(0, Vector2.UnitY, seconds: 1);
        Assert.Equal((tick, place), (session.Verified.Number, hero.Position));
        game.Press(Key.Escape);
        Assert.Equal((false, 1f), (game.Couch.Canvas.IsPaused, Time.Scale));
        // The steps after resuming show that time runs again, and that the X pressed during the
        // pause was dropped and not saved up for a cast.
        game.Step(4);
        Assert.True(session.Verified.Number > tick);
        Assert.False(panel.m_abilityDisplay.IsOnCooldown());

        // The first Back pauses and the second resumes.
        game.Press(PadButton.Back);
        game.Press(PadButton.Back);
        Assert.Equal((false, 1f), (game.Couch.Canvas.IsPaused, Time.Scale));
        game.Press(PadButton.Start);
        game.Click("Restart");
        game.PlayUntilCouch(UiState.Battle);
        Assert.Equal(SimStateType.BattleState, game.Couch.GameState);

        game.Press(PadButton.Back);
        game.Click("Leave");
        game.PlayUntilMainMenu();
        // The game was left from the pause menu, so the time scale must have been put back on the
        // way out.
        Assert.Equal(1, Time.Scale);
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void OnePlayerAtTheKeyboardFightsWithThreeBots()
    {
        using var game = TestGame.AtMainMenu();
        game.FrameSeconds = 1 / 16f;
        game.Click("More Modes");
        game.Click("Couch Co-op");
        game.PlayUntilCouch(UiState.Selection);
        // The first player's keys move their box, and they never choose: a bot plays their hero.
        game.Press(Key.S);
        game.Press(Key.Down);
        game.Press(Key.Comma);
        var choice = Scenes.Find<CoopCharacterSelectScreen>()!;
        // The second player's choice is marked in the grids of both teams, hence P2 twice; the
        // first player only moved, and marks nothing.
        Assert.Equal(["P2", "P2"], choice.m_team1Buttons.Concat(choice.m_team2Buttons)
            .Where(option => option.SelectedImage.Node.Active).Select(option => option.SelectedImage.m_text.Value));
        game.Press(Key.Enter);
        game.PlayUntilSees("GO!");
        game.Step(2);
        Assert.Equal(SimStateType.BattleState, game.Couch.GameState);
        // The only person is named P1 in the fight although they sit in the second seat and were
        // P2 during selection.
        Assert.Equal(["AI", "P1", "AI", "AI"], game.Couch.HeroVisuals.Select(hero => hero.Username));
        Assert.Equal([false, true, false, false], game.Couch.HeroVisuals.Select(hero => hero.PlayerRef.IsValid));
        // The second box starts on roster index 1, and one move down a grid two wide brings it to
        // 3.
        Assert.Equal(Roster(game)[3], LineUp(game)[1]);
        Assert.Distinct(LineUp(game));

        var panel = Assert.Single(game.Couch.Canvas.GameHUDScreen.m_playerPanels, panel => panel.Node.Active);
        AssertMovesUpAndRight(game, 1, () => Hold(game, 0.3f, Key.Up, Key.Right));
        // The key is down for a frame of about a millisecond, which need not contain a simulation
        // tick; the press must still reach the hero.
        game.FrameSeconds = 1 / 1024f;
        game.Press(Key.RightShift);
        game.FrameSeconds = 1 / 16f;
        game.Press(Key.Period);
        Assert.True(game.Couch.HeroVisuals[1].GetAbilityCooldown(game.Couch.HeroVisuals[1].HeroConfig.DodgeAbility).RemainingTime > 0);
        // The dash and the consumable have been used and the ability has not, so each key must
        // have worked its own display.
        Assert.Equal([false, true, true],
            new[] { panel.m_abilityDisplay, panel.m_dashDisplay, panel.m_consumableDisplay }.Select(display => display.IsOnCooldown()));

        AssertReachesResults(game);
        game.Press(Key.Comma);
        game.PlayUntilCouch(UiState.Battle);
        Assert.Equal([false, true, false, false], game.Couch.HeroVisuals.Select(hero => hero.PlayerRef.IsValid));
        AssertReachesResults(game);
        game.Click("Change Heroes");
        game.PlayUntilCouch(UiState.Selection);
        game.Press(Key.Escape);
        game.PlayUntilMainMenu();
        // Playing again seats the same person once more, which must not try to possess a hero
        // twice.
        Assert.DoesNotContain("Attempting to possess a hero that is already possessed!", game.Logged);
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void StartingWithNobodyInPlaysTheDemoAndSaysSo()
    {
        using var game = TestGame.OnTheCouch(pads: 0);
        // Nobody has joined, so Enter starts a match of bots that any movement key ends.
        game.Press(Key.Enter);
        game.PlayUntilCouch(UiState.Battle);
        Assert.True(game.Sees("Demo: move to play!"));
        game.SetKey(Key.W, held: true);
        game.PlayUntilCouch(UiState.Selection);
        game.SetKey(Key.W, held: false);
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void LeftAloneBotsPlayADemoThatAnyTouchEndsOnce()
    {
        using var game = TestGame.OnTheCouch(pads: 4);
        game.PlayUntilSees("Demo mode starts in: 5");
        // A touch during the countdown must call the demo off; left alone after that, the couch
        // still gets to it.
        game.Tilt(2, Vector2.UnitX);
        Assert.False(game.Sees("Demo mode"));
        Assert.All(game.PlayUntilCouch(UiState.Battle).HeroVisuals, hero => Assert.Equal("AI", hero.Username));

        // The log is emptied so that only the return to selection is counted below.
        game.ForgetLog();
        // All the pads are touched before the next frame runs, so several wishes to end the demo
        // arrive together and only one may take effect.
        foreach (var pad in Devices.Pads)
            pad.PostSticks(Vector2.UnitY, Vector2.Zero);
        game.PlayUntilCouch(UiState.Selection);
        Assert.Single(game.Logged, "Initialising co-op visual");
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void AHeroIsTakenOnceAndNoMoveLeavesTheGrid()
    {
        using var game = TestGame.OnTheCouch(pads: 1);
        var screen = Scenes.Find<CoopCharacterSelectScreen>()!;
        var (first, third) = (screen.Players[0], screen.Players[2]);
        game.Press(Key.J);
        // The first player has already chosen, so this move must leave their row at 0.
        game.Press(Key.S);
        // The pad's box starts on index 2, in the second row; moving up puts it on index 0, which
        // the first player holds, so the X that follows is refused.
        game.Tilt(0, Vector2.UnitY);
        game.Press(PadButton.X);
        Assert.Equal((0, 0, true, false), (first.Row, third.Row, first.HasHero, third.HasHero));
        // Space gives the hero back, and the same X then succeeds.
        game.Press(Key.Space);
        game.Press(PadButton.X);
        Assert.Equal((false, true), (first.HasHero, third.HasHero));

        // Five options leave the last row half empty. Holding down and right must come to rest on
        // the fifth and not on the gap beside it.
        screen.m_team1Buttons = screen.m_team1Buttons[..5];
        Hold(game, 1, Key.S, Key.D);
        Assert.Same(screen.m_team1Buttons[^1], screen.HoveredBy(first));
        game.Click(screen.m_team2Buttons[1].Button);
        // SelectedHeroIdx holds the hero type's number, not a place in the grid.
        Assert.Equal((int)Roster(game)[1], first.SelectedHeroIdx);

        Hold(game, 0.1f, Key.LeftControl, Key.R);
        game.PlayUntilCouch(UiState.Selection);
        Assert.DoesNotContain(Scenes.Find<CoopCharacterSelectScreen>()!.Players, player => player.HasHero);
    }

    [Fact]
    public void PadsFillTheSeatsThatTheKeyboardLeavesAndKeepThem()
    {
        using var game = TestGame.OnTheCouch(pads: 2);
        // The keyboard's two seats show no pad, so the pads begin at the third seat.
        Assert.Equal([null, null, 0, 1], Seats());
        Devices.Pads[2].PostConnected(true);
        game.Step();
        // With the last two seats taken, a third pad gets the second seat; nobody is moved to make
        // room.
        Assert.Equal([null, 2, 0, 1], Seats());
        Devices.Pads[0].PostConnected(false);
        game.Step();
        // Unplugging empties just that pad's seat.
        Assert.Equal([null, 2, null, 1], Seats());

        game.Click("Back");
        game.PlayUntilMainMenu();
        // Away from the couch each player goes back to the pad of their own number.
        Assert.Equal([0, 1, 2, 3], Seats());

        static int?[] Seats() => [.. Controls.Players.Select(player => player.PadIndex)];
    }

    private static HeroType[] Roster(TestGame game) =>
        [.. game.Data.ClientSettings.HeroVisualDatabase.GetAllHeroDatas().Select(hero => hero.HeroType)];

    private static HeroType[] LineUp(TestGame game) => [.. game.Couch.HeroVisuals.Select(hero => (HeroType)hero.HeroType)];

    private static void Hold(TestGame game, float seconds, params Key[] keys)
    {
        // The keys go down together before any time passes, so they act as a diagonal or a
        // shortcut.
        Array.ForEach(keys, key => game.SetKey(key, held: true));
        game.PlayFor(seconds);
        Array.ForEach(keys, key => game.SetKey(key, held: false));
    }

    private static void AssertMovesUpAndRight(TestGame game, int slot, Action push)
    {
        var (camera, hero) = (game.Couch.m_cameraControllers[slot / 2].MainCamera, game.Couch.HeroVisuals[slot].Node);
        var before = camera.WorldToScreen(hero.Position);
        push();
        var after = camera.WorldToScreen(hero.Position);
        // The hero must appear in its team's half: in a window 1000 wide, X = 700 gives 1.4, cut
        // to 1, for slots 2 and 3.
        Assert.Equal(slot / 2, (int)(2 * after.X / Application.WindowSize.X));
        // Screen Y grows downwards, so moving up makes it smaller; the 5 pixels keep slight drift
        // from passing.
        Assert.True(after.X > before.X + 5 && after.Y < before.Y - 5, $"Player {slot} went from {before} to {after}");
    }

    private static void AssertOnlyTheSecondTeamSeesAFriendlyTelegraph<T>(TestGame game) where T : TelegraphViewComponent
    {
        // Each camera must draw exactly one copy, found by testing the bit of the copy's layer in
        // the camera's mask.
        var copies = game.Couch.m_cameraControllers.Select(rig => Assert.Single(
            Scenes.FindAll<T>(), copy => (rig.MainCamera.LayerMask & 1 << copy.m_telegrapherParent.Layer) != 0));
        Assert.Equal([false, true], copies.Select(copy => copy.m_decalTinters[0].TintColour == copy.m_colourConfiguration.AllyColour));
    }

    private static void AssertReachesResults(TestGame game)
    {
        var rows = game.PlayUntilCouch(UiState.EndGame, seconds: 240).Canvas.ResultsScreen.m_playerUIs;
        game.PlayUntilSees("Main Menu");
        // Some hero must have dealt damage, or the match would have ended without a fight.
        Assert.Contains(rows, row => row.m_damageDealt.Value != "Damage Dealt: 0");
    }
}
