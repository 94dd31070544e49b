namespace Vorlan.Shared;

/// <summary>Hands out an operation's outcome as a task that any number of callers may await, at any time.</summary>
public static class AsyncUtils
{
    public static async Task AsTask(this Task a) => await a;

    public static async Task<T> AsTask<T>(this Task<T> a) => await a;
}
