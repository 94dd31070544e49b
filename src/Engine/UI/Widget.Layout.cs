namespace Vorlan.Engine.UI;

// On each axis a widget has the size that it was given, else that of its content, else all the room there is.
public partial class Widget
{
    /// <summary>The size of an axis that was given none.</summary>
    public const float AUTO = float.NaN;

    private Anchor m_anchor = Anchor.Center;
    private Area m_box;
    private bool m_needsLayout = true;
    private float m_measuredRoom = AUTO;
    private Vector2 m_measured;

    /// <summary>A widget that is given an anchor steps out of its parent's flow and padding.</summary>
    public Anchor Anchor
    {
        get => m_anchor;
        set
        {
            Change(ref m_anchor, value);
            IgnoresLayout = true;
        }
    }

    public Vector2 AnchorMin { get => m_anchor.Min; set => Change(ref m_anchor, m_anchor with { Min = value }); }

    public Vector2 AnchorMax { get => m_anchor.Max; set => Change(ref m_anchor, m_anchor with { Max = value }); }

    public Vector2 Pivot { get => m_anchor.Pivot; set => Change(ref m_anchor, m_anchor with { Pivot = value }); }

    public bool IgnoresLayout { get; set => Change(ref field, value); }

    public float Width { get; set => Change(ref field, value); } = AUTO;

    public virtual float Height { get; set => Change(ref field, value); } = AUTO;

    /// <summary>The size asked for; see <see cref="ActualSize"/> for the one that came of it.</summary>
    public Vector2 Size { get => new(Width, Height); set => (Width, Height) = (value.X, value.Y); }

    /// <summary>The least width of a widget that is as wide as its content.</summary>
    public float MinWidth { get; set => Change(ref field, value); }

    /// <summary>Kept free around this widget, so it also pushes an anchored one inwards.</summary>
    public Edges Margin { get; set => Change(ref field, value); }

    /// <summary>This widget's share of the room left in its row or column.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>A widget with a flow is as large as its children need, unless one of them grows.</summary>
    public Flow Flow { get; set => Change(ref field, value); }

    public Edges Padding { get; set => Change(ref field, value); }

    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Where the content sits when it does not fill this widget.</summary>
    public Alignment Align { get; set => Change(ref field, value); } = Alignment.Center;

    /// <summary>Makes the children as wide as this column, or as high as this row.</summary>
    public bool Stretch { get; set => Change(ref field, value); }

    /// <summary>For a grid; 0 is as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>Up to date whenever it is read.</summary>
    public Vector2 ActualSize
    {
        get
        {
            Canvas?.RefreshLayout();
            return m_box.Size;
        }
    }

    /// <summary>As of the last layout, in the parent's units.</summary>
    internal Area Box => m_box;

    internal bool IsInFlow => Active && !IgnoresLayout;

    /// <summary>The size that the content wants within that width, or <see cref="AUTO"/> on an axis where it takes what it gets.</summary>
    protected virtual Vector2 MeasureContent(float room) => Flow switch
    {
        Flow.Row or Flow.Column => LineLayout.Measure(this, room),
        Flow.Grid => GridLayout.Measure(this, room),
        _ => new Vector2(AUTO),
    };

    /// <summary>Sets a property on which the layout depends.</summary>
    protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        InvalidateLayout();
        return true;
    }

    internal Vector2 Measure(float room)
    {
        room = float.IsNaN(Width) ? room : Width;
        if (room != m_measuredRoom)
        {
            var content = MeasureContent(MathF.Max(0, room - Padding.Total.X)) + Padding.Total;
            m_measured = new Vector2(Width.Or(MathF.Max(content.X, MinWidth)), Height.Or(content.Y));
            m_measuredRoom = room;
        }

        return m_measured;
    }

    internal void Arrange(Area box)
    {
        box = box with { Max = Vector2.Max(box.Min, box.Max) };
        var isUnchanged = !m_needsLayout && box.Size == m_box.Size;
        (m_box, m_needsLayout) = (box, false);
        if (!isUnchanged)
            ArrangeChildren(Area.Of(box.Size));
    }

    private protected virtual void ArrangeChildren(Area area)
    {
        var inner = area.Inset(Padding);
        if (Flow is Flow.Row or Flow.Column)
            LineLayout.Arrange(this, inner);
        else if (Flow is Flow.Grid)
            GridLayout.Arrange(this, inner);

        foreach (var child in Widgets)
        {
            if (child.Active && (child.IgnoresLayout || Flow is Flow.None))
                child.HangIn(child.IgnoresLayout ? area : inner);
        }
    }

    private void HangIn(Area parent)
    {
        var span = new Area(parent.At(AnchorMin), parent.At(AnchorMax)).Inset(Margin);
        var room = parent.Size - Margin.Total;
        var (isWide, isTall) = (AnchorMin.X != AnchorMax.X, AnchorMin.Y != AnchorMax.Y);
        var width = isWide ? span.Size.X : Measure(room.X).X.Or(room.X);
        var size = new Vector2(width, isTall ? span.Size.Y : Measure(width).Y.Or(room.Y));
        var corner = span.At(AnchorMin) - size * Pivot;
        corner = new Vector2(isWide ? span.Min.X : corner.X, isTall ? span.Min.Y : corner.Y);
        Arrange(new Area(corner, corner + size));
    }

    private void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.Container)
            (widget.m_needsLayout, widget.m_measuredRoom) = (true, AUTO);
    }
}
