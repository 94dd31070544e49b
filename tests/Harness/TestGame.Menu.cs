using Vorlan.Shared.User;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Harness;

// The steps that every story in the menus begins with.
public sealed partial class TestGame
{
    /// <summary>A returning player on the Play tab, logged in, without the splash and the tutorial.</summary>
    public static TestGame AtMainMenu(string? profile = null, bool window = false) => Empty(profile, window).OpenMainMenu();

    /// <summary>From the splash to the Play tab. A new profile clicks through the whole tutorial on the way.</summary>
    public static TestGame BootToMainMenu(string? profile = null, bool window = false)
    {
        var game = Boot(SceneCatalogue.BOOT, profile, window);
        game.PlayUntilMainMenu();
        if (Scenes.Find<FTUEScreen>() is not { IsVisible: true })
            return game;

        while (game.Sees("Next"))
            game.Click("Next");
        game.Click("Let's go!");
        game.PlayFor(FTUEScreen.SubscreenTweenTime);
        return game;
    }

    /// <summary><see cref="AtMainMenu"/> for an <see cref="Empty"/> game that was prepared first, say with another game's server.</summary>
    public TestGame OpenMainMenu()
    {
        Preferences.SetInt(GameConstants.HAS_COMPLETED_FTUE, 1);
        Scenes.Load(SceneCatalogue.MAIN);
        PlayUntilMainMenu();
        PlayUntil(() => UserManager.Instance.TitleData is not null && EnergyHelper.Instance.UserEnergy is not null);
        return this;
    }

    /// <summary>Until the main menu is built and uncovered, after a boot or a match.</summary>
    public MainMenuTabbableScreen PlayUntilMainMenu(float seconds = 60)
    {
        Await(() => GameFaderHelper.Cover == 0 && Client.Instance?.CurrentStateType == ClientStateType.MainMenuState
            && Scenes.Find<MainMenuTabbableScreen>() is not null, seconds, "the main menu is open");
        return Scenes.Find<MainMenuTabbableScreen>()!;
    }
}
