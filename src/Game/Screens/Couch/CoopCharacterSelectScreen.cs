/*
 * Runs hero selection for a match on one shared screen and hands the finished line-up to
 * CouchCoopVisual. Each update either starts the match on a button press or runs the idle clock,
 * then lets the seats act in turn. A start by hand, the end of the demo countdown and a rematch
 * all meet in StartMatch, which gives empty seats to bots, records the line-up in
 * CoopRestartMatchData and starts the match. The visual has to be set before the screen is shown,
 * because OnShow binds the leave button to it.
 */
using Quantum.Zelvo;
using Vorlan.Zelvo.CouchCoop;

namespace Vorlan.Zelvo;

/// <summary>
/// Where the people on the couch choose their heroes, no two the same. Bots take the places that are empty when the match starts,
/// which it does by itself when all four have chosen, or when nobody has touched anything for a while.
/// </summary>
public sealed partial class CoopCharacterSelectScreen : UIScreen
{
    private const int TEAM_COUNT = 2;

    /// <summary>The seconds without a touch before the demo is counted down.</summary>
    public float m_inactivityCountownTime = 30;

    public float m_startDemoMatchTimer = 10;
    public float m_fadeMatchTimer = 3;
    public required Text m_countdownText;
    public required Node m_autoPlayPanel;
    public int m_buttonsPerRow = 2;
    public int m_playersPerTeam = 2;

    /// <summary>Both teams have the same heroes in the same order.</summary>
    public required ButtonOption[] m_team1Buttons;

    public required ButtonOption[] m_team2Buttons;

    /// <summary>By player.</summary>
    public required CouchCoopSelector[] m_selectionBoxes;

    public required PlayerColourProfiles m_colourProfiles;

    /// <summary>By team.</summary>
    public required CouchCoopReadyButton[] m_readyButtons;

    public required PushButton m_startButton;
    public required PushButton m_leaveButton;
    public float m_hapticAmplitude = 0.75f;
    public float m_hapticDuration = 0.25f;

    private CouchCoopVisual m_visual = null!;
    private SelectionPlayer[] m_players = [];
    private ActivityState m_activityState;
    /// <summary>
    /// Seconds left in the current activity state, reloaded by SetActivityState whenever a state is
    /// entered.
    /// </summary>
    private float m_selectionCountdown;
    private int m_shownSeconds = -1;
    private bool m_gameStarted;
    private bool m_isRematch;
    private Tween? m_fade;

    public enum ActivityState
    {
        PlayerInteraction,
        AutoPlayCountdown,
    }

    /// <summary>The first team's, then the second's.</summary>
    public IReadOnlyList<SelectionPlayer> Players => m_players;

    /// <summary>
    /// Goes by chosen heroes, not by input: someone who has only moved their box still counts as
    /// absent.
    /// </summary>
    private bool IsNobodyIn => !Array.Exists(m_players, player => player.HasHero);

    private bool IsStartPressed =>
        Devices.Keyboard.WasPressed(Key.Enter) || Array.Exists(m_players, static slot => slot.Player.WasPressed(Controls.PAUSE));

