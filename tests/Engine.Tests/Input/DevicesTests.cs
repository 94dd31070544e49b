/*
 * Posts a move, a press, a release and another move within one frame, then steps through them.
 * Press and release are seen in separate frames, both at the position of the click, and the last
 * move waits behind them.
 */
namespace Vorlan.Engine.Tests;

public sealed class DevicesTests
{
    [Fact]
    public void AClickShorterThanAFrameIsSeenWhereItHappened()
    {
        using var host = new TestHost();
        var mouse = Devices.Mouse;
        mouse.PostMove(new(10, 10));
        mouse.Post(MouseButton.Left, held: true);
        mouse.Post(MouseButton.Left, held: false);
        mouse.PostMove(new(500, 500));

        host.Step();
        Assert.Equal((true, new Vector2(10, 10)), (mouse.WasPressed(MouseButton.Left), mouse.Position));
        host.Step();
        Assert.Equal((true, new Vector2(10, 10)), (mouse.WasReleased(MouseButton.Left), mouse.Position));
    }
}
