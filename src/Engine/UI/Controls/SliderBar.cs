namespace Vorlan.Engine.UI;

/// <summary>A number between two ends, set by dragging a handle or by nudging it left and right.</summary>
public class SliderBar : Control, IDraggable
{
    private const int NUDGES = 20;

    private float m_value;

    public SliderBar()
    {
        (Height, Swell, Padding) = (40, 0, (16, 0));
        Children.Add(Track);
        Track.Children.Add([Filled, Handle]);
    }

    public Panel Track { get; } = new() { Height = 16 };

    public Panel Filled { get; } = new() { Anchor = Anchor.Fill, Fill = FillMode.LeftToRight };

    public Panel Handle { get; } = new() { Size = new(32) };

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Always reads as within the range, whichever of the three was set first.</summary>
    public float Value
    {
        get => MathF.Max(Min, MathF.Min(Max, m_value));
        set => m_value = value;
    }

    public Action<float>? Changed { get; set; }

    private float Share => Maths.InverseLerp(Min, Max, Value);

    void IDraggable.Drag(Vector2 from, Vector2 to) => Slide(Maths.InverseLerp(0, Track.ActualSize.X, Track.FromWindow(to).X));

    void IDraggable.EndDrag() => Handle.Scale = 1;

    protected override void OnAnimate(float seconds)
    {
        base.OnAnimate(seconds);
        Filled.FillAmount = Share;
        Handle.Anchor = Anchor.CenteredOn(Share, 0.5f);
        Handle.Scale = float.Lerp(Handle.Scale, IsHovered || IsPressed ? 1.15f : 1, Maths.Damping(20, seconds));
    }

    internal override bool TryNudge(Vector2 direction)
    {
        if (direction.X != 0)
            Slide(Share + direction.X / NUDGES);
        return direction.X != 0;
    }

    // In hundredths, so that the number is fit to be shown.
    private void Slide(float share)
    {
        var value = (float)(Min + ((double)Max - Min) * Math.Round(Maths.Clamp01(share), 2));
        if (value == Value)
            return;

        Value = value;
        Changed?.Invoke(value);
    }
}
