/*
 * Plays the start of the game and its main menu in a window and takes pictures on the way, both
 * when things go well and when the server is gone. LookFor waits for a text before its picture,
 * while Open clicks a button and names the picture after it. Steps build on the screen that the
 * step before left open, so their order matters. The first test demands an empty error log; the
 * other two stop the server on purpose and make no such demand.
 */
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.WindowTests;

public sealed class MainMenuPictureTests
{
    [Fact]
    public void AFirstStartLeadsThroughTheTutorialToEveryTabAndPopUp()
    {
        using var game = TestGame.Boot(window: true);
        game.FrameSeconds = 1 / 32f;
        game.PlayFor(2);
        game.Shot("boot-splash");
        game.PlayUntilSees("Loading...");
        game.PlayFor(1);
        game.Look("boot-loading", after: 0);

        game.PlayUntilMainMenu();
        LookFor(game, "How to Play", "tutorial-1");
        // Each page is played for its own time before its picture, and after: 0 adds no further
        // wait to it. Page 1 was pictured above, so the list starts at 2.
        foreach (var (page, highlight) in new[] { (2, 2), (3, 2.1f), (4, 1.85f), (5, 3.4f) })
        {
            game.Click("Next");
            game.PlayFor(highlight);
            game.Look($"tutorial-{page}", after: 0);
        }

        game.Click("Let's go!");
        // The last size stays in force for the rest of the test, so the pictures below are taken
        // at 1280x720.
        foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (1280, 720) })
        {
            // The camera takes a moment to frame the heroes anew.
            game.Resize(width, height);
            LookFor(game, "PLAY", $"menu-play-{width}x{height}");
        }

        // Each pop-up has to be closed by its own button before the next opener can be clicked.
        foreach (var (opener, closer) in new[] { ("YOU", "Close"), ("Energy", "OK"), ("Last picked", "Close"), ("Display name", "Close") })
        {
            Open(game, opener);
            game.Click(closer);
        }

        Open(game, "Options");
        Open(game, "Settings");
        game.Click("Close");
        Open(game, "Heroes tab");
        game.Click("Change the other");
        Open(game, "Old Rime");
        Open(game, "Social tab");
        Open(game, "Training tab");

        game.Click("Play tab");
        game.Click("Custom Lobby");
        game.PlayFor(0.7f);
        game.Shot("menu-outro");
        game.PlayFor(0.9f);
        game.Shot("menu-outro-curtain");
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void TheLoginSceneAndTheBadNewsCanBeRead()
    {
        using var game = TestGame.Boot(window: true);
        game.FrameSeconds = 1 / 16f;
        // Stopped before the first frame is played, so the start itself meets no server.
        game.StopServer();
        LookFor(game, "Connection Failed", "boot-connection-failed");

        game.StartServer();
        // Marks the tutorial as done before the login scene loads, so that the way from there
        // leads to the menu.
        Preferences.SetInt(GameConstants.HAS_COMPLETED_FTUE, 1);
        Scenes.Load(SceneCatalogue.LOGIN);
        LookFor(game, "Play as Guest", "login");
        Open(game, "Play as Guest");
        game.Type("Newcomer");
        // Set before OK is clicked, so the menu that opens next finds it and reports the
        // disconnection.
        game.Data.DidDisconnectEarly = true;
        game.Click("OK");
        LookFor(game, "Disconnected", "menu-disconnected");

        game.Click("OK");
        game.Click("Newcomer");
        game.Type("Nobody");
        // The name is typed while the server still runs; only the submission meets a stopped one.
        game.StopServer();
        game.Click("Submit");
        LookFor(game, "Failed to update username", "menu-rename-failed");
    }

    [Fact]
    public void ARechargingMeterAndWhatGoesWrongAroundIt()
    {
        using var profile = new TemporaryFolder();
        var economy = Path.Combine(Directory.CreateDirectory(Path.Combine(profile.Path, "server")).FullName, "economy.yaml");
        File.WriteAllText(economy, "maxEnergy: 3");
        // This first run leaves the profile with a full meter of 3. Once the limit is raised to 5,
        // the second run on the same profile starts at 3 of 5 and has something to recharge.
        TestGame.AtMainMenu(profile.Path).Dispose();
        File.WriteAllText(economy, "maxEnergy: 5");

        using var game = TestGame.AtMainMenu(profile.Path, window: true);
        game.FrameSeconds = 1 / 16f;
        LookFor(game, "Recharge in:", "menu-play-recharging");
        game.Click("Energy");
        LookFor(game, "Recharge", "menu-energy-recharging");
        game.StopServer();
        game.Click("Recharge");
        LookFor(game, "Recharge failed", "menu-recharge-failed");

        game.Click("OK");
        // The stage name matches no stage, which makes the stored replay unplayable.
        TestGame.StoreReplay(0, ModeDatabase.GameMode.Singleplayer, replay => replay.ReplayMatch.StageName = "scene_demolished");
        game.ClickThrough("Social tab", "Replays", "Watch");
        LookFor(game, "This replay cannot be played.", "replays-unplayable");
    }

    private static void LookFor(TestGame game, string text, string name)
    {
        game.PlayUntilSees(text);
        game.Look(name);
    }

    /// <summary>
    /// The picture's name comes from the button's: "Last picked" gives "menu-last-picked".
    /// </summary>
    private static void Open(TestGame game, string button)
    {
        game.Click(button);
        game.Look($"menu-{button.ToLowerInvariant().Replace(' ', '-')}");
    }
}
