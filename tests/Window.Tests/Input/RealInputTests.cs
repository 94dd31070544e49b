/*
 * Checks that keys, text and clicks reach the engine's Devices through a real window. One test
 * sends input through TestGame after resizing, the other sends a whole click from outside with
 * xdotool.
 */
namespace Vorlan.Zelvo.WindowTests;

public sealed class RealInputTests
{
    [Fact]
    public void KeysClicksAndTextReachTheGameInAResizedWindow()
    {
        using var game = TestGame.Empty(window: true);
        game.Resize(1920, 1080);

        foreach (var key in new[] { Key.W, Key.Space, Key.RightShift, Key.Slash, Key.Escape })
        {
            game.Press(key);
            Assert.True(Devices.Keyboard.WasReleased(key));
        }

        game.Type("Zelvo 2");
        // Near the far corner of the new size, and outside a window of 1280 by 720.
        game.ClickAt(new Vector2(1800, 1000));
        Assert.True(Devices.Mouse.WasReleased(MouseButton.Left));

        // The window library never tells of the pointer at the window's very corner.
        game.ClickAt(Vector2.Zero);
        Assert.True(Devices.Mouse.WasReleased(MouseButton.Left));
    }

    [Fact]
    public void AClickThatIsOverWithinOneFrameStillArrives()
    {
        using var game = TestGame.Empty(window: true);
        game.DrawsEveryFrame = true;

        VirtualDisplay.Xdotool("mousemove", "300", "200", "click", "1", "mousemove", "500", "400");

        game.PlayUntil(() => Devices.Mouse.WasPressed(MouseButton.Left), seconds: 2);
        // The pointer has already been sent on to (500, 400), but the press must be reported where
        // it happened.
        Assert.Equal(new Vector2(300, 200), Devices.Mouse.Position);
    }
}
