namespace Vorlan.Engine.UI;

/// <summary>
/// The root of a tree of widgets, wherever in the scene it sits. It covers the window and is at least 1280 x 720 units large:
/// a window of another shape gives it more room on one axis. A window too small to show the design legibly at its own scale,
/// such as 800 x 600, shows it no smaller than <see cref="SMALLEST_SCALE"/> as far as its height allows: its canvas is then
/// narrower than the design, down to <see cref="NARROWEST"/> units, or shorter.
/// </summary>
public class Canvas : Widget
{
    public static readonly Vector2 DesignSize = new(1280, 720);

    /// <summary>Pixels in a unit below which the smallest type of the interface, 16 units, would be under 9 pixels tall.</summary>
    public const float SMALLEST_SCALE = 0.8f;

    /// <summary>Units across that every screen has room for.</summary>
    public const float NARROWEST = 1000;

    private static readonly SnapshotList<Canvas> s_active = new();

    public Canvas(string? name = null) : base(name)
    {
    }

    /// <summary>Those that are active in a scene, the one at the back first.</summary>
    public static SnapshotList<Canvas> All => s_active;

    /// <summary>The modal widget in front, while one is up: nothing else answers, and it is drawn last on its canvas.</summary>
    public static Widget? Modal => Modality.Front;

    /// <summary>Pixels in a unit.</summary>
    public static float ScaleFactor => MathF.Max(0.01f, ScaleOf(Application.WindowSize));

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

    /// <summary>Pixels in a unit of a window of that size.</summary>
    public static float ScaleOf(Vector2 window)
    {
        var share = window / DesignSize;
        var legible = MathF.Min(SMALLEST_SCALE, MathF.Min(share.Y, window.X / NARROWEST));
        return MathF.Max(MathF.Min(share.X, share.Y), legible);
    }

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
