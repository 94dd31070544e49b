namespace Vorlan.Zelvo;

/// <summary>Resume or surrender. Time stands still behind it, unless the match is online.</summary>
public sealed class PauseMenuUi : UIScreen
{
    public required PushButton m_surrenderButton;
    public required PushButton m_resumeButton;

    /// <summary>Warns that the fight goes on.</summary>
    public required Node m_onlineNote;

    /// <summary>Only where the match can be left from its pause, as on the couch.</summary>
    public PushButton? m_leaveButton;

    private GameMode m_gameMode;
    private Action? m_leave;

    private bool StopsTime => m_gameMode is GameMode.Local or GameMode.LocalMP or GameMode.Replay;

    public void SetGamePaused(GameMode gameMode)
    {
        m_gameMode = gameMode;
        m_onlineNote.Active = gameMode is GameMode.OnlineMP;
        if (StopsTime)
            Time.Scale = 0;
        else if (gameMode is not GameMode.OnlineMP)
            Log.Error($"Unhandled game mode: {gameMode} - no pause");
    }

    /// <summary>What the leave button does, once the pause has closed.</summary>
    public void InitLeave(Action leave) => m_leave = leave;

    public override void OnClose()
    {
        base.OnClose();
        (m_surrenderButton.Clicked, m_resumeButton.Clicked) = (null, null);
        m_leaveButton?.Clicked = null;
        if (StopsTime)
            Time.Scale = 1;
    }

    protected override void OnShow()
    {
        (m_surrenderButton.Clicked, m_resumeButton.Clicked) = (Surrender, Close);
        m_leaveButton?.Clicked = Leave;
        m_resumeButton.Select();
    }

    private void Leave()
    {
        Close();
        m_leave?.Invoke();
    }

    private void Surrender()
    {
        if (m_gameMode is GameMode.LocalMP)
        {
            m_container.GetScreen<ResultScreen>()?.RestartResult?.Invoke();
            return;
        }

        Scenes.Find<SimVisual>()?.Surrender();
        Close();
    }
}
