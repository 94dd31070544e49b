namespace Vorlan.Zelvo;

/// <summary>The HUD of a stored match: the battle's header, play and pause, and a way out. While it shows, it steps the playback.</summary>
public sealed class PlayReplayHUDScreen : UIScreen, IPlayScreen
{
    public required PushButton m_playButton;
    public required Picture m_buttonImage;
    public required Sprite m_playSprite;
    public required Sprite m_pauseSprite;
    public required PushButton m_exitReplayButton;
    public required GameDetailsHUD m_gameDetailsHUD;

    /// <summary>Shown while the playback stands still, so that a replay that waits for play does not look stuck.</summary>
    public Node? m_pausedNote;

    private SimVisual? m_simVisual;
    private bool m_gameIsPaused;
    private bool m_controllingSessionTime;

    public void ConfigureVariables(UIManagerPlay manager, SimVisual simVisual)
    {
        m_simVisual = simVisual;
        simVisual.OnScoreAdded -= AddScore;
        simVisual.OnScoreAdded += AddScore;
    }

    public void AddScore(int amount, bool ourScore) => m_gameDetailsHUD.ScoreDisplay.AddScore(amount, ourScore);

    public void TogglePaused() => SetPaused(!m_gameIsPaused);

    public void ExitReplay() => m_simVisual?.BackToMain();

    public override void OnUpdate(float dt)
    {
        if (!m_gameIsPaused)
            m_simVisual?.QuantumManager.Step(dt);
    }

    protected override void OnCreate() => (m_playButton.Clicked, m_exitReplayButton.Clicked) = (TogglePaused, ExitReplay);

    protected override void OnUpdate()
    {
        if (m_simVisual.IsAlive())
            m_gameDetailsHUD.UpdateHUD(m_simVisual);
    }

    protected override void OnShow()
    {
        // The countdown's closing shows this screen again, by when the viewer may have pressed play.
        if (m_simVisual is null || m_controllingSessionTime)
            return;

        ControlSessionTime(true);
        SetPaused(true);
        m_gameDetailsHUD.Initialize(m_simVisual);
    }

    protected override void OnHide()
    {
        SetPaused(false);
        if (m_controllingSessionTime)
            ControlSessionTime(false);
    }

    private void ControlSessionTime(bool controls) =>
        m_simVisual!.QuantumManager.IsSessionUpdateDisabled = m_controllingSessionTime = controls;

    private void SetPaused(bool paused)
    {
        (m_gameIsPaused, m_buttonImage.Sprite) = (paused, paused ? m_playSprite : m_pauseSprite);
        m_pausedNote?.Active = paused;
    }
}
