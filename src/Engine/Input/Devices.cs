namespace Vorlan.Engine;

/// <summary>The raw input devices. The window and the tests post to them alike, and the game sees the changes in the order posted.</summary>
public static class Devices
{
    public const int PAD_COUNT = 4;

    private static readonly Queue<Func<bool>> s_posted = [];
    private static Pad[] s_pads = CreatePads();

    public static Keyboard Keyboard { get; private set; } = new();

    public static Mouse Mouse { get; private set; } = new();

    public static IReadOnlyList<Pad> Pads => s_pads;

    /// <summary>A change answers false when it would hide another of this frame; it and all after it then wait for the next.</summary>
    internal static void Enqueue(Func<bool> tryApply) => s_posted.Enqueue(tryApply);

    internal static void BeginFrame()
    {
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
        (Keyboard, Mouse, s_pads) = (new Keyboard(), new Mouse(), CreatePads());
    }

    private static Pad[] CreatePads() => [.. Enumerable.Range(0, PAD_COUNT).Select(_ => new Pad())];
}
