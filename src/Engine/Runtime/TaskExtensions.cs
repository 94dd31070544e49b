namespace Vorlan.Engine;

/// <summary>The one way to start a task without awaiting it.</summary>
public static class TaskExtensions
{
    /// <summary>Lets the task run on by itself. Its failure is logged; its cancellation is not a failure.</summary>
    public static void Forget(this Task task)
    {
        if (!task.IsCompletedSuccessfully)
            _ = LogFailure(task);
    }

    private static async Task LogFailure(Task task)
    {
        await task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (task.Exception?.InnerException is { } failure and not OperationCanceledException)
            Log.Exception(failure);
    }
}
