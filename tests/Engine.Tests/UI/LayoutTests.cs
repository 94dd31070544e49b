/*
 * Checks the sizes and places that widgets get from their canvas, in window pixels or canvas
 * units. Trees are built, spawned and then changed, and the results are read from the widgets.
 * Most reads come without a step in between, so the layout has to follow a change by itself; only
 * the pin needs the host to step.
 */
namespace Vorlan.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// The scale is 1 at 1280 by 720, where left is 1280 - 100 - 20 = 1160. At 1920 by 1080 it is
    /// 1.5, so side and margin become 150 and 30. The window 800 wide still gets 0.8, not 800 /
    /// 1280.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1160, 20, 100)]
    [InlineData(1920, 1080, 1740, 30, 150)]
    [InlineData(1024, 768, 928, 16, 80)]
    [InlineData(800, 600, 704, 16, 80)]
    [InlineData(640, 360, 580, 10, 50)]
    public void AnAnchoredWidgetKeepsItsCornerAndScalesWithTheWindow(int width, int height, float left, float top, float side)
    {
        new Canvas { Children = { new Panel { Anchor = Anchor.TopRight, Margin = 20, Size = new(100) }.As(out var panel) } }.Spawn();

        ((HeadlessWindow)m_host.Host.Window).Size = new Vector2(width, height);

        Assert.Equal(Area.Of(new(side)).Move(new(left, top)), panel.WindowArea);
    }

    [Fact]
    public void AColumnFitsItsContentAndARowSharesWhatIsLeft()
    {
        var row = new Row { Gap = 10, Children = { new Panel { Size = new(100, 40) }.As(out var first), new Spacer().As(out var rest) } };
        var column = new Column { Width = 400, Padding = 20, Gap = 5, Children = { row, new Panel { Height = 30 } } };
        new Canvas { Children = { column } }.Spawn();
        // Padding leaves 360 of the 400, and the spacer gets 360 - 100 - 10 = 250. The height is
        // 20 + 40 + 5 + 30 + 20 = 115.
        Assert.Equal((new Vector2(400, 115), new Vector2(250, 40)), (column.ActualSize, rest.ActualSize));

        (first.Active, row.Height) = (false, 60);

        // An inactive child takes neither width nor gap, so the spacer has all 360. The row's own
        // height of 60 now replaces that of its content.
        Assert.Equal((new Vector2(400, 135), new Vector2(360, 60)), (column.ActualSize, rest.ActualSize));
    }

    /// <summary>
    /// The panel of 50 leaves at most 170 of the row for the text. Only a text that is still too
    /// long after shrinking, and may not wrap, is cut off. The last value mixes markup, half a
    /// surrogate pair, a null character and a change of direction, which must not break the layout.
    /// </summary>
    [Theory]
    [InlineData("Short", false, false)]
    [InlineData("A little too long", false, false)]
    [InlineData("A name that is far, far too long for its row", false, true)]
    [InlineData("A name that is far, far too long for its row", true, false)]
    [InlineData("<b>\ud800\0\u202e漢😀", false, false)]
    public void TextShrinksWrapsOrEndsInAnEllipsisButNeverLeavesItsRow(string value, bool wraps, bool isCutOff)
    {
        var text = new Text(value) { Wraps = wraps };
        var row = new Row { Width = 220, Children = { text, new Panel { Size = new(50) }.As(out var neighbour) } };
        new Canvas { Children = { row } }.Spawn();

        Canvas.PaintAll(new Painter());

        Assert.Equal(isCutOff, text.IsCutOff);
        // Half a pixel is allowed for rounding at the edges.
        Assert.True(row.WindowArea.Grow(0.5f).Contains(text.InkArea) && row.WindowArea.Grow(0.5f).Contains(neighbour.WindowArea));
    }

    [Fact]
    public void APinFollowsItsTargetInItsCamerasPartOfTheWindow()
    {
        // The camera draws to the right half of the window, so a pin placed as if it had the whole
        // window would be off.
        var camera = new Camera { Viewport = new(0.5f, 0, 0.5f, 1) }.Spawn();
        var hero = new Node { LocalPosition = new(1, 0, 20) }.Spawn();
        var pin = new WorldPin { Target = hero, Point = new(0, 3, 0) };
        new CameraCanvas { Camera = camera, Children = { pin } }.Spawn();

        m_host.Step();
        Assert.True(Vector2.Distance(camera.WorldToScreen(new(1, 3, 20)).AsVector2(), pin.WindowArea.Center) < 0.1f);

        // Now behind the camera, where a projected point would mean nothing, so the pin has to
        // hide.
        hero.Position = new Vector3(0, 0, -20);
        m_host.Step();
        Assert.False(pin.IsShown);
    }
}
