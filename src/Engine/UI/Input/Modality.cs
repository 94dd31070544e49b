namespace Vorlan.Engine.UI;

/// <summary>
/// The modal widgets that are up, and which of them is in front. Only what lies inside that one can be reached, by pointer, key
/// or pad, however little of the screen it covers; and it is drawn over everything else on its canvas.
/// </summary>
internal static class Modality
{
    /// <summary>Those active in a scene, in no order. A screen keeps few, so each question walks them all.</summary>
    private static readonly List<Widget> s_active = [];

    public static Widget? Front
    {
        get
        {
            Widget? front = null;
            foreach (var modal in s_active)
            {
                if (IsUp(modal) && (front is null || IsInFront(modal, front)))
                    front = modal;
            }

            return front;
        }
    }

    /// <summary>Shown where the pointer could reach it: a screen that was hidden or slid away holds nothing up.</summary>
    public static bool IsUp(Widget modal)
    {
        if (!modal.IsShown || modal.VisibleWindowArea.IsEmpty)
            return false;
        for (Widget? widget = modal; widget is not null; widget = widget.Container)
        {
            if (!widget.BlocksPointer)
                return false;
        }

        return true;
    }

    public static void Track(Widget widget)
    {
        s_active.Remove(widget);
        if (widget.IsModal && widget.IsActiveInScene)
            s_active.Add(widget);
    }

    // A later canvas lies in front, and on one canvas what is drawn later: a later sibling, or a widget inside another.
    private static bool IsInFront(Widget widget, Widget other)
    {
        var (canvas, otherCanvas) = (Canvas.All.IndexOf(widget.Canvas!), Canvas.All.IndexOf(other.Canvas!));
        if (canvas != otherCanvas)
            return canvas > otherCanvas;

        var (path, otherPath) = (PathOf(widget), PathOf(other));
        var shared = 0;
        while (shared < path.Count && shared < otherPath.Count && path[shared] == otherPath[shared])
            shared++;
        if (shared == path.Count || shared == otherPath.Count)
            return path.Count > otherPath.Count;

        var siblings = path[shared - 1].Widgets;
        return Array.IndexOf(siblings, path[shared]) > Array.IndexOf(siblings, otherPath[shared]);
    }

    private static List<Widget> PathOf(Widget widget)
    {
        var path = new List<Widget>();
        for (Widget? step = widget; step is not null; step = step.Container)
            path.Add(step);
        path.Reverse();
        return path;
    }
}
