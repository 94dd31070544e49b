/*
 * Turns the application's safe area into anchors for a child widget and refits it when that area
 * changes. Instances register in the static s_helpers, and the one at its head compares the shared
 * last-seen values with the current ones at each update. It refits them all, or raises
 * OnResolutionOrOrientationChanged once for all listeners.
 */
using Vorlan.Zelvo;

namespace Vorlanworks.Core;

/// <summary>Marks the widget that a <see cref="CanvasSafeArea"/> fits.</summary>
public sealed class SafeArea : UIObject;

/// <summary>Keeps a canvas's <see cref="SafeArea"/> child inside the part of the screen that nothing hides.</summary>
public sealed class CanvasSafeArea : Component
{
    public SafeArea? safeArea;

    private static readonly List<CanvasSafeArea> s_helpers = [];
    private static Vector2 s_lastResolution;
    private static Area s_lastSafeArea;

    public static event Action? OnResolutionOrOrientationChanged;

    public void ApplySafeArea()
    {
        // Dividing by the window size gives fractions: an area from x 100 to 1900 in a window 2000
        // wide is anchored from 0.05 to 0.95.
        var (min, max) = (Application.SafeArea.Min / Application.WindowSize, Application.SafeArea.Max / Application.WindowSize);
        safeArea?.Rect.Anchor = Anchor.Between(min.X, min.Y, max.X, max.Y);
    }

    protected override void OnCreate()
    {
        // Only the first instance takes starting values; a later one would overwrite them and
        // could hide a change not yet noticed.
        if (s_helpers.Count == 0)
            (s_lastResolution, s_lastSafeArea) = (Application.WindowSize, Application.SafeArea);
        s_helpers.Add(this);
        if ((safeArea ??= Node.GetInChildren<SafeArea>()) is null)
            Log.Warning($"{Node.Name} has no SafeArea child. Please add one to the hierarchy.");
        ApplySafeArea();
    }

    // The first instance watches the screen for them all.
    protected override void OnUpdate()
    {
        if (s_helpers[0] != this)
            return;

        // Handled before the resolution, so that listeners to the event find the widgets already
        // refitted.
        if (s_lastSafeArea != Application.SafeArea)
        {
            s_lastSafeArea = Application.SafeArea;
            s_helpers.ForEach(helper => helper.ApplySafeArea());
        }

        if (s_lastResolution != Application.WindowSize)
        {
            s_lastResolution = Application.WindowSize;
            OnResolutionOrOrientationChanged?.Invoke();
        }
    }

    /// <summary>
    /// When the head of the list goes, the next instance takes over the watch with the same
    /// last-seen values.
    /// </summary>
    protected override void OnDestroy() => s_helpers.Remove(this);
}
