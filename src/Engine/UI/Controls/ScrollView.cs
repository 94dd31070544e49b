namespace Vorlan.Engine.UI;

/// <summary>A window on content that is too large for it, moved by wheel, by dragging or by following the selection.</summary>
public class ScrollView : Widget, IDraggable
{
    private const float WHEEL_STEP = 90;
    private const float THUMB_THICKNESS = 6;
    private const float REVEAL_MARGIN = 16;

    private float m_scroll;
    private float m_glide;
    private bool m_isDragged;

    public ScrollView()
    {
        (Clips, CatchesPointer) = (true, true);
        Children.Add([Content, Thumb]);
    }

    /// <summary>
    /// A column, or a row when the view is horizontal; set its flow for a grid. Its padding leaves room for controls to swell.
    /// </summary>
    public Widget Content { get; } = new(nameof(Content))
    {
        Flow = Flow.Column,
        Align = Alignment.Top,
        Stretch = true,
        Gap = 8,
        Padding = (14, 8),
    };

    public Panel Thumb { get; } = new() { Color = Color.White.WithAlpha(0.35f), Radius = Panel.ROUND, CatchesPointer = false };

    public bool IsHorizontal
    {
        get;
        init => (field, Content.Flow, Content.Align) = value ? (true, Flow.Row, Alignment.Left) : (false, Flow.Column, Alignment.Top);
    }

    public bool CanDrag { get; set; } = true;

    public Action? DragEnded { get; set; }

    /// <summary>How far the content has moved from its start, up to <see cref="Range"/>.</summary>
    public float Scroll
    {
        get => m_scroll;
        set
        {
            m_scroll = Math.Clamp(value, 0, Range);
            Content.Offset = Forward * m_scroll;
        }
    }

    public float Range => MathF.Max(0, Along(Content.ActualSize) - Along(ActualSize));

    /// <summary>The way the content moves as the view scrolls on.</summary>
    private new Vector2 Forward => IsHorizontal ? -Vector2.UnitX : Vector2.UnitY;

    public void StopMovement() => m_glide = 0;

    /// <summary>Scrolls just far enough to show a widget inside.</summary>
    public void Reveal(Widget widget)
    {
        var area = widget.WindowArea;
        var (start, end) = (FromWindow(area.Min), FromWindow(area.Max));
        var (before, beyond) = IsHorizontal ? (-start.X, end.X - ActualSize.X) : (start.Y - ActualSize.Y, -end.Y);
        m_glide = before + REVEAL_MARGIN > 0 ? -before - REVEAL_MARGIN : MathF.Max(0, beyond + REVEAL_MARGIN);
    }

    void IDraggable.Drag(Vector2 from, Vector2 to)
    {
        var step = Vector2.Dot(FromWindow(to) - FromWindow(from), Forward);
        Scroll += step;
        m_glide = float.Lerp(m_glide, step / MathF.Max(Time.UnscaledDelta, 0.004f) * 0.12f, 0.4f);
        m_isDragged = true;
    }

    void IDraggable.EndDrag()
    {
        m_isDragged = false;
        DragEnded?.Invoke();
    }

    protected override void OnAnimate(float seconds)
    {
        var step = m_isDragged ? 0 : MathF.Abs(m_glide) < 0.5f ? m_glide : m_glide * Maths.Damping(12, seconds);
        m_glide -= step;
        Scroll += step;
        Thumb.Enabled = Range > 1;
        Thumb.Offset = -Forward * (Along(ActualSize) - Along(Thumb.ActualSize)) * Maths.InverseLerp(0, Range, Scroll);
    }

    internal void Turn(float notches) => m_glide -= CanDrag && DragEnded is null ? notches * WHEEL_STEP : 0;

    private protected override void ArrangeChildren(Area area)
    {
        base.ArrangeChildren(area);
        var wanted = Content.Measure(IsHorizontal ? float.MaxValue : area.Size.X);
        var length = MathF.Max(Along(wanted).Or(0), Along(area.Size));
        var thumb = MathF.Max(24, Along(area.Size) * Along(area.Size) / MathF.Max(1, length));
        var (topLeft, topRight) = (area.At(Vector2.UnitY), area.Max - new Vector2(2, 0));
        Content.Arrange(IsHorizontal ? area with { Max = new(length, area.Max.Y) } : area with { Min = topLeft - new Vector2(0, length) });
        Thumb.Arrange(IsHorizontal
            ? Area.Of(new(thumb, THUMB_THICKNESS))
            : new Area(topRight - new Vector2(THUMB_THICKNESS, thumb), topRight));
    }

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;
}
