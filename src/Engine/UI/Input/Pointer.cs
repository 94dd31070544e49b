/*
 * Turns the state of the mouse into hover, press, drag and release for the widgets. Update runs
 * Hover first, since the wheel, Press and Release read the chain of widgets that it leaves in
 * s_hovered, and then takes one step for the left button. What a press began is carried from frame
 * to frame in s_pressed, s_held and s_dragged, until Release or Reset ends it.
 */
namespace Vorlan.Engine.UI;

/// <summary>Brings the mouse to the widgets. An event goes to the widget under the pointer and to all that it lies in.</summary>
public static class Pointer
{
    /// <summary>In units; a press that strays further becomes a drag, if something wants one.</summary>
    private const float DRAG_THRESHOLD = 8;

    /// <summary>
    /// Innermost first, so a search from the front finds the nearest widget of a kind.
    /// </summary>
    private static List<Widget> s_hovered = [];
    private static List<Widget> s_formerlyHovered = [];
    private static Widget[] s_pressed = [];
    private static Control? s_held;
    private static IDraggable? s_dragged;
    private static Vector2 s_pressedAt;
    private static Vector2 s_lastPosition;

    internal static bool IsOver(Widget widget) => s_hovered.Contains(widget);

    internal static bool IsHolding(Control control) => s_held == control;

    internal static void Update()
    {
        var (mouse, from) = (Devices.Mouse, s_lastPosition);
        s_lastPosition = mouse.Position;
        Hover(Canvas.WidgetAt(mouse.Position));
        // A view without range is passed over, which leaves the wheel to one further out.
        if (mouse.Wheel != 0)
            s_hovered.OfType<ScrollView>().FirstOrDefault(view => view.AcceptsInput && view.Range > 0)?.Turn(mouse.Wheel);

        if (mouse.WasPressed(MouseButton.Left))
            Press(mouse.Position);
        else if (mouse.WasReleased(MouseButton.Left))
            Release(from, mouse.Position);
        else if (mouse.IsHeld(MouseButton.Left))
            Drag(from, mouse.Position);
    }

    internal static void Reset()
    {
        s_hovered.Clear();
        s_formerlyHovered.Clear();
        (s_pressed, s_held, s_dragged) = ([], null, null);
    }

    private static void Hover(Widget? hit)
    {
        (s_formerlyHovered, s_hovered) = (s_hovered, s_formerlyHovered);
        s_hovered.Clear();
        for (var widget = hit; widget is not null; widget = widget.Container)
            s_hovered.Add(widget);

        foreach (var widget in s_formerlyHovered)
        {
            if (!widget.IsDestroyed && !s_hovered.Contains(widget))
                widget.PointerExited?.Invoke();
        }

        foreach (var widget in s_hovered)
        {
            if (!s_formerlyHovered.Contains(widget))
                widget.PointerEntered?.Invoke();
        }
    }

    private static void Press(Vector2 pixel)
    {
        (s_pressed, s_pressedAt) = ([.. s_hovered], pixel);
        // The innermost control decides: if it takes no input, nothing is held, not even a control
        // around it.
        s_held = s_pressed.OfType<Control>().FirstOrDefault() is { AcceptsInput: true } control ? control : null;
        if (s_held is TextField || Selection.Current is TextField)
            Selection.Select(s_held as TextField);

        s_dragged = s_held as IDraggable;
        s_dragged?.Drag(pixel, pixel);
        foreach (var widget in s_pressed)
            widget.PointerPressed?.Invoke(pixel);
    }

    private static void Drag(Vector2 from, Vector2 to)
    {
        if (s_dragged is null && Vector2.Distance(to, s_pressedAt) > DRAG_THRESHOLD * Canvas.ScaleFactor)
        {
            // The view takes over the press: the held control is let go, so the release won't
            // activate it, and this first step starts at the press, so the view catches up with
            // the pointer.
            s_dragged = s_pressed.OfType<ScrollView>().FirstOrDefault(view => view is { AcceptsInput: true, CanDrag: true, Range: > 0 });
            if (s_dragged is not null)
                (s_held, from) = (null, s_pressedAt);
        }

        if (s_dragged is Widget { IsActiveInScene: true, AcceptsInput: true })
            s_dragged.Drag(from, to);
    }

    private static void Release(Vector2 from, Vector2 pixel)
    {
        // Update handles a release instead of a drag, so the last movement is passed on here.
        if (from != pixel)
            Drag(from, pixel);

        // Cleared before the callbacks run, so that one which throws leaves no press behind.
        var (held, dragged) = (s_held, s_dragged);
        (s_pressed, s_held, s_dragged) = ([], null, null);
        dragged?.EndDrag();
        if (held is { AcceptsInput: true } && IsOver(held))
            held.Activate();
    }
}
