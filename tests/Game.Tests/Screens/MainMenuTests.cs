/*
 * Works the main menu as a player would, with clicks, typed text and pad buttons, and checks the
 * tabs, pop-ups, hero choice, settings and launches. All tests share the setup of one TestGame
 * standing at the menu, and read the result from the screen, from the game's Data or from
 * Preferences. Menu and Play look their screens up in the scene at each use, so they stay right
 * after a test has loaded the scene anew.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Audio;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class MainMenuTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtMainMenu();

    private static MainMenuTabbableScreen Menu => Scenes.Find<MainMenuTabbableScreen>()!;

    private static MainMenuPlayScreen Play => Scenes.Find<MainMenuPlayScreen>()!;

    /// <summary>
    /// The heroes whose figures stand in the scene right now, so a figure left behind by another
    /// tab shows up as an extra entry.
    /// </summary>
    private static HeroType[] HeroesOnShow => [.. Scenes.FindAll<CharacterVisual>().Select(figure => figure.HeroType)];

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void ChangingTabUnderPopUpsClosesThemAndLeavesOnlyTheNewTabShowing()
    {
        m_game.Click("Options");
        // A second pop-up on top of the options, so the tab change has more than one to close.
        Menu.OpenSettings();

        Menu.ShowScreenAtIndex(1);

        Assert.Null(Menu.AdditionalScreenContainer.TopScreen);
        Assert.IsType<SocialTabbableScreen>(Assert.Single(Menu.MainMenuScreens, tab => tab.TabScreen!.IsVisible).TabScreen);
        m_game.PlayFor(0.4f);
        // The new tab must start at the window's left edge for the new width, and not keep a place
        // worked out for the old one.
        m_game.Resize(1920, 800);
        Assert.Equal(new Vector2(0, 0), Menu.MainMenuScreens[1].TabScreen!.Rect.WindowArea.Min);
    }

    [Fact]
    public void HeroesChosenOnEitherTabShowOnBoth()
    {
        Assert.Equal([HeroType.Warrior, HeroType.Guardian], HeroesOnShow);
        m_game.Click("YOU");
        // Wren is the Ranger. She takes the primary slot, which "YOU" opened.
        m_game.Click("Wren");

        m_game.Click("Heroes tab");
        Assert.Equal([HeroType.Ranger], HeroesOnShow);
        m_game.Click("Options");
        m_game.Click("Close");
        m_game.Click("Change the other");
        Assert.True(m_game.Sees("Secondary") && m_game.Sees("URRUM"));
        // Every hero is clicked in turn for the secondary slot, and each must show its health from
        // the rules without breaking the layout. The last one clicked stays chosen, which is why
        // Suiren, the ImperialEnhancer, is expected below.
        foreach (var hero in m_game.Data.ClientSettings.HeroVisualDatabase.GetAllHeroDatas())
        {
            m_game.Click(hero.HeroName);
            Assert.Contains($"{GameRules.Shipped.Heroes.GetHeroConfig(hero.HeroType)!.Health.AsFloat}", m_game.TextsOnScreen);
            Assert.Empty(m_game.LayoutProblems);
        }

        m_game.Click("Play tab");
        m_game.PlayFor(0.4f);
        Assert.Equal([HeroType.Ranger, HeroType.ImperialEnhancer], HeroesOnShow);
        Assert.Equal(new SelectedTeamConfiguration(HeroType.Ranger, HeroType.ImperialEnhancer), m_game.Data.TeamConfiguration);
        Assert.True(m_game.Sees("Wren") && m_game.Sees("Suiren"));
        Assert.Empty(m_game.LoggedErrors);
    }

    [Fact]
    public void EveryTabHoldsAtEverySize()
    {
        foreach (var tab in Menu.MainMenuScreens)
        {
            Menu.SetScreen(tab, instant: true);
            m_game.CheckLayout(tab.TabButton.Name);
        }

        m_game.Click("Tutorial");
        m_game.CheckLayout("tutorial");
    }

    [Fact]
    public void APadReachesAnotherTabAndChoosesAHeroThere()
    {
        // The steps lead down to the tab buttons, across to the next tab, into it with A, then up
        // to a hero and A again. The pause after each press lets the screens finish moving before
        // the next one.
        foreach (var button in new[] { PadButton.Down, PadButton.Down, PadButton.Right, PadButton.A, PadButton.Up, PadButton.A })
        {
            m_game.Press(button);
            m_game.PlayFor(0.4f);
        }

        Assert.True(m_game.Sees("Primary"));
        Assert.NotEqual(HeroType.Warrior, m_game.Data.TeamConfiguration.SelectedHero.HeroType);
    }

    [Fact]
    public void APadsSelectionEntersAPopupAndComesBackToTheButtonThatOpenedIt()
    {
        var options = (Control)m_game.FindWidget("Options");
        options.Select();

        m_game.Press(PadButton.A);
        m_game.PlayFor(0.5f);
        // Opening the pop-up moves the selection to its first button. Closing it with B must give
        // the selection back to the very same control.
        Assert.Same(m_game.FindWidget("Profile"), Selection.Current);

        m_game.Press(PadButton.B);
        m_game.PlayFor(1);
        Assert.Same(options, Selection.Current);
    }

    [Fact]
    public void AStoredHeroThatDoesNotExistCanBeReplaced()
    {
        // The stored choice is read when the main scene loads, so the scene is loaded again after
        // 42, which is no hero, has been written.
        Preferences.SetInt("PlayerHero", 42);
        Scenes.Load(SceneCatalogue.MAIN);
        m_game.Step(2);

        m_game.Click("Heroes tab");
        m_game.Click("Wren");

        Assert.Equal([HeroType.Ranger], HeroesOnShow);
    }

    [Fact]
    public void ARenameDropsSpacesAndAFailedOneKeepsTheOldName()
    {
        Rename("Iron Jaw");
        m_game.PlayUntilSees("IronJaw");

        // What the server refuses comes back to be mended, at no more letters than it takes.
        m_game.LogInOther("Taken").Dispose();
        Rename("Taken");
        m_game.PlayUntilSees("That name is already taken.");
        m_game.Click("OK");
        Assert.Equal("Taken", Scenes.Find<TextInputModalScreen>()!.m_inputField.Value);
        m_game.Type("_and_then_some_letters_too_many");
        // The refused name is kept in the field and typing goes on behind it. The field stops at
        // 24 letters, so "ers_too_many" is cut off.
        Assert.Equal("Taken_and_then_some_lett", Scenes.Find<TextInputModalScreen>()!.m_inputField.Value);
        m_game.Click("Close");

        m_game.StopServer();
        Rename("Nobody");
        m_game.PlayUntilSees("Could not update username: ");
        m_game.Click("OK");
        m_game.Click("Close");

        // The rename without a server failed, so the last name that was accepted is still shown.
        m_game.FindWidget("IronJaw");

        void Rename(string name)
        {
            m_game.Click("Options");
            m_game.Click("Profile");
            m_game.Type(name);
            m_game.Click("Submit");
        }
    }

    [Fact]
    public void ASwitchFlipsOncePerPressAndIsStoredEvenWhenAMatchTakesThePopUpAway()
    {
        m_game.Click("Options");
        m_game.Click("Settings");
        m_game.Click("Music");
        // Music starts switched on. A press that flipped the switch twice would leave the volume
        // where it was.
        Assert.Equal(0, AudioManager.GetVolume(AudioType.MusicMaster), precision: 3);
        Assert.False(m_game.Sees("Machine-learned"));

        // The launch comes while the settings are still open, so they are never closed by the
        // player, and the choice must be stored all the same.
        m_game.Click("Start Training");
        m_game.PlayUntil(() => Scenes.Active.Name == StageCatalogue.PracticeYard.SceneName);

        Assert.Equal(MatchMode.Training, m_game.Data.MatchMode);
        Assert.Contains("\"MusicEnabled\":false", Preferences.GetString("SettingsScreenData"));
    }

    [Fact]
    public void ThePickedModeIsShownAndNotLaunched()
    {
        m_game.Click("Last picked");
        m_game.Click("Couch Co-op");
        m_game.PlayFor(2);

        Assert.True(m_game.Sees("Last picked") && m_game.Sees("Couch Co-op"));
        Assert.Equal(ClientStateType.MainMenuState, m_game.Data.NextState);
    }

    [Fact]
    public void ASecondLaunchDuringTheOutroOrTheFadeIsIgnored()
    {
        m_game.Click("Tournament");
        // The first call falls into the menu's outro, the one below into the fade after the next
        // state is set. Neither may replace the tournament that was launched first.
        Play.PlayTraining();
        m_game.PlayUntil(() => m_game.Data.NextState == ClientStateType.GameState);
        Play.PlaySinglePlayer();
        m_game.PlayUntilBattle();

        Assert.Equal(MatchMode.Tournament, m_game.Data.MatchMode);
        Assert.Equal(ModeDatabase.GameMode.SingleplayerTournament, m_game.Data.GetCurrentGameMode());
        Assert.Equal(m_game.Data.TournamentConfiguration.MatchSceneNames[0], Scenes.Active.Name);
    }

    [Fact]
    public void TheLastMatchsAgentsDoNotOutliveIt()
    {
        // One agent on each side, so the reset has to reach both teams.
        m_game.Data.TeamConfiguration.SelectedSecondHero.IsAgent = m_game.Data.OpponentTeamConfiguration.SelectedHero.IsAgent = true;

        Scenes.Load(SceneCatalogue.MAIN);
        m_game.Step(2);

        Assert.Equal(0, m_game.Data.AgentTotal);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void ATournamentsTeamsDifferAsFarAsTheHeroesAllow(int heroCount, int differentTeams)
    {
        var heroes = m_game.Data.ClientSettings.HeroVisualDatabase;
        heroes.m_heroVisualDatas = heroes.m_heroVisualDatas[..heroCount];

        var teams = MatchDraw.Tournament(m_game.Data).TournamentOpponentTeamConfig;

        Assert.Equal(3, teams.Length);
        // The sum of the hero numbers makes a team's order irrelevant. With one hero all three
        // teams are alike. With two heroes, A and B, the teams AA, AB and BB give three different
        // sums.
        Assert.Equal(differentTeams, teams.DistinctBy(team => team.TeamPlayers.Sum(slot => (int)slot.HeroType)).Count());
    }
}