    public static CoopCharacterSelectScreen? ShowCharacterSelectScreen(ScreenContainer container, CouchCoopVisual ccv)
    {
        container.GetScreen<CoopCharacterSelectScreen>()?.m_visual = ccv;
        return container.ShowScreen<CoopCharacterSelectScreen>();
    }

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        // Seats are numbered team by team. With two players per team, 0 and 1 are the first team
        // and 2 and 3 the second, and StartMatch relies on this when it slices the array.
        m_players = [.. Enumerable.Range(0, TEAM_COUNT * m_playersPerTeam).Select(CreatePlayer)];
    }

    public override void OnUpdate(float dt)
    {
        if (IsStartPressed)
            StartByHand();
        else
            CountIdleTime(dt);

        // Turn about, so that neither team always gets a hero that both reach for.
        for (var seat = 0; seat < m_playersPerTeam; seat++)
        {
            // With two per team the seats act in the order 0, 2, 1, 3. The check on m_gameStarted
            // stops the remaining seats as soon as one of them sets the match going.
            for (var team = 0; team < TEAM_COUNT && !m_gameStarted; team++)
                UpdatePlayerSelection(m_players[team * m_playersPerTeam + seat]);
        }
    }

    protected override void OnShow()
    {
        (m_gameStarted, m_isRematch) = (false, CoopRestartMatchData.IsRematch);
        (m_startButton.Clicked, m_leaveButton.Clicked) = (StartByHand, m_visual.BackToMain);
        SetActivityState(ActivityState.PlayerInteraction);
        // Has to come before StartRematch, which writes the stored heroes into the seats.
        ResetGrids();
        if (m_isRematch)
            StartRematch();
        else
            CoopRestartMatchData.ResetReplayData();
    }

    protected override void OnHide()
    {
        foreach (var option in m_team1Buttons.Concat(m_team2Buttons))
            option.Button.Clicked = null;
    }

    protected override void DoHideVisuals(bool instant)
    {
        m_fade?.Stop();
        base.DoHideVisuals(instant);
        if (instant || m_isRematch)
            return;

        // The fade starts from full opacity, whatever an earlier fade that was stopped halfway
        // left behind.
        m_canvasGroup.Alpha = 1;
        m_fade = Tween.Play(this, 1, 0, m_fadeMatchTimer, alpha => m_canvasGroup.Alpha = alpha);
    }

    private SelectionPlayer CreatePlayer(int slot) => new()
    {
        Player = Controls.Players[slot],
        PlayerIndex = slot,
        Selector = m_selectionBoxes[slot],
        Row = slot / m_buttonsPerRow,
        Col = slot % m_buttonsPerRow,
    };

    /// <summary>
    /// Entering a state also reloads its clock, so calling this again with the same state restarts
    /// the wait.
    /// </summary>
    private void SetActivityState(ActivityState state)
    {
        var isIdle = state is ActivityState.AutoPlayCountdown;
        (m_activityState, m_autoPlayPanel.Active) = (state, isIdle);
        m_selectionCountdown = isIdle ? m_startDemoMatchTimer : m_inactivityCountownTime;
    }

    private void CountIdleTime(float seconds)
    {
        m_selectionCountdown -= seconds;
        // The expired demo countdown is tested first, so one call can't both open the countdown
        // and end it. With the default times, 30 idle seconds open the panel and 10 more start the
        // match.
        if (m_selectionCountdown <= 0 && m_activityState is ActivityState.AutoPlayCountdown)
            StartMatch(botMatch: IsNobodyIn);
        else if (m_selectionCountdown <= 0)
            SetActivityState(ActivityState.AutoPlayCountdown);

        var secondsLeft = (int)MathF.Round(m_selectionCountdown);
        if (m_activityState is ActivityState.AutoPlayCountdown && secondsLeft != m_shownSeconds)
            (m_shownSeconds, m_countdownText.Value) = (secondsLeft, $"Demo mode starts in: {secondsLeft}");
    }

    // With nobody in, the bots play the demo, which says so and gives way to the first touch.
    private void StartByHand() => StartMatch(botMatch: IsNobodyIn);

    private void StartRematch()
    {
        foreach (var (player, hero, isBot) in m_players.Zip(CoopRestartMatchData.HeroTypes, CoopRestartMatchData.IsBot))
            (player.SelectedHeroIdx, player.IsBot) = ((int)hero, isBot);
        StartMatch(CoopRestartMatchData.IsDemoMatch);
    }

    /// <summary>
    /// Callers work out botMatch before the call, because once FillEmptySlots has run every seat
    /// has a hero and IsNobodyIn would be false.
    /// </summary>
    private void StartMatch(bool botMatch)
    {
        if (m_gameStarted)
            return;

        m_gameStarted = true;
        // Comes before the line-up is recorded and handed over, since both read each seat's hero
        // and bot flag.
        FillEmptySlots();
        CoopRestartMatchData.SetRematchData(
            [.. m_players.Select(player => (HeroType)player.SelectedHeroIdx)], [.. m_players.Select(player => player.IsBot)], botMatch);
        m_visual.StartCoopMatch(m_players[..m_playersPerTeam], m_players[m_playersPerTeam..], botMatch);
        m_visual.StartCountdown();
    }

    private void FillEmptySlots()
    {
        // One team's buttons are enough, as both teams offer the same heroes. The pool must hold
        // at least one free hero for each empty seat.
        var pool = m_team1Buttons.Where(option => !IsTaken(option.HeroType)).ToList();
        foreach (var player in m_players.Where(player => !player.HasHero))
        {
            var drawn = pool[Random.Shared.Next(pool.Count)];
            // A drawn hero leaves the pool, so that two bots can't get the same one.
            pool.Remove(drawn);
            (player.SelectedHeroIdx, player.IsBot) = ((int)drawn.HeroType, true);
            foreach (var option in OptionsOf(drawn.HeroType))
                option.AIIndicator.Active = true;
        }
    }
}
