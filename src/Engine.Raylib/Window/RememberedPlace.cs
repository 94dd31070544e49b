namespace Vorlan.Engine.Platform;

/// <summary>
/// The window's place kept as a preference: it is noted once the window has stood still for a moment, so that a crash or a kill
/// loses no more than the last move, and it is read back whole onto a screen that is there now. A maximized window is noted as
/// maximized beside the place that it had before, to which it comes back when it is restored.
/// </summary>
/// <param name="placeNow">Where the window stands now.</param>
/// <param name="isMaximizedNow">Whether the window fills its screen now.</param>
internal sealed class RememberedPlace(string key, Func<Area> placeNow, Func<bool> isMaximizedNow)
{
    private const double SETTLING_SECONDS = 0.5;

    // Asking where a window stands is a round trip to the window system.
    private const double LOOK_EVERY_SECONDS = 0.25;

    private readonly string m_maximizedKey = $"{key}Maximized";
    private (Area Place, bool IsMaximized) m_seen;
    private double m_seenSince;
    private double m_lookedAt = double.MinValue;
    private Area m_noted;
    private bool m_notedMaximized;

    /// <summary>Whether the window was left maximized; known once <see cref="Recall"/> has been read.</summary>
    public bool WasMaximized => m_notedMaximized;

    /// <summary>The first time, the largest window that fits the first screen.</summary>
    public Area Recall(IReadOnlyList<Area> screens)
    {
        m_noted = Json.TryRead<int[]>(Preferences.GetString(key), out var stored) && stored is [var x, var y, > 0 and var width, > 0 and var height]
            ? new Area(new Vector2(x, y), new Vector2(x + width, y + height))
            : Area.Of(Vector2.Zero);
        m_notedMaximized = Preferences.GetString(m_maximizedKey) == "1";
        return m_noted.IsEmpty ? WindowPlace.Fitting(screens[0]) : WindowPlace.KeptOn(m_noted, screens);
    }

    /// <param name="seconds">Since any fixed moment.</param>
    public void Watch(double seconds)
    {
        if (seconds - m_lookedAt < LOOK_EVERY_SECONDS)
            return;

        m_lookedAt = seconds;
        var seen = (placeNow(), isMaximizedNow());
        if (seen != m_seen)
            (m_seen, m_seenSince) = (seen, seconds);
        else if (seconds - m_seenSince >= SETTLING_SECONDS)
            Note(seen.Item1, seen.Item2);
    }

    // The place of a maximized window is its screen's, which is not where it should come back to.
    private void Note(Area place, bool isMaximized)
    {
        if (isMaximized != m_notedMaximized)
        {
            m_notedMaximized = isMaximized;
            Preferences.SetString(m_maximizedKey, isMaximized ? "1" : "0");
        }

        if (isMaximized || place == m_noted)
            return;

        m_noted = place;
        Preferences.SetString(key, Json.Write(new[] { (int)place.Min.X, (int)place.Min.Y, (int)place.Size.X, (int)place.Size.Y }));
    }
}
