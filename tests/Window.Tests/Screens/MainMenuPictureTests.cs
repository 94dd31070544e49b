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
        Open(game, "Social tab");
        Open(game, "Training tab");

        game.Click("Play tab");
        game.Click("Custom Lobby");
        game.PlayFor(0.7f);
        game.Shot("menu-outro");
        Assert.Empty(game.LoggedErrors);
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
