namespace Vorlan.Engine.UI;

/// <summary>The interface's share of a frame.</summary>
internal static class Interface
{
    /// <summary>Before the components' updates, so that they see what was pressed.</summary>
    public static void HandleInput()
    {
        Guard(Pointer.Update);
        Guard(Selection.Update);
    }

    public static void Animate() => Guard(Canvas.AnimateAll);

    public static void Reset()
    {
        Pointer.Reset();
        Selection.Reset();
    }

    private static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
