using System.Reflection;

namespace Vorlan.Engine.UI;

/// <summary>
/// A rectangle of the interface, in units of the 1280 x 720 design with +Y up. By itself it draws nothing and serves as a group:
/// its alpha, tint, clipping and interactability hold for everything inside it. Only children that are widgets are shown.
/// </summary>
public partial class Widget : Node
{
    private static readonly Dictionary<Type, bool> s_animatingTypes = [];

    private Widget[]? m_widgets;
    private Widget[]? m_livelyWidgets;
    private long m_animatedAt = long.MinValue;

    public Widget(string? name = null) : base(name)
    {
    }

    public float Alpha { get; set; } = 1;

    /// <summary>Multiplies every colour inside.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>1 is full colour, 0 is grey.</summary>
    public float Saturation { get; set; } = 1;

    /// <summary>Cuts off what reaches beyond this widget.</summary>
    public bool Clips { get; set; }

    /// <summary>When false, no control inside answers.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through this widget and everything inside it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether the pointer stops at this widget's own rectangle. Panels and controls catch it, text and pictures do not.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>
    /// While shown, it takes every click and every key and pad press: nothing outside it answers until it goes. It is drawn over
    /// the rest of its canvas, whatever follows it in the tree.
    /// </summary>
    public bool IsModal
    {
        get;
        set
        {
            field = value;
            Modality.Track(this);
        }
    }

    public Action? PointerEntered { get; set; }

    public Action? PointerExited { get; set; }

    /// <summary>The button went down on this widget or inside it, at that pixel of the window.</summary>
    public Action<Vector2>? PointerPressed { get; set; }

