/*
 * Feeds a RememberedPlace with made-up window places and times, then reads what it stored through
 * a second instance.
 */
using Vorlan.Engine.Platform;

namespace Vorlan.Zelvo.WindowTests;

public sealed class RememberedPlaceTests
{
    private const string KEY = "WindowPlace";

    private static readonly Area[] s_screen = [new(Vector2.Zero, new Vector2(800, 600))];
    private static readonly Area s_left = new(new Vector2(40, 30), new Vector2(760, 570));

    [Fact]
    public void AMaximizedWindowIsKeptAsMaximizedOverThePlaceThatItHadBeforeAndARestoredOneAsRestored()
    {
        using var host = new TestHost();
        var (place, isMaximized, seconds) = (s_left, false, 0.0);
        var watched = new RememberedPlace(KEY, () => place, () => isMaximized);

        StandStill();
        (place, isMaximized) = (new Area(new Vector2(0, 19), new Vector2(800, 600)), true);
        StandStill();
        Assert.Equal((s_left, true), Reopened());

        (place, isMaximized) = (s_left, false);
        StandStill();
        Assert.Equal((s_left, false), Reopened());

        // Watches an unchanged window for one second in steps of 0.1. The clock runs on between
        // calls, so time never goes backwards for the watcher.
        void StandStill()
        {
            for (var end = seconds + 1; seconds < end; seconds += 0.1)
                watched.Watch(seconds);
        }
    }

    private static (Area Place, bool IsMaximized) Reopened()
    {
        // This instance's own callbacks report an empty, unmaximized window, so the expected place
        // can come only from what was stored under the key.
        var reopened = new RememberedPlace(KEY, () => default, () => false);
        return (reopened.Recall(s_screen), reopened.WasMaximized);
    }
}
