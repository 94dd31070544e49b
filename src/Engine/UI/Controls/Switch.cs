namespace Vorlan.Engine.UI;

/// <summary>On or off: a knob that slides along a track. It is a row, so a caption can be put beside the track.</summary>
public class Switch : Control
{
    private const float SLIDES_PER_SECOND = 8;

    private float? m_travel;

    public Switch()
    {
        Flow = Flow.Row;
        Children.Add(Track);
        Track.Children.Add([Lit, Knob]);
    }

    public Panel Track { get; } = new() { Size = new(80, 40) };

    /// <summary>Fades in over the track when the switch is on.</summary>
    public Panel Lit { get; } = new() { Anchor = Anchor.Fill };

    public Panel Knob { get; } = new() { Size = new(40) };

    public bool IsOn { get; set; }

    public Action<bool>? Changed { get; set; }

    protected override void OnActivated()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }

    protected override void OnAnimate(float seconds)
    {
        base.OnAnimate(seconds);
        var goal = IsOn ? 1 : 0;
        m_travel = Maths.MoveTowards(m_travel ?? goal, goal, seconds * SLIDES_PER_SECOND);
        Lit.Alpha = m_travel.Value;
        Knob.Anchor = Anchor.At(Ease.InOutQuad.At(m_travel.Value), 0.5f);
    }
}
