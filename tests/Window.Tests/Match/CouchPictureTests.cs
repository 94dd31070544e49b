/*
 * Plays the couch mode in a window and takes pictures of its stages. The long test leads three
 * players from the selection through a fight, a pause and the results; bots take over partway, so
 * that the match ends without further input. The other test touches nothing and lets the demo
 * start by itself in a given arena.
 */
using Vorlan.Zelvo.Assets;
using static Vorlan.Zelvo.CouchCoopCanvas;

namespace Vorlan.Zelvo.WindowTests;

public sealed class CouchPictureTests
{
    [Fact]
    public void TwoAtTheKeyboardAndOneWithAPadPlayFromTheSelectionToTheResults()
    {
        using var game = TestGame.OnTheCouch(pads: 1, window: true);
        game.Press(Key.J);
        game.Press(Key.Down);
        game.CheckLayout("couch-selection");
        game.Press(Key.Comma);
        game.Press(PadButton.X);
        // With no further presses the selection counts down to the demo, and Enter then starts the
        // match instead.
        game.PlayUntilSees("Demo mode starts in");
        game.Shot("couch-selection-idle");

        game.Press(Key.Enter);
        game.PlayFor(2);
        game.Shot("couch-get-ready");
        game.PlayFor(2);
        game.Shot("couch-countdown");

        game.PlayUntilCouch(UiState.Battle);
        game.Tilt(0, new(0.5f, 0.85f), seconds: 0.9f);
        // Very short frames, 64 in the next quarter second, catch the attacks while their
        // telegraphs still show. Longer frames return once the picture is taken.
        game.FrameSeconds = 1 / 256f;
        game.Press(Key.Comma);
        game.Press(PadButton.X);
        game.PlayFor(0.25f);
        Assert.True(Scenes.FindAll<TelegraphViewComponent>().Count() >= 4);
        game.Shot("couch-fight");
        game.FrameSeconds = 1 / 16f;
        game.HandCouchToBots();
        game.CheckLayout("couch-hud");
        game.Press(Key.Escape);
        game.CheckLayout("couch-pause");
        game.Press(Key.Escape);

        // The key of the last blow may still be down when the result comes up, and must not play the next round.
        game.SetKey(Key.J, held: true);
        game.PlayUntilCouch(UiState.EndGame, seconds: 240);
        game.PlayFor(1);
        game.CheckLayout("couch-results");
        game.SetKey(Key.J, held: false);
        // The key has been down since before the results appeared, and the screen must still be
        // there.
        Assert.Equal(UiState.EndGame, game.Couch.Canvas.CurrentState);
        Assert.Empty(game.LoggedErrors);
    }

    [Theory]
    [InlineData("temple")]
    [InlineData("ruin")]
    public void ADemoShowsTheWholeArenaInBothHalves(string arena)
    {
        // Single demands that exactly one stage's scene name has this ending.
        using var game = TestGame.OnTheCouch(pads: 0, StageCatalogue.All.Single(stage => stage.SceneName.EndsWith(arena)), window: true);
        game.PlayUntilCouch(UiState.Battle);
        game.PlayFor(5);
        game.Shot($"couch-{arena}");
        Assert.Empty(game.LoggedErrors);
    }
}
