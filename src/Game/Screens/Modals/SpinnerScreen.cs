namespace Vorlan.Zelvo;

/// <summary>Covers a container's screens while something is awaited.</summary>
public sealed class SpinnerScreen : UIScreen
{
    private int m_waits;

    public static void PerformAwaitableWithSpinner(ScreenContainer container, Task awaitable) =>
        (container.ShowScreen<SpinnerScreen>()?.PerformTaskWithSpinner(awaitable) ?? awaitable).Forget();

    /// <summary>The spinner goes with the last of its waits, also when that fails or another screen has covered it.</summary>
    public async Task PerformTaskWithSpinner(Task awaitable)
    {
        m_waits++;
        try
        {
            await awaitable;
        }
        finally
        {
            if (--m_waits == 0 && !IsDestroyed)
                Leave();
        }
    }

    // Closing a covered screen would show the top one again, and so reset it.
    private void Leave()
    {
        if (m_container.TopScreen == this)
            Close();
        else
            RemoveFromHistory();
    }
}
