namespace Vorlan.Engine;

/// <summary>Where a desktop window stands among the screens, in the window system's pixels.</summary>
public static class WindowPlace
{
    /// <summary>A fraction of the screen's width and of its height on each side, clear for panels, docks and a title bar.</summary>
    private const float MARGIN = 0.05f;

    /// <summary>The shapes, width over height, that a new window takes: the screen's own, unless it is narrower or wider.</summary>
    private const float NARROWEST = 4 / 3f, WIDEST = 16 / 9f;

    /// <summary>
    /// The largest window that fits the screen within its margin, in the middle of it: as wide as the room on a screen of 4:3 to
    /// 16:9, and 16:9 on a wider one.
    /// </summary>
    public static Area Fitting(Area screen)
    {
        var room = RoomOn(screen);
        var shape = new Vector2(Math.Clamp(room.X / room.Y, NARROWEST, WIDEST), 1);
        return Whole(Area.Around(screen.Center, shape * MathF.Min(room.X / shape.X, room.Y)));
    }

    /// <summary>
    /// The place kept where it is if it lies whole on a screen within the room that a new window gets there; otherwise moved onto
    /// the screen that it overlaps most, or onto the first screen if it is on none, as far in as that screen's margin, as a new
    /// window would stand. A place larger than that room, such as a window's maximized size, keeps its shape and shrinks to fit.
    /// </summary>
    public static Area KeptOn(Area place, IReadOnlyList<Area> screens)
    {
        var screen = screens.MaxBy(screen => Overlap(place, screen));
        var room = RoomOn(screen);
        var fits = place.Size.X <= room.X && place.Size.Y <= room.Y;
        if (fits && screen.Contains(place))
            return Whole(place);

        var size = fits ? place.Size : place.Size * MathF.Min(room.X / place.Size.X, room.Y / place.Size.Y);
        var inset = screen.Size * MARGIN;
        var min = Vector2.Clamp(place.Min, screen.Min + inset, screen.Max - size - inset);
        return Whole(new Area(min, min + size));
    }

    private static Vector2 RoomOn(Area screen) => screen.Size * (1 - 2 * MARGIN);

    private static float Overlap(Area place, Area screen)
    {
        var both = place.Intersect(screen);
        return both.IsEmpty ? 0 : both.Size.X * both.Size.Y;
    }

    private static Area Whole(Area area) => new(Vector2.Round(area.Min), Vector2.Round(area.Min) + Vector2.Round(area.Size));
}
