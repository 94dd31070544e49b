/*
 * Moves the couch interface through its stages and shows the matching screen for each. OnInit
 * opens the selection, StartCountdown the countdown, the countdown screen asks for the battle when
 * its count ends, and OnMatchComplete brings up the result. Those changes go through SetNextState,
 * which ignores a request for the current stage. SetConfig must be called before the countdown,
 * which takes its length from the config.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>Shows the screen that belongs to each stage of a couch match.</summary>
public sealed class CouchCoopCanvas : Component
{
    public required ScreenContainer m_screens;

    private CouchCoopVisual m_visual = null!;
    private GameConfig m_config = null!;
    private UiState m_currentState;
    private CoopGameHUDScreen m_gameHUDScreen = null!;
    private ResultScreen m_resultsScreen = null!;

    public enum UiState
    {
        Init,
        Selection,
        Countdown,
        Battle,
        EndGame,
    }

    public UiState CurrentState => m_currentState;

    public CouchCoopVisual Visual => m_visual;

    public CoopGameHUDScreen GameHUDScreen => m_gameHUDScreen;

    public ResultScreen ResultsScreen => m_resultsScreen;

    /// <summary>
    /// Read from the top screen, so there is no separate flag to keep in step with the menu.
    /// </summary>
    public bool IsPaused => m_screens.TopScreen is PauseMenuUi;

    /// <summary>Only the battle pauses, as every fight does: the fading "GO!" keeps real time, and would raise the HUD over it.</summary>
    public bool CanPause => m_currentState == UiState.Battle && m_screens.TopScreen is CoopGameHUDScreen;

    public void OnInit()
    {
        (m_visual, m_currentState) = (Node.GetInParents<CouchCoopVisual>()!, UiState.Init);
        (m_gameHUDScreen, m_resultsScreen) = (m_screens.GetScreen<CoopGameHUDScreen>()!, m_screens.GetScreen<ResultScreen>()!);
        m_screens.GetScreen<PauseMenuUi>()!.InitLeave(m_visual.BackToMain);
        // The state was set to Init above, so this counts as a change and the selection screen is
        // shown.
        SetNextState(UiState.Selection);
    }

    public void Pause()
    {
        if (CanPause)
            m_screens.ShowScreen<PauseMenuUi>()!.SetGamePaused(GameMode.LocalMP);
    }

    /// <summary>
    /// Does nothing unless the pause menu is on top, which lets OnMatchComplete call it without
    /// checking.
    /// </summary>
    public void Resume() => (m_screens.TopScreen as PauseMenuUi)?.Close();

    public void SetConfig(GameConfig config) => m_config = config;

    public void SetNextState(UiState state)
    {
        if (state == m_currentState)
            return;

        // Recorded before any screen changes, so that code which reads CurrentState while a screen
        // is shown or ended sees the new stage.
        m_currentState = state;
        switch (state)
        {
            case UiState.Selection:
                CoopCharacterSelectScreen.ShowCharacterSelectScreen(m_screens, m_visual);
                break;
            case UiState.Countdown:
                CoopCountdownScreen.ShowCoopCountdown(m_screens, this)?.SetCountdownTime(m_config.CountdownTime.AsFloat);
                break;
            case UiState.Battle:
                // The count is ended before the HUD is shown, so it doesn't run on into the
                // battle.
                m_screens.GetScreen<CoopCountdownScreen>()?.EndCount();
                m_screens.ShowScreen<CoopGameHUDScreen>();
                break;
            case UiState.EndGame:
                m_screens.ShowScreen<ResultScreen>();
                break;
        }
    }

    public void StartCountdown() => SetNextState(UiState.Countdown);

    /// <summary>A pause that came in the same frame would stop the result's clock.</summary>
    public void OnMatchComplete(bool[] winningTeam, List<string> playerIds, HeroType[] heroTypes, bool[] isHuman)
    {
        Resume();
        SetNextState(UiState.EndGame);
        // The results are passed to the screen after it has been shown.
        m_resultsScreen.OnMatchComplete(winningTeam, playerIds, heroTypes, isHuman);
    }

    /// <summary>Called by the client's state every frame.</summary>
    public new void OnUpdate() => m_screens.OnUpdate(Time.Delta);
}