    /// <summary>Moves the widget from where the layout put it, without disturbing its neighbours: the thing to tween.</summary>
    public Vector2 Offset
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, 0);
    }

    /// <summary>About the pivot. <see cref="Node.LocalScale"/> scales each axis by itself.</summary>
    public float Scale
    {
        get => LocalScale.Y;
        set => LocalScale = new Vector3(value);
    }

    /// <summary>Anticlockwise about the pivot.</summary>
    public float Angle
    {
        get => float.RadiansToDegrees(2 * MathF.Atan2(LocalRotation.Z, LocalRotation.W));
        set => LocalRotation = Rotations.Around(Vector3.UnitZ, value);
    }

    /// <summary>The canvas that this widget is drawn on.</summary>
    public Canvas? Canvas => this as Canvas ?? (Parent as Widget)?.Canvas;

    /// <summary>Active on a canvas, with no ancestor faded out. It may still be covered or lie outside the window.</summary>
    public bool IsShown => IsActiveInScene && IsDrawn && (this is Canvas || Parent is Widget { IsShown: true });

    /// <summary>Interactable, like all its ancestors.</summary>
    public bool AcceptsInput => Interactable && (Container?.AcceptsInput ?? true);

    /// <summary>In pixels from the window's top left corner.</summary>
    public Area WindowArea => Area.Of(ActualSize).Transform(ToWindow);

    /// <summary>What is left of <see cref="WindowArea"/> by the window's edges and by clipping ancestors.</summary>
    public Area VisibleWindowArea => WindowArea.Intersect(WindowClip);

    /// <summary>
    /// Unscaled seconds since this widget last appeared; 0 in its first frame. Kept only for those that override <see cref="OnAnimate"/>.
    /// </summary>
    protected float ShownFor { get; private set; }

    internal Widget? Container => this is Canvas ? null : Parent as Widget;

    internal Widget[] Widgets => m_widgets ??= [.. Children.OfType<Widget>().Where(child => child is not UI.Canvas)];

    /// <summary>The children in which anything animates. Most of a screen does not, and costs nothing until it is drawn.</summary>
    private Widget[] LivelyWidgets =>
        m_livelyWidgets ??= Array.FindAll(Widgets, static child => child.LivelyWidgets.Length > 0 || Animates(child.GetType()));

    internal virtual bool IsDrawn => Active && Alpha > 0;

    internal virtual Area WindowClip => Container switch
    {
        null => default,
        { Clips: true } container => container.VisibleWindowArea,
        var container => container.WindowClip,
    };

    private protected virtual Matrix3x2 ToParent
    {
        get
        {
            var pivot = m_box.Size * Pivot;
            var matrix = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y, pivot);
            if (!LocalRotation.IsIdentity)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Angle), pivot);
            matrix.Translation += m_box.Min + Offset;
            return matrix;
        }
    }

    private protected Matrix3x2 ToWindow => Container is { } container ? ToParent * container.ToWindow : ToParent;

    /// <summary>A pixel of the window, in units from this widget's bottom left corner.</summary>
    public Vector2 FromWindow(Vector2 pixel)
    {
        Canvas?.RefreshLayout();
        return Matrix3x2.Invert(ToWindow, out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;
    }

    /// <summary>Every frame while shown, also when the game is paused.</summary>
    protected virtual void OnAnimate(float seconds)
    {
    }

    /// <summary>Draws this widget's own picture, under its children.</summary>
    protected virtual void OnPaint(Painter painter, Area area)
    {
    }

    protected internal override void OnChildrenChanged()
    {
        m_widgets = null;
        for (var widget = this; widget is not null; widget = widget.Container)
            widget.m_livelyWidgets = null;
        InvalidateLayout();
    }

    protected override void OnActivityChanged()
    {
        InvalidateLayout();
        if (IsModal)
            Modality.Track(this);
    }

    internal virtual void Animate(float seconds)
    {
        if (!IsDrawn)
            return;

        (ShownFor, m_animatedAt) = (m_animatedAt < Time.FrameCount - 1 ? 0 : ShownFor + seconds, Time.FrameCount);
        OnAnimate(seconds);
        foreach (var child in LivelyWidgets)
            child.Animate(seconds);
    }

    /// <param name="later">Left out, to be drawn with <see cref="PaintOver"/> once the rest is.</param>
    internal void Paint(Painter painter, Widget? later = null)
    {
        if (!IsDrawn || this == later)
            return;

        var (outer, area) = (painter.State, Area.Of(m_box.Size));
        painter.Enter(ToParent, Tint.WithAlpha(Tint.A * Alpha), Saturation);
        Restyle(painter, area);
        OnPaint(painter, area);
        if (Clips)
            painter.ClipTo(area);
        foreach (var child in Widgets)
            child.Paint(painter, later);
        painter.State = outer;
    }

    /// <summary>Draws this widget where it stands, as its ancestors would, but over all that they hold.</summary>
    internal void PaintOver(Painter painter)
    {
        var outer = painter.State;
        var ancestors = new Stack<Widget>();
        for (var ancestor = Container; ancestor is not null; ancestor = ancestor.Container)
            ancestors.Push(ancestor);
        foreach (var ancestor in ancestors)
        {
            var area = Area.Of(ancestor.m_box.Size);
            painter.Enter(ancestor.ToParent, ancestor.Tint.WithAlpha(ancestor.Tint.A * ancestor.Alpha), ancestor.Saturation);
            ancestor.Restyle(painter, area);
            if (ancestor.Clips)
                painter.ClipTo(area);
        }

        Paint(painter);
        painter.State = outer;
    }

    /// <summary>The topmost widget that catches a point given in the parent's units.</summary>
    internal Widget? Hit(Vector2 point)
    {
        if (!IsDrawn || !BlocksPointer || !Matrix3x2.Invert(ToParent, out var fromParent))
            return null;

        point = Vector2.Transform(point, fromParent);
        var isInside = Area.Of(m_box.Size).Contains(point);
        if (Clips && !isInside)
            return null;

        for (var i = Widgets.Length - 1; i >= 0; i--)
        {
            if (Widgets[i].Hit(point) is { } hit)
                return hit;
        }

        return isInside && CatchesPointer ? this : null;
    }

    /// <summary>Changes how this widget and its children are drawn, but not where they are hit.</summary>
    private protected virtual void Restyle(Painter painter, Area area)
    {
    }

    private static bool Animates(Type type)
    {
        if (!s_animatingTypes.TryGetValue(type, out var animates))
            s_animatingTypes[type] = animates = Overrides(nameof(OnAnimate)) || Overrides(nameof(Animate));
        return animates;

        bool Overrides(string hook) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)])?.DeclaringType != typeof(Widget);
    }
}
