namespace Vorlan.Engine;

/// <summary>Where a desktop window stands among the screens, in the window system's pixels.</summary>
public static class WindowPlace
{
    /// <summary>A fraction of the screen's width and of its height on each side, clear for panels, docks and a title bar.</summary>
    private const float MARGIN = 0.05f;

    private static readonly Vector2 s_wide = new(16, 9);

    /// <summary>The largest 16:9 window that fits the screen within its margin, in the middle of it.</summary>
    public static Area Fitting(Area screen) => Whole(Area.Around(screen.Center, s_wide * LargestScale(s_wide, screen)));

    /// <summary>
    /// The place kept where it is if it lies whole on a screen; otherwise moved onto the screen that it overlaps most, or onto the
    /// first screen if it is on none, as far in as that screen's margin, as a new window would stand. A place larger than that
    /// screen keeps its shape and shrinks to fit within the margin.
    /// </summary>
    public static Area KeptOn(Area place, IReadOnlyList<Area> screens)
    {
        var screen = screens.MaxBy(screen => Overlap(place, screen));
        if (screen.Contains(place))
            return Whole(place);

        var size = place.Size.X <= screen.Size.X && place.Size.Y <= screen.Size.Y ? place.Size : place.Size * LargestScale(place.Size, screen);
        var (margin, room) = (screen.Size * MARGIN, screen.Size - size);

        // Where the margin leaves too little room on an axis, the window stands in the middle of it.
        var inset = Vector2.Min(margin, Vector2.Max(room / 2, Vector2.Zero));
        var min = Vector2.Clamp(place.Min, screen.Min + inset, screen.Max - size - inset);
        return Whole(new Area(min, min + size));
    }

    private static float LargestScale(Vector2 shape, Area screen)
    {
        var room = screen.Size * (1 - 2 * MARGIN);
        return MathF.Min(room.X / shape.X, room.Y / shape.Y);
    }

    private static float Overlap(Area place, Area screen)
    {
        var both = place.Intersect(screen);
        return both.IsEmpty ? 0 : both.Size.X * both.Size.Y;
    }

    private static Area Whole(Area area) => new(Vector2.Round(area.Min), Vector2.Round(area.Min) + Vector2.Round(area.Size));
}
