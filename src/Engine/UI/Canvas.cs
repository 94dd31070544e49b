namespace Vorlan.Engine.UI;

/// <summary>
/// The root of a tree of widgets, wherever in the scene it sits. It covers the window and is at least 1280 x 720 units large:
/// a window of another shape gives it more room on one axis.
/// </summary>
public class Canvas : Widget
{
    public static readonly Vector2 DesignSize = new(1280, 720);

    private static readonly SnapshotList<Canvas> s_active = new();

    public Canvas(string? name = null) : base(name)
    {
    }

    /// <summary>Those that are active in a scene, the one at the back first.</summary>
    public static SnapshotList<Canvas> All => s_active;

    /// <summary>The modal widget in front, while one is up: nothing else answers, and it is drawn last on its canvas.</summary>
    public static Widget? Modal => Modality.Front;

    /// <summary>Pixels in a unit.</summary>
    public static float ScaleFactor => MathF.Max(0.01f, MathF.Min(WindowShare.X, WindowShare.Y));

    /// <summary>Higher is in front; of equals, the one that came last.</summary>
    public int SortOrder
    {
        get;
        set
        {
            field = value;
            TakePlace();
        }
    }

    /// <summary>The part of the window to cover, in fractions from its top left corner.</summary>
    protected virtual Area Viewport => Area.Unit;

    internal sealed override Area WindowClip => new(Viewport.Min * Application.WindowSize, Viewport.Max * Application.WindowSize);

    private protected sealed override Matrix3x2 ToParent => new(ScaleFactor, 0, 0, -ScaleFactor, WindowClip.Min.X, WindowClip.Max.Y);

    private static Vector2 WindowShare => Application.WindowSize / DesignSize;

    /// <summary>The topmost widget that catches the pointer at that pixel. With a modal widget up, that one or one inside it.</summary>
    public static Widget? WidgetAt(Vector2 pixel)
    {
        foreach (var canvas in s_active)
            canvas.RefreshLayout();
        // What a modal widget holds may lie on a canvas of its own, such as a drop-down's list.
        var hit = TopmostAt(pixel);
        if (Modality.Front is not { } modal || hit?.IsWithin(modal) == true)
            return hit;

        var point = modal.Container is { } parent ? parent.FromWindow(pixel) : pixel;
        return (modal.WindowClip.Contains(pixel) ? modal.Hit(point) : null) ?? modal;
    }

    /// <summary>Turns every canvas into triangles for the window to draw.</summary>
    public static void PaintAll(Painter painter)
    {
        painter.Clear();
        var modal = Modality.Front;
        foreach (var canvas in s_active)
        {
            canvas.RefreshLayout();
            painter.Begin(canvas.WindowClip);
            canvas.Paint(painter, later: modal);
            if (modal?.Canvas == canvas)
                modal.PaintOver(painter);
        }
    }

    private static Widget? TopmostAt(Vector2 pixel)
    {
        for (var i = s_active.Count - 1; i >= 0; i--)
        {
            if (s_active[i].WindowClip.Contains(pixel) && s_active[i].Hit(pixel) is { } hit)
                return hit;
        }

        return null;
    }

    protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        TakePlace();
    }

    internal static void AnimateAll()
    {
        foreach (var canvas in s_active)
        {
            canvas.RefreshLayout();
            canvas.Animate(Time.UnscaledDelta);
        }
    }

    internal void RefreshLayout() => Arrange(Area.Of(IsActiveInScene ? WindowClip.Size / ScaleFactor : DesignSize));

    private void TakePlace()
    {
        s_active.Detach(this);
        if (IsActiveInScene)
            s_active.Attach(this, s_active.Count(other => other.SortOrder <= SortOrder));
    }
}
