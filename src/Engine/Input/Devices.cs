namespace Vorlan.Engine;

/// <summary>The raw input devices. The window and the tests post to them alike, and the game sees the changes in that order.</summary>
public static class Devices
{
    public const int PAD_COUNT = 4;

    private static readonly Queue<Func<bool>> s_posted = [];
    private static Pad[] s_pads = CreatePads();

    public static Keyboard Keyboard { get; private set; } = new();

    public static Mouse Mouse { get; private set; } = new();

    public static IReadOnlyList<Pad> Pads => s_pads;

    public static ScreenStick ScreenStick { get; private set; } = new();

    /// <summary>When the keyboard or any pad was last touched.</summary>
    public static double LastButtonsUsedAt => Math.Max(Keyboard.LastUsedAt, s_pads.Max(static pad => pad.LastUsedAt));

    /// <summary>Whether this frame's presses have worked a menu, and so must not also act in the game behind it.</summary>
    public static bool ArePressesClaimed { get; private set; }

    public static void ClaimPresses() => ArePressesClaimed = true;

    /// <summary>A change answers false when it would hide another of this frame; it and all after it then wait for the next.</summary>
    internal static void Enqueue(Func<bool> tryApply) => s_posted.Enqueue(tryApply);

    internal static void BeginFrame()
    {
        ArePressesClaimed = false;
        ScreenStick.BeginFrame();
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        foreach (var pad in s_pads)
            pad.BeginFrame();
        while (s_posted.TryPeek(out var tryApply) && tryApply())
            s_posted.Dequeue();
    }

    internal static void Reset()
    {
        s_posted.Clear();
        (Keyboard, Mouse, ScreenStick, s_pads) = (new Keyboard(), new Mouse(), new ScreenStick(), CreatePads());
    }

    private static Pad[] CreatePads() => [.. Enumerable.Range(0, PAD_COUNT).Select(_ => new Pad())];
}
