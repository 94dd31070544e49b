/*
 * Shows how a match without a score ended, then waits for a restart or an exit. ShowResultScreen
 * has OnMatchComplete read the statistics, fill the rows, report each slot and clear the
 * statistics, and then shows the screen through its container. From OnShow on, OnUpdate runs one
 * timer through two states: a quiet wait, then a visible countdown whose end calls Expire. Restart
 * and exit go through callbacks that InitRestart and InitExit store, and each first records
 * whether a rematch follows.
 */
using Quantum.Zelvo;
using static Vorlan.Zelvo.AnalyticsConsts;

namespace Vorlan.Zelvo;

/// <summary>The end of a match without a score: the player's award and statistics. Left alone, it restarts or exits.</summary>
public sealed class ResultScreen : UIScreen
{
    /// <summary>
    /// Limits whose ability buttons are read for a restart; the rows follow the length of
    /// m_playerUIs instead.
    /// </summary>
    public const int PLAYER_COUNT = 4;

    public required HeroVisualDatabase m_visualDatabase;
    public required PlayerColourProfiles m_colourProfiles;

    /// <summary>The first one names the outcome.</summary>
    public required Text[] m_titleText;

    /// <summary>Dresses the screen for a victory, or for a defeat.</summary>
    public Action<bool>? m_showOutcome;

    public required EndOfMatchPlayerUI[] m_playerUIs;
    public required Node m_timerPanel;
    public required Text m_timeText;
    public required string m_timerPrefix;

    /// <summary>The seconds before the countdown starts.</summary>
    public float m_inactivityTime = 20;

    public float m_autoResetTime = 10;
    public required TimerExpireAction m_timerExpireAction;

    /// <summary>Any player's ability button restarts; the exit button exits.</summary>
    public required TimerExpireAction[] m_allowedActions;

    public required PushButton m_exitButton;
    public required Text m_exitText;

    private RestartState? m_restartResult;
    private ExitState? m_exitResult;
    private ActivityState m_currentState;
    /// <summary>
    /// Seconds left in the current state; SetActivityState refills it at each change.
    /// </summary>
    private float m_resetTimer;
    /// <summary>
    /// Starts at -1, which no countdown begins with, so the first second is written.
    /// </summary>
    private int m_shownSeconds = -1;
    private bool m_hasExpired;
    private bool m_hasExited;

    public delegate void RestartState();

    public delegate void ExitState();

    public enum ActivityState
    {
        PlayerInteraction,
        Inactivity,
    }

    public enum TimerExpireAction
    {
        Restart,
        Exit,
    }

    public RestartState? RestartResult => m_restartResult;

    public static ResultScreen? ShowResultScreen(
        ScreenContainer container, bool[] winningTeam, IReadOnlyList<string> playerIds, HeroType[] heroTypes, bool[] isHuman)
    {
        // Filled before the container shows it, so the results are in place when it appears.
        container.GetScreen<ResultScreen>()?.OnMatchComplete(winningTeam, playerIds, heroTypes, isHuman);
        return container.ShowScreen<ResultScreen>();
    }

    public void InitRestart(RestartState restart) => m_restartResult = restart;

    public void InitExit(ExitState exit) => m_exitResult = exit;

    public void InitExitText(string text) => m_exitText.Value = text;

