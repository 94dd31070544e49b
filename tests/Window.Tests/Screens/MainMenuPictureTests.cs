using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.WindowTests;

public sealed class MainMenuPictureTests
{
    [Fact]
    public void AFirstStartLeadsThroughTheTutorialToEveryTabAndPopUp()
    {
        using var game = TestGame.Boot(window: true);
        game.PlayFor(2);
        game.Shot("boot-splash");
        game.PlayUntilSees("Loading...");
        game.CheckLayout("boot-loading");

        game.PlayUntilMainMenu();
        game.CheckLayout("tutorial-1");
        foreach (var (page, highlight) in new[] { (2, 2), (3, 2.1f), (4, 1.85f), (5, 3.4f) })
        {
            game.Click("Next");
            game.PlayFor(highlight);
            Look(game, $"tutorial-{page}");
        }

        game.Click("Let's go!");
        game.CheckLayout("menu-play");
        game.Resize(1024, 768);
        game.PlayFor(1);
        game.Shot("menu-play-1024x768");
        game.Resize(1280, 720);
        foreach (var (opener, closer) in new[] { ("YOU", "Close"), ("Energy", "OK"), ("Last picked", "Close"), ("Display name", "Close") })
        {
            Open(game, opener);
            game.Click(closer);
        }

        Open(game, "Options");
        Open(game, "Settings");
        game.Click("Close");
        game.Click("Heroes tab");
        game.CheckLayout("menu-heroes");
        Open(game, "Kohaku");
        game.Click("Change the other");
        Open(game, "Old Rime");
        Open(game, "Social tab");
        Open(game, "Training tab");

        game.Click("Play tab");
        game.Click("Custom Lobby");
        game.PlayFor(0.7f);
        game.Shot("menu-outro");
        game.PlayFor(0.6f);
        game.Shot("menu-outro-charge");
        game.PlayFor(0.3f);
        game.Shot("menu-outro-curtain");
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void TheLoginSceneAndTheBadNewsCanBeRead()
    {
        using var game = TestGame.Boot(SceneCatalogue.LOGIN, window: true);
        game.FindWidget("Play as Guest");
        game.PlayFor(0.5f);
        Look(game, "login");
        Open(game, "Play as Guest");
        game.Type("Newcomer");
        game.Data.DidDisconnectEarly = true;
        game.Click("OK");
        game.PlayUntilMainMenu();
        Look(game, "menu-disconnected");

        game.StopServer();
        Scenes.Load(SceneCatalogue.BOOT);
        game.PlayUntilSees("Connection Failed");
        game.PlayFor(0.5f);
        Look(game, "boot-connection-failed");
    }

    private static void Open(TestGame game, string button)
    {
        game.Click(button);
        game.PlayFor(0.5f);
        Look(game, $"menu-{button.ToLowerInvariant().Replace(' ', '-')}");
    }

    private static void Look(TestGame game, string name)
    {
        game.Shot(name);
        Assert.Empty(game.LayoutProblems);
    }
}
