/*
 * Checks the tutorial that opens over the main menu, its paging, and the finger hint that points
 * at the hero switch. The tests act through clicks, drags and pad buttons, then let 0.6 seconds
 * pass before they read a scroll position or a fade. Some load the main scene a second time, to
 * prove that what was already seen or done is remembered.
 */
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class TutorialTests
{
    [Fact]
    public void TheNoticeCoversTheTutorialWhichCoversTheMenuAndEachComesOnce()
    {
        using var game = TestGame.Boot(SceneCatalogue.MAIN);
        // Set before the menu is reached, because the notice is expected as soon as the menu is
        // up.
        game.Data.DidDisconnectEarly = true;
        game.PlayUntilMainMenu();
        Assert.True(game.Sees("Disconnected"));
        game.Click("OK");
        Assert.True(game.Sees("How to Play"));
        game.Click("Close");
        game.FindWidget("Tournament");

        Scenes.Load(SceneCatalogue.MAIN);
        game.PlayFor(0.2f);
        Assert.False(game.Sees("Disconnected") || game.Sees("How to Play"));
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void PagesTurnOneAtATimeWithOnlyTheirOwnFilmAndEveryShowingStartsOver()
    {
        using var game = TestGame.AtMainMenu();
        game.Click("Tutorial");
        game.Click("Next");
        // Closed on the second page, so that the next showing has to return to the first.
        game.Click("Close");
        game.Click("Tutorial");
        var tutorial = Scenes.Find<FTUEScreen>()!;
        AssertOnPage(0);

        game.Click("Next");
        AssertOnPage(1);
        // The pointer moves 0.35 to the left, enough to turn from page 1 to page 2.
        game.Drag(tutorial.m_scrollView, new(0.9f, 0.1f), new(0.55f, 0.1f));
        AssertOnPage(2);
        game.Press(PadButton.A);
        AssertOnPage(3);

        game.Press(PadButton.B);
        game.PlayFor(0.6f);
        Assert.Single(Camera.Running);
        Assert.Empty(game.LoggedErrors);

        void AssertOnPage(int page)
        {
            game.PlayFor(0.6f);
            Assert.Equal(-tutorial.GetSubscreenPosition(page).X, tutorial.m_scrollView.Scroll, 0.5f);
            // The predicate demands exactly one playing film, and Same demands that it is this
            // page's own.
            Assert.Same(tutorial.m_videoPlayers[page], Assert.Single(tutorial.m_videoPlayers, film => film.IsPlaying));
        }
    }

    [Fact]
    public void TheFingerPointsAtTheHeroSwitchOnlyWhereItCanBePressedAndOnlyUntilASwitch()
    {
        using var game = TestGame.Boot(SceneCatalogue.MAIN);
        game.PlayUntilSees("How to Play");
        Assert.False(FingerShows(game));
        game.Click("Close");
        Assert.True(FingerShows(game));

        // Any dialog would do here: it covers the switch, so the finger must hide until it closes.
        var dialog = new Dialog("Failed to update username", "Try again later.").Show();
        Assert.False(FingerShows(game));
        dialog.Close();
        game.Click("Heroes tab");
        Assert.False(FingerShows(game));
        game.Click("Play tab");
        Assert.True(FingerShows(game));

        // A switch on the Heroes tab does what the finger asks for as well as one on the Play tab.
        game.Click("Heroes tab");
        game.Click("Urrum");
        game.Click("Play tab");
        Assert.False(FingerShows(game));
        Scenes.Load(SceneCatalogue.MAIN);
        game.PlayUntilMainMenu();
        Assert.False(FingerShows(game));
        Assert.Empty(game.LoggedErrors);

        static bool FingerShows(TestGame game)
        {
            game.PlayFor(0.6f);
            return Scenes.Find<MainMenuPlayScreen>()!.m_fingerHint.m_fingerIndicatorCanvasGroup.Alpha > 0.5f;
        }
    }

    /// <summary>
    /// The nearest page is found first, then a drag of more than a threshold between 0.2 and 0.3
    /// turns one page from it, within 0 and 2. So 1.6 is nearest to 2 and lies 0.4 before it, which
    /// gives 1, while 2.4 would give 3 and is held at 2.
    /// </summary>
    [Theory]
    [InlineData(-0.4f, 0)]
    [InlineData(0.2f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(1.6f, 1)]
    [InlineData(2.4f, 2)]
    public void ADragSnapsFromTheNearestPage(float position, int page) => Assert.Equal(page, FTUEScreen.SnapPage(position, pageCount: 3));
}