    /// <summary>Every list is by hero slot. The row that shows is that of the last human.</summary>
    public void OnMatchComplete(bool[] winningTeam, IReadOnlyList<string> playerIds, HeroType[] heroTypes, bool[] isHuman)
    {
        // LastIndexOf gives -1 when no human played, and Max turns that into slot 0. For humans in
        // slots 0 and 2 the row shown is that of slot 2.
        var (results, shownSlot) = (HeroResult.OfAll(playerIds), Math.Max(0, Array.LastIndexOf(isHuman, true)));
        m_titleText[0].Value = winningTeam[shownSlot] ? "Winner!" : "Defeat!";
        m_showOutcome?.Invoke(winningTeam[shownSlot]);
        for (var slot = 0; slot < m_playerUIs.Length; slot++)
        {
            m_playerUIs[slot].Node.Active = slot == shownSlot;
            // Portraits appear for the whole team of the shown slot, though its row alone is
            // active. Two slots are on the same team when their winningTeam values are equal.
            m_playerUIs[slot].SetHeroImageActive(slot < winningTeam.Length && winningTeam[slot] == winningTeam[shownSlot]);
            // There may be more rows than players; the surplus rows are switched off above and
            // have no results to read. Up to winningTeam's length, the other lists need an entry
            // for each slot.
            if (slot >= winningTeam.Length)
                continue;

            FillRow(slot, results[slot], heroTypes[slot]);
            Report(slot, results[slot], heroTypes[slot], winningTeam[slot], isHuman[slot]);
        }

        // Has to follow OfAll, which reads the group's statistics. Clearing them keeps this
        // match's numbers out of the next one.
        AnalyticsManagement.TryClearGroup(MATCH_STATISTICS_GROUP);
        Show();
    }

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        m_timerPanel.Active = false;
    }

    public override void OnUpdate(float dt)
    {
        m_resetTimer -= Time.Delta;
        // Tested before the change of state below, so the end of the quiet wait starts the
        // countdown and does not expire at once. After expiry this branch is taken on each update
        // until the state is set again, so ability presses are no longer read.
        if (m_resetTimer <= 0 && m_currentState is ActivityState.Inactivity)
        {
            Expire();
            return;
        }

        if (m_resetTimer <= 0)
            SetActivityState(ActivityState.Inactivity);
        if (m_currentState is ActivityState.Inactivity)
            ShowTimer((int)MathF.Round(m_resetTimer));
        // Works in both states, so players need not wait for the countdown to restart.
        if (m_allowedActions.Contains(TimerExpireAction.Restart) && AnyonePressedAbility())
            ResetGame();
    }

    protected override void OnShow()
    {
        // A demo match skips the quiet wait and opens with the countdown running.
        SetActivityState(CoopRestartMatchData.IsDemoMatch ? ActivityState.Inactivity : ActivityState.PlayerInteraction);
        // Without Exit among the allowed actions the button does nothing, but the timer may still
        // exit, as Expire does not consult the list.
        m_exitButton.Clicked = m_allowedActions.Contains(TimerExpireAction.Exit) ? ExitToMenu : null;
        (m_hasExpired, m_hasExited) = (false, false);
    }

    protected override void OnHide() => m_exitButton.Clicked = null;

    private static bool AnyonePressedAbility() => Controls.Players.Take(PLAYER_COUNT).Any(player => player.WasPressed(Controls.ABILITY));

    private static void Report(int slot, HeroResult result, HeroType type, bool won, bool isHuman) => AnalyticsOnlineModule.SendAnalytic(
        OnlineAnalyticsConsts.END_MATCH_RESULT,
        OnlineAnalyticsConsts.COUCH_COOP_END_MATCH,
        new(TEAM_WON_ID, $"{won}"),
        new(PLAYER_REF_ID, $"{slot}"),
        new(IS_HUMAN_PLAYER_ID, $"{isHuman}"),
        new(HERO_TYPE_ID, $"{type}"),
        new(AWARD_ID, result.Award),
        new(DAMAGE_DEALT_ID, $"{result.DamageDealt}"),
        new(DAMAGE_RECEIVED_ID, $"{result.DamageReceived}"),
        new(KILLS_MADE_ID, $"{result.KnockOuts}"),
        new(DODGE_USED_ID, $"{result.Dodges}"),
        new(ABILITY_USED_ID, $"{result.Abilities}")).Forget();

    private void FillRow(int slot, HeroResult result, HeroType heroType)
    {
        var portrait = m_visualDatabase.PortraitOf(heroType);
        // Colours repeat when there are more slots than colours: with three, slot 3 takes the
        // colour at index 0, while its label reads P 4.
        var colour = m_colourProfiles.ColourDatas[slot % m_colourProfiles.ColourDatas.Length].MainColour;
        m_playerUIs[slot].OnInit(
            $"P {slot + 1}", result.Award, result.DamageDealtText, result.DamageReceivedText, result.KnockOutText, portrait, colour);
    }

    /// <summary>
    /// Timer, panel and state change together here, so the panel is visible just while the
    /// countdown runs.
    /// </summary>
    private void SetActivityState(ActivityState state)
    {
        var isInactive = state is ActivityState.Inactivity;
        (m_resetTimer, m_timerPanel.Active, m_currentState) = (isInactive ? m_autoResetTime : m_inactivityTime, isInactive, state);
    }

    private void ShowTimer(int seconds)
    {
        // OnUpdate calls this on each update of the countdown, but the text is rebuilt when the
        // rounded second changes: 9.6 and 10 both read 10, and 9.4 reads 9.
        if (seconds != m_shownSeconds)
            (m_shownSeconds, m_timeText.Value) = (seconds, $"{m_timerPrefix}: {seconds}");
    }

    private void Expire()
    {
        // The timer stays at or below zero after it runs out, so OnUpdate keeps calling; the flag
        // lets the action run once per showing.
        if (m_hasExpired)
            return;

        m_hasExpired = true;
        if (m_timerExpireAction is TimerExpireAction.Exit)
            ExitToMenu();
        else
            ResetGame();
    }

    private void ResetGame()
    {
        // Set before the callback, so whatever the callback starts can already read it.
        CoopRestartMatchData.SetIsRematch(true);
        m_restartResult?.Invoke();
    }

    private void ExitToMenu()
    {
        if (m_hasExited)
            return;

        Log.Info("Exiting Result screen");
        CoopRestartMatchData.SetIsRematch(false);
        m_exitResult?.Invoke();
        m_hasExited = true;
    }
}
