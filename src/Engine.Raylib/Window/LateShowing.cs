namespace Vorlan.Engine.Platform;

/// <summary>
/// Lets a software renderer that has fallen behind go on drawing a frame while the game works out the next one, and shows the frame
/// only when the next one is about to draw into the window. That gives a few more frames a second, but each is up to a frame older
/// when the player sees it, so a window shows late only when it is told to.
/// </summary>
/// <param name="show">Ends the frame in the window and shows it.</param>
internal sealed class LateShowing(Action show)
{
    /// <summary>The last frame is drawn but not yet shown, and the window holds its picture.</summary>
    private bool m_isPending;

    public bool IsWanted { get; set; }

    /// <summary>Starts a frame, other than in the window, which may still hold the last one.</summary>
    public void Begin()
    {
        if (!m_isPending)
            Raylib.BeginDrawing();
    }

    /// <summary>Shows the last frame if it is still to be shown. Call it before anything is drawn into the window.</summary>
    public void ShowPending()
    {
        if (!m_isPending)
            return;

        show();
        Raylib.BeginDrawing();
        m_isPending = false;
    }

    /// <summary>Shows the frame now, or leaves the renderer drawing it until the next one needs the window.</summary>
    public void End(bool isBehind)
    {
        if (IsWanted && isBehind)
        {
            Rlgl.DrawRenderBatchActive();
            Display.StartDrawing();
            m_isPending = true;
        }
        else
            show();
    }
}
