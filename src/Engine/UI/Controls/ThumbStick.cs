namespace Vorlan.Engine.UI;

/// <summary>The on-screen stick: while it is held it is the first player's <see cref="ControllerType.Custom"/> controller.</summary>
public class ThumbStick : Control, IDraggable
{
    /// <summary>The share of the radius at which the stick is pushed all the way.</summary>
    private const float THROW = 0.7f;

    public ThumbStick()
    {
        (Size, Radius, Swell, IsNavigable) = (new Vector2(160), ROUND, 0, false);
        Children.Add(Knob);
    }

    public Panel Knob { get; } = new() { Size = new(72), Radius = ROUND };

    void IDraggable.Drag(Vector2 from, Vector2 to)
    {
        var push = (FromWindow(to) - ActualSize / 2) / (ActualSize / 2 * THROW);
        Devices.ScreenStick.Hold(push.Length() > 1 ? push.Normalized() : push);
    }

    void IDraggable.EndDrag() => Devices.ScreenStick.Hold(Vector2.Zero);

    protected override void OnAnimate(float seconds)
    {
        base.OnAnimate(seconds);
        Knob.Offset = Vector2.Lerp(Knob.Offset, Devices.ScreenStick.Value * ActualSize / 2 * THROW, Maths.Damping(40, seconds));
    }
}
