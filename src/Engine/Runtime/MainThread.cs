using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Vorlan.Engine;

/// <summary>Brings continuations and other threads' work to the thread that steps the host, at the start of a frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private static MainThread? s_instance;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> m_posted = [];

    internal MainThread() => s_instance = this;

    public static bool IsCurrent => s_instance is not null && Current == s_instance;

    /// <summary>Callable from any thread.</summary>
    public static void Post(Action work) => s_instance?.Post(_ => work(), null);

    /// <summary>Awaited on another thread, continues on the main one; awaited there, continues at once.</summary>
    public static Switcher Switch() => default;

    public override void Post(SendOrPostCallback callback, object? state) => m_posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    // What a callback posts waits for the next frame, so that nothing can hold up this one.
    internal void RunPosted()
    {
        for (var remaining = m_posted.Count; remaining > 0 && m_posted.TryDequeue(out var work); remaining--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public readonly struct Switcher : INotifyCompletion
    {
        public bool IsCompleted => IsCurrent;

        public Switcher GetAwaiter() => this;

        public void OnCompleted(Action continuation) => Post(continuation);

        public void GetResult()
        {
        }
    }
}
