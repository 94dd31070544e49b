namespace Vorlan.Zelvo;

/// <summary>The countdown on the couch. It waits out the match's introduction, so that "GO!" is when the heroes may move.</summary>
public sealed class CoopCountdownScreen : CountdownScreen
{
    /// <summary>Shown until the count begins.</summary>
    public required Node m_getReady;

    private CouchCoopCanvas m_mainCanvas = null!;

    public static CoopCountdownScreen? ShowCoopCountdown(ScreenContainer container, CouchCoopCanvas ccc)
    {
        container.GetScreen<CoopCountdownScreen>()?.m_mainCanvas = ccc;
        return container.ShowScreen<CoopCountdownScreen>();
    }

    public override void OnUpdate(float dt)
    {
        m_getReady.Active = m_mainCanvas.Visual.IsInIntroduction;
        if (!m_getReady.Active)
            base.OnUpdate(dt);
    }

    protected override void OnCountFinished()
    {
        if (m_mainCanvas.CurrentState == CouchCoopCanvas.UiState.Countdown)
            m_mainCanvas.SetNextState(CouchCoopCanvas.UiState.Battle);
    }
}
