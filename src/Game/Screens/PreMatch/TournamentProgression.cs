/*
 * Plays the ladder between tournament matches as a state machine that OnUpdate advances. OnShow
 * lays out the teams and crosses and picks the first state: usually MovePlayerNextTier, then
 * DisplayVsText, then ExitProgressionScreen. The first match has no tier to climb from and starts
 * at DisplayVsText, while a completed tournament goes straight to DisplayFinalResult. Both end
 * states call the result function and close the screen.
 */
using Vorlan.Audio;

namespace Vorlan.Zelvo;

/// <summary>The tournament's ladder: the player's team climbs to its next opponents, and then the match may start.</summary>
public sealed class TournamentProgression : UIScreen
{
    public required Picture m_playerHeroMain;
    public required Picture m_playerHeroSecondary;
    public required Widget m_playerHeroesPanel;
    public required Text m_scoreText;

    // One of each for every match.
    public required Picture[] m_opponentHeroMain;
    public required Picture[] m_opponentHeroSecondary;
    public required Node[] m_opponentXpanels;
    public required Widget[] m_playerTierContainers;
    public required Text[] m_vsText;

    public required HeroVisualDatabase m_visualDatabase;
    public FloatCurve m_animationCurve = FloatCurve.Eased(0, 1, Ease.InOutCubic);
    public float m_vsTextAnimateTime = 0.75f;
    public float m_startMatchDelayTime = 1.25f;
    public float m_animatePlayerHeroesTime = 1;
    public float m_finalResultsShowTime = 3;
    public AudioEvent m_vsSound = new();

    private ClientData m_clientData = null!;
    private bool m_isComplete;
    private ResultFunc? m_resultFunc;
    private ProgressState m_state;
    /// <summary>
    /// Seconds spent in the current state; Enter sets it back to zero.
    /// </summary>
    private float m_currentTime;
    /// <summary>
    /// The index of the next opponent, and so also the number already crossed out: at 2, opponents
    /// 0 and 1 are crossed out and the text at index 2 grows.
    /// </summary>
    private int m_matchCount;
    private float m_maxVsTextScale;

    public delegate void ResultFunc();

    public enum ProgressState
    {
        MovePlayerNextTier,
        DisplayVsText,
        ExitProgressionScreen,
        DisplayFinalResult,
    }

    /// <summary>
    /// The data must be set before the screen is shown, because OnShow reads it. The screen is
    /// returned so that the caller can go on to SetResult.
    /// </summary>
    public static TournamentProgression? ShowProgression(ScreenContainer container, ClientData clientData, bool isComplete)
    {
        container.GetScreen<TournamentProgression>()?.SetNextProgression(clientData, isComplete);
        return container.ShowScreen<TournamentProgression>();
    }

    public void SetNextProgression(ClientData clientData, bool isComplete) => (m_clientData, m_isComplete) = (clientData, isComplete);

    /// <summary>Called when the ladder has played out.</summary>
    public void SetResult(ResultFunc resultFunc) => m_resultFunc = resultFunc;

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        // Read here because OnShow sets the scales to zero. The first text's size serves for all
        // of them.
        m_maxVsTextScale = m_vsText[0].LocalScale.X;
    }

    public override void OnUpdate(float dt)
    {
        m_currentTime += dt;
        switch (m_state)
        {
            case ProgressState.MovePlayerNextTier:
                MovePlayer();
                break;
            case ProgressState.DisplayVsText:
                GrowVsText();
                break;
            // Until its delay has passed, an end state matches no case and the screen simply
            // waits.
            case ProgressState.ExitProgressionScreen when m_currentTime >= m_startMatchDelayTime:
            case ProgressState.DisplayFinalResult when m_currentTime >= m_finalResultsShowTime:
                m_resultFunc?.Invoke();
                Close();
                break;
        }
    }

    public override void OnClose()
    {
        base.OnClose();
        CrossOut(0);
    }

    protected override void OnShow()
    {
        var tournament = m_clientData.TournamentConfiguration;
        (m_scoreText.Value, m_matchCount) = ($"{tournament.AccumulatedScore}", tournament.MatchCount);
        foreach (var text in m_vsText)
            (text.Active, text.Scale) = (false, 0);

        ShowTeam(m_clientData.TeamConfiguration, m_playerHeroMain, m_playerHeroSecondary);
        foreach (var (team, main, secondary) in tournament.TournamentOpponentTeamConfig.Zip(m_opponentHeroMain, m_opponentHeroSecondary))
            ShowTeam(team, main, secondary);

        // The panel is hung in its destination at once; MovePlayer then offsets it back to where
        // it came from. With one match played, it belongs to container 1 and appears to climb from
        // container 0.
        m_playerHeroesPanel.SetParent(m_isComplete ? m_playerTierContainers[^1] : m_playerTierContainers[m_matchCount]);
        m_playerHeroesPanel.Offset = Vector2.Zero;
        CrossOut(m_isComplete ? m_opponentXpanels.Length : m_matchCount);
        if (m_isComplete)
            Enter(ProgressState.DisplayFinalResult);
        else
            Enter(m_matchCount < 1 ? ProgressState.DisplayVsText : ProgressState.MovePlayerNextTier);
    }

    private void ShowTeam(SelectedTeamConfiguration team, Picture main, Picture secondary)
    {
        main.Sprite = m_visualDatabase.PortraitOf(team.SelectedHero.HeroType);
        secondary.Sprite = m_visualDatabase.PortraitOf(team.SelectedSecondHero.HeroType);
    }

    private void CrossOut(int defeated)
    {
        for (var i = 0; i < m_opponentXpanels.Length; i++)
            m_opponentXpanels[i].Active = i < defeated;
    }

    private void Enter(ProgressState state)
    {
        (m_state, m_currentTime) = (state, 0);
        if (state is not ProgressState.DisplayVsText)
            return;

        // OnShow has hidden all the texts at scale zero, so only this match's text appears, and it
        // grows from nothing.
        m_vsText[m_matchCount].Active = true;
        m_vsSound.Play();
    }

    /// <summary>
    /// Needs at least one match played, since it reads the container before the current one; OnShow
    /// sees to that by skipping this state at zero.
    /// </summary>
    private void MovePlayer()
    {
        var (current, next) = (m_playerTierContainers[m_matchCount - 1], m_playerTierContainers[m_matchCount]);
        // The offset that puts the panel over the old container, measured from the new one. It
        // shrinks as progress grows: at 0.25 three quarters of it remain, and at 1 the panel rests
        // in place.
        var start = next.FromWindow(current.WindowArea.Center) - next.ActualSize / 2;
        m_playerHeroesPanel.Offset = start * (1 - ProgressOver(m_animatePlayerHeroesTime));
        if (m_currentTime >= m_animatePlayerHeroesTime)
            Enter(ProgressState.DisplayVsText);
    }

    private void GrowVsText()
    {
        m_vsText[m_matchCount].Scale = m_maxVsTextScale * ProgressOver(m_vsTextAnimateTime);
        if (m_currentTime >= m_vsTextAnimateTime)
            Enter(ProgressState.ExitProgressionScreen);
    }

    /// <summary>
    /// Clamped after the curve, so a curve that overshoots cannot carry the panel past its place or
    /// the text beyond its full size.
    /// </summary>
    private float ProgressOver(float seconds) => Maths.Clamp01(m_animationCurve.At(Maths.Progress(m_currentTime, seconds)));
}
