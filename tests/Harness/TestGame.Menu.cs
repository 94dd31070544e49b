using Vorlan.Shared.User;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Harness;

// The steps that every story in the menus begins with.
public sealed partial class TestGame
{
    /// <summary>A returning player on the Play tab, logged in, without the splash and the tutorial.</summary>
    public static TestGame AtMainMenu(string? profile = null, bool window = false) =>
        Empty(profile, window).After(game => game.OpenMainMenu());

    /// <summary>From the splash to the Play tab. A new profile clicks through the whole tutorial on the way.</summary>
    public static TestGame BootToMainMenu(string? profile = null, bool window = false) =>
        Boot(SceneCatalogue.BOOT, profile, window).After(game => game.PassTutorial());

    /// <summary><see cref="AtMainMenu"/> for an <see cref="Empty"/> game that was prepared first, say with another game's server.</summary>
    public TestGame OpenMainMenu()
    {
        Preferences.SetInt(GameConstants.HAS_COMPLETED_FTUE, 1);
        Scenes.Load(SceneCatalogue.MAIN);
        PlayUntilMainMenu();
        PlayUntil(() => UserManager.Instance.TitleData is not null && EnergyHelper.Instance.UserEnergy is not null);
        PlayUntilAnalyticsLogIn();
        return this;
    }

    /// <summary>Until the player-data service has let the player in. Until then the menus' analytics events are dropped, with an error.</summary>
    public void PlayUntilAnalyticsLogIn(float seconds = 30) =>
        Await(() => Logged.Contains("Playfab login successful."), seconds, "the analytics are logged in");

    /// <summary>Until the main menu is built and uncovered, after a boot or a match.</summary>
    public MainMenuTabbableScreen PlayUntilMainMenu(float seconds = 60)
    {
        Await(() => GameFaderHelper.Cover == 0 && Client.Instance?.CurrentStateType == ClientStateType.MainMenuState
            && Scenes.Find<MainMenuTabbableScreen>() is not null, seconds, "the main menu is open");
        return Scenes.Find<MainMenuTabbableScreen>()!;
    }

    private void PassTutorial()
    {
        PlayUntilMainMenu();
        if (Scenes.Find<FTUEScreen>() is not { IsVisible: true })
            return;

        while (Sees("Next"))
            Click("Next");
        Click("Let's go!");
        PlayFor(FTUEScreen.SubscreenTweenTime);
    }

    // A game that no test has been handed would never be disposed of, and every later test would fail on its host.
    private TestGame After(Action<TestGame> steps)
    {
        try
        {
            steps(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }
}
