/*
 * Lets a monkey try the window and then play from the custom lobby, drawing every frame, and
 * expects no exceptions or dead ends.
 */
namespace Vorlan.Zelvo.WindowTests;

public sealed class WindowSoakTests
{
    [Fact]
    public void TheMonkeyFindsNoExceptionNorDeadEndInARealWindowThatTheWindowSystemPlaysWithToo()
    {
        using var game = TestGame.AtMainMenu(window: true);
        (game.FrameSeconds, game.DrawsEveryFrame) = (1 / 16f, true);
        game.OpenCustomLobby();
        var monkey = new Monkey(game, seed: 4);

        monkey.TryTheWindow();
        monkey.Play(15);

        Assert.Empty(monkey.Exceptions);
        Assert.Empty(monkey.DeadEnds);
    }
}
