namespace Vorlan.Shared.Runtime;

/// <summary>Runs a continuation after a task. If the task fails, the continuation does not run and the chain fails with it.</summary>
public static class AsyncUtils
{
    public static async Task<TOut> ThenAsync<TIn, TOut>(this Task<TIn> inputTask, Func<TIn, Task<TOut>> continuationFunction) =>
        await continuationFunction(await inputTask);

    public static async Task<TOut> ThenAsync<TIn, TOut>(this Task<TIn> inputTask, Func<TIn, TOut> continuationFunction) =>
        continuationFunction(await inputTask);

    /// <returns>The input's value.</returns>
    public static async Task<T> ThenAsync<T>(this Task<T> inputTask, Action<T> continuationFunction)
    {
        var value = await inputTask;
        continuationFunction(value);
        return value;
    }

    /// <returns>The input's value.</returns>
    public static async Task<T> ThenAsync<T>(this Task<T> inputTask, Func<T, Task> continuationFunction)
    {
        var value = await inputTask;
        await continuationFunction(value);
        return value;
    }

    public static async Task<T> ThenAsync<T>(this Task inputTask, Func<Task<T>> continuationFunction)
    {
        await inputTask;
        return await continuationFunction();
    }

    public static async Task ThenAsync(this Task inputTask, Action continuationFunction)
    {
        await inputTask;
        continuationFunction();
    }
}
