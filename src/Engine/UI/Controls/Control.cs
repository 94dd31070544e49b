namespace Vorlan.Engine.UI;

/// <summary>
/// A panel that the player works, clear until it is given a colour. It swells under the pointer, dips when pressed, greys when it is
/// not interactable and wears a ring when selected. Its callbacks report what the player did, never what code has set.
/// </summary>
public abstract class Control : Panel
{
    private const float STIFFNESS = 700;
    private const float FRICTION = 26;
    private const float LONGEST_STEP = 1 / 40f;
    private const float LARGEST_SWELL = 0.06f;
    private const float RING_GAP = 6;

    private float m_lift;
    private float m_liftSpeed;
    private float m_greyness;

    protected Control() => Color = Color.Clear;

    /// <summary>The player pressed this control, by pointer, key or pad. Unlike a control's own callback, nobody can clear it.</summary>
    public event Action? Activated;

    public Action? Selected { get; set; }

    public Action? Deselected { get; set; }

    /// <summary>Whether keys and pads can move here. Turn it off for what is on screen while those keys steer a hero.</summary>
    public bool IsNavigable { get; set; } = true;

    public bool GreysOut { get; set; } = true;

    /// <summary>By how many units the control grows under the pointer.</summary>
    public float Swell { get; set; } = 8;

    public bool IsHovered => Pointer.IsOver(this) && AcceptsInput;

    public bool IsPressed => Pointer.IsHolding(this) && (IsHovered || this is IDraggable);

    public bool IsSelected => Selection.Current == this;

    /// <summary>Whether the pointer could get here, after scrolling if need be.</summary>
    public bool IsReachable
    {
        get
        {
            var target = VisibleWindowArea.IsEmpty ? GetInParents<ScrollView>() ?? (Widget)this : this;
            return IsShown && target.VisibleWindowArea is { IsEmpty: false } area
                && (Canvas.WidgetAt(area.Center)?.IsWithin(target) ?? false);
        }
    }

    public void Select() => Selection.Select(this);

    protected virtual void OnActivated()
    {
    }

    protected override void OnAnimate(float seconds)
    {
        var lift = IsPressed ? -1 : IsHovered ? 1 : 0;
        var greyness = GreysOut && !Interactable ? 1 : 0;
        var hasJustAppeared = ShownFor == 0;
        seconds = MathF.Min(seconds, LONGEST_STEP);
        m_liftSpeed = hasJustAppeared ? 0 : m_liftSpeed + ((lift - m_lift) * STIFFNESS - m_liftSpeed * FRICTION) * seconds;
        m_lift = hasJustAppeared ? 0 : m_lift + m_liftSpeed * seconds;
        m_greyness = hasJustAppeared ? greyness : Maths.MoveTowards(m_greyness, greyness, seconds * 10);
    }

    protected override void PaintGraphic(Painter painter, Area area)
    {
        base.PaintGraphic(painter, area);
        if (!IsSelected || !Selection.IsMarked || !IsNavigable || !AcceptsInput || this is TextField)
            return;

        var gap = RING_GAP + float.SinPi((float)(Time.UnscaledNow * 2 % 2));
        painter.DrawBox(area.Grow(gap), new BoxStyle(Color.Clear, Radius + gap) { Border = 4, BorderColor = Color.White });
    }

    internal void Activate()
    {
        Activated?.Invoke();
        OnActivated();
    }

    /// <summary>A press by key or pad, which has no moment of being held to show.</summary>
    internal void Submit()
    {
        m_lift = -1.5f;
        Activate();
    }

    /// <summary>Answers true to use a direction for itself rather than let the selection move on.</summary>
    internal virtual bool TryNudge(Vector2 direction) => false;

    private protected override void Restyle(Painter painter, Area area)
    {
        var swell = MathF.Min(LARGEST_SWELL, Swell / MathF.Max(1, MathF.Max(area.Size.X, area.Size.Y)));
        var light = 1 + 0.09f * m_lift - 0.3f * m_greyness;
        painter.Enter(Matrix3x2.CreateScale(1 + swell * m_lift, area.Center), new Color(light, light, light), 1 - 0.85f * m_greyness);
    }
}
