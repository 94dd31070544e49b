/*
 * Joins with a code that no room has and checks that the refusal is explained on the home menu,
 * with the typed "wxyz" kept in its field as "WXYZ".
 */
namespace Vorlan.Zelvo.WindowTests;

public sealed class RefusedJoinPictureTests
{
    [Fact]
    public void AWrongRoomCodeIsExplainedOnTheHomeMenuWithTheCodeInItsField()
    {
        using var game = TestGame.AtMainMenu(window: true);
        game.FrameSeconds = 1 / 16f;
        game.Click("More Modes");
        game.JoinOnline("wxyz");
        game.PlayUntilMainMenu();
        game.PlayUntilSees("There is no room with that code.");
        game.Look("home-menu-refused-join");
        game.Click("OK");
        game.Look("home-menu-refused-code");
        Assert.Equal("WXYZ", ((TextField)game.FindWidget("Input_Room Code")).Value);
    }
}
