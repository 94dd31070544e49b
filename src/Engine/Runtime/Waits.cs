namespace Vorlan.Engine;

/// <summary>
/// Waits on the frame clock, for code that belongs to no node or component (those have their own, which end with them).
/// Every wait lasts at least until the next frame, and a cancellation is noticed there too.
/// </summary>
public static class Waits
{
    private static List<Waiter> s_pending = [];
    private static List<Waiter> s_resuming = [];

    public static Task NextFrame(CancellationToken token = default) => Add(0, unscaled: true, null, token);

    public static Task Seconds(float seconds, CancellationToken token = default) => Add(seconds, unscaled: false, null, token);

    public static Task UnscaledSeconds(float seconds, CancellationToken token = default) => Add(seconds, unscaled: true, null, token);

    public static async Task Until(Func<bool> condition, CancellationToken token = default)
    {
        while (!condition())
            await NextFrame(token);
    }

    /// <summary>False when so many unscaled seconds have passed first.</summary>
    public static async Task<bool> Until(Func<bool> condition, float timeout)
    {
        for (var deadline = Time.UnscaledNow + timeout; !condition(); await NextFrame())
        {
            if (Time.UnscaledNow >= deadline)
                return false;
        }

        return true;
    }

    internal static Task Add(float seconds, bool unscaled, SceneObject? owner, CancellationToken token)
    {
        var due = (unscaled ? Time.UnscaledNow : Time.Now) + seconds;
        var waiter = new Waiter(new TaskCompletionSource(), Time.FrameCount, due, unscaled, owner, token);
        if (waiter.IsCancelled)
            waiter.Source.SetCanceled(token);
        else
            s_pending.Add(waiter);
        return waiter.Source.Task;
    }

    internal static void Resume()
    {
        (s_resuming, s_pending) = (s_pending, s_resuming);
        foreach (var waiter in s_resuming)
        {
            if (waiter.IsCancelled)
                waiter.Source.SetCanceled(waiter.Token);
            else if (waiter.IsDue)
                waiter.Source.SetResult();
            else
                s_pending.Add(waiter);
        }

        s_resuming.Clear();
    }

    internal static void Abandon() => s_pending.Clear();

    private readonly record struct Waiter(
        TaskCompletionSource Source, long Frame, double Due, bool Unscaled, SceneObject? Owner, CancellationToken Token)
    {
        public bool IsCancelled => Token.IsCancellationRequested || Owner is { IsDestroyed: true };

        public bool IsDue => Time.FrameCount > Frame && (Unscaled ? Time.UnscaledNow : Time.Now) >= Due;
    }
}
