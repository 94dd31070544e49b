/*
 * Opens the dialog for too few gems over the shop and checks that it holds all input until it
 * closes. The test selects an item by keyboard, opens the dialog, tries eight presses that must
 * neither close it nor select anything behind it, and then closes it. A second round does the same
 * with the gamepad.
 */
namespace Vorlan.Zelvo.WindowTests;

public sealed class DialogTests
{
    private const string SHORTFALL = "You do not have enough gems.";

    [Fact]
    public void AnOpenDialogTakesEveryPressAndGivesTheSelectionBackWhenItCloses()
    {
        using var game = TestGame.AtMainMenu(window: true);
        game.FrameSeconds = 1 / 8f;
        game.Click("Shop tab");
        // Waits until the shop has its content and no text with dots, a sign of loading, is left.
        game.PlayUntil(() => game.Sees("Watch Ad") && !game.Sees("..."));
        var (tank, heroesTab) = (game.FindWidget("Bigger Tank"), game.FindWidget("Heroes tab"));
        // At most eight steps, so that a selection that never arrives fails the assertion below
        // instead of looping for ever.
        for (var presses = 0; Selection.Current != tank && presses < 8; presses++)
            game.Press(Key.Right);
        Assert.Same(tank, Selection.Current);

        game.Press(Key.Enter);
        game.PlayUntilSees(SHORTFALL);
        game.Look("dialog-over-the-shop");
        // The shop's tab no longer counts as seen while the dialog covers it.
        Assert.False(game.Sees("Heroes"));
        foreach (var (press, i) in new Action[]
        {
            () => game.Press(Key.Space), () => game.Press(Key.Down), () => game.Press(Key.Tab), () => game.Press(Key.J),
            () => game.Press(PadButton.Down), () => game.ClickAt(heroesTab.WindowArea.Center),
            () => game.Press(Key.Left), () => game.Press(Key.Down),
        }.Select((press, i) => (press, i)))
        {
            press();
            game.PlayFor(0.3f);
            Assert.True(game.Sees(SHORTFALL), $"{i}: {string.Join(" | ", game.TextsOnScreen)}");
            // Nothing may be selected, for example after a click, but a selection must lie within
            // the dialog.
            Assert.True(Selection.Current is null || Selection.Current.IsWithin(Canvas.Modal!), $"{Selection.Current?.Name} is selected");
        }

        // The arrows have found the dialog's one button.
        game.Press(Key.Enter);
        game.PlayFor(0.3f);
        Assert.False(game.Sees(SHORTFALL));
        Assert.Same(tank, Selection.Current);

        game.Press(PadButton.A);
        game.PlayUntilSees(SHORTFALL);
        game.Press(PadButton.B);
        game.PlayFor(0.3f);
        // The shop is still there, so B closed the dialog alone and did not also leave the page.
        Assert.True(game.Sees("Energy Flask"));
        Assert.Same(tank, Selection.Current);
        Assert.Empty(game.LoggedErrors);
    }
}
