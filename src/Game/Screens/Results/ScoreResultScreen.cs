/*
 * Plays out a score stage by stage, then banks, submits and reports it before offering the
 * options. ShowScoreResultScreen calculates the score and starts PerformScoreResults without
 * waiting; that method runs Reveal, Bank, Submit and Report in order. They share the client data
 * it stores first, and the list of stages from StagesOf, so the rows shown and the fields reported
 * agree. ExitToMenu leaves an online match and disconnects before it calls the exit handler set
 * through InitExit.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Audio;
using Vorlan.Shared.User;
using static Vorlan.Zelvo.AnalyticsConsts;
using static Vorlan.Zelvo.ScoreData;

namespace Vorlan.Zelvo;

/// <summary>The end of a scored match: the score is counted up stage by stage and submitted before it can be left.</summary>
public sealed class ScoreResultScreen : UIScreen
{
    /// <summary>In seconds: the length of each count-up, and of the holds before and after them.</summary>
    public const float HoldTimeBetweenScoreEvents = 0.5f;

    private const string WINS_KEY = "wins_key";
    private const string LOSSES_KEY = "losses_key";
    /// <summary>
    /// Within one count-up of half a second, eight ticks lie about 0.06 seconds apart.
    /// </summary>
    private const int TICKS_PER_COUNT = 8;
    private const float PITCH_RISE_PER_TICK = 0.012f;

    public required HeroVisualDatabase m_heroVisualDatabase;
    public required Picture[] m_heroImages;
    public required Text m_titleText;

    /// <summary>Dresses the screen for a victory, or for a defeat.</summary>
    public Action<bool>? m_showOutcome;

    public required ScoreResultScreenElement m_damageScore;
    public required ScoreResultScreenElement m_koScore;
    public required ScoreResultScreenElement m_damageBonus;
    public required ScoreResultScreenElement m_perfectBonus;
    public required ScoreResultScreenElement m_doublePerfectBonus;
    public required ScoreResultScreenElement m_timeScore;
    public required ScoreResultScreenElement m_timeBonusScore;

    /// <summary>The running total.</summary>
    public required Text m_totalScoreText;

    /// <summary>The match's score, once it is counted.</summary>
    public required Text m_scoreText;

    public required Text m_tournamentTotalText;
    public required Node m_submittingPanel;
    public required Node m_notSentNote;
    public required Node m_optionsPanel;
    public required Text m_exitText;
    public required PushButton m_exitButton;

    /// <summary>
    /// One event serves all the count-ups, so the pitch goes on rising from stage to stage: eight
    /// ticks add 0.096.
    /// </summary>
    private readonly AudioEvent m_tickSound = new(AudioID.UI_COUNT);
    private ResultScreen.ExitState? m_exitResult;
    /// <summary>
    /// Unset until PerformScoreResults begins; Bank, Submit, Report and the exit all read it.
    /// </summary>
    private ClientData m_clientData = null!;
    private bool m_hasExited;

    public static ScoreResultScreen? ShowScoreResultScreen(
        ScreenContainer container,
        bool victory,
        string playerId,
        IReadOnlyList<string> playerIds,
        HeroType[] heroTypes,
        GameCompletionData completionData,
        ClientData clientData)
    {
        var screen = container.ShowScreen<ScoreResultScreen>();
        var score = AnalyticsManagement.CalculateScore(playerId, playerIds, completionData);
        // Runs on after this method returns, so the caller gets the screen while the score is
        // still being counted.
        screen?.PerformScoreResults(victory, score, heroTypes, clientData).Forget();
        return screen;
    }

    public static bool ShouldSendLeaderboardResults(ClientData clientData)
    {
        // A battle counts when played online or as a ranked local game against bots; a tournament
        // counts in any game mode. Replays are held back by the caller, since a replayed
        // tournament would pass here.
        if (clientData.MatchMode is MatchMode.Battle)
            return clientData is { GameMode: GameMode.OnlineMP } or { GameMode: GameMode.Local, IsRankedBotGame: true };
        if (clientData.MatchMode is MatchMode.Tournament)
            return true;

        Log.Info($"Match data not logged. Match Mode: {clientData.MatchMode}. Game mode: {clientData.GameMode}");
        return false;
    }

    /// <summary>Counts the match among the lifetime wins or losses, and reports both.</summary>
    public static void SendWinLossAnalytic(bool victory)
    {
        // A key not yet stored reads as 0. From 3 wins and 2 losses, a victory stores 4 and 2 and
        // reports 6 matches.
        var wins = Preferences.GetInt(WINS_KEY, 0) + (victory ? 1 : 0);
        var losses = Preferences.GetInt(LOSSES_KEY, 0) + (victory ? 0 : 1);
        Preferences.SetInt(WINS_KEY, wins);
        Preferences.SetInt(LOSSES_KEY, losses);
        AnalyticsOnlineModule.SendAnalytic(
            "match_end_result",
            "wins_and_losses",
            new("player_total_wins", $"{wins}"),
            new("player_total_losses", $"{losses}"),
            new("total_matches", $"{wins + losses}")).Forget();
    }

    public void InitExit(ResultScreen.ExitState exit) => m_exitResult = exit;

    public void InitExitText(string text) => m_exitText.Value = text;

    public void SetWinningText(bool victory)
    {
        m_titleText.Value = victory ? "Winner!" : "Defeat!";
        m_showOutcome?.Invoke(victory);
    }

    public async Task ExitToMenu()
    {
        if (m_clientData.GameMode is GameMode.OnlineMP)
            await LeaveOnlineMatch();
        // Tested after the wait, because a second click can arrive during the disconnect.
        // Whichever call gets here first runs the handler, and a later one returns.
        if (m_hasExited)
            return;

        m_exitResult?.Invoke();
        m_hasExited = true;
    }

    protected override void OnShow() => m_exitButton.Clicked = () => ExitToMenu().Forget();

    protected override void OnHide() => m_exitButton.Clicked = null;

    private async Task PerformScoreResults(bool victory, ScoreData score, HeroType[] heroTypes, ClientData clientData)
    {
        m_clientData = clientData;
        SetWinningText(victory);
        // Zip stops at the shorter list, so spare images keep their sprite and spare heroes are
        // not shown.
        foreach (var (image, heroType) in m_heroImages.Zip(heroTypes))
            image.Sprite = m_heroVisualDatabase.PortraitOf(heroType);

        var stages = StagesOf(score);
        await Reveal(stages, score);
        var total = score.GetTotalScore(TerminatingScoreStage.None);
        // Bank stands first, so the match's score is shown, and a tournament's total grows, even
        // if the later conditions stop the submission. It answers null for modes that are neither
        // battle nor tournament.
        if (Bank(total) is { } banked && clientData.GameMode is not GameMode.Replay && ShouldSendLeaderboardResults(clientData))
            await Submit(banked, victory);

        Report(stages, total);
        // Watching a replay must not add to the lifetime counts a second time.
        if (clientData.GameMode is not GameMode.Replay)
            SendWinLossAnalytic(victory);
        // Reveal switched these off. They return last, when the submission has been answered, so
        // the options do not invite the player to leave midway.
        m_optionsPanel.Active = true;
    }

    /// <summary>
    /// The order here is the order of the reveal and of the reported fields. Multiplies affects the
    /// row's "x" and its sound; the arithmetic itself stays in ScoreData.
    /// </summary>
    private Stage[] StagesOf(ScoreData score) =>
    [
        new(TerminatingScoreStage.Damage, m_damageScore, score.DamageScore, DAMAGE_DEALT_ID),
        new(TerminatingScoreStage.KO, m_koScore, score.KOScore, KO_SCORE_ID),
        new(TerminatingScoreStage.DamageBonus, m_damageBonus, score.DamageBonus, DAMAGE_BONUS_ID, Multiplies: true),
        new(TerminatingScoreStage.PerfectBonus, m_perfectBonus, score.PerfectBonus, PERFECT_BONUS_ID),
        new(TerminatingScoreStage.DoublePerfectBonus, m_doublePerfectBonus, score.DoublePerfectBonus, DOUBLE_PERFECT_BONUS_ID),
        new(TerminatingScoreStage.TimeScore, m_timeScore, score.TimeScore, TIME_SCORE_ID),
        new(TerminatingScoreStage.TimeBonus, m_timeBonusScore, score.TimeBonus, TIME_SCORE_BONUS_ID, Multiplies: true),
    ];

    private async Task Reveal(Stage[] stages, ScoreData score)
    {
        m_optionsPanel.Active = false;
        // Unearned rows are taken out, while earned ones turn transparent and keep their place, so
        // nothing shifts as they appear one by one.
        foreach (var stage in stages)
            stage.Row.Disable(deactivate: stage.Value is null);
        await Wait(HoldTimeBetweenScoreEvents);

        var total = 0;
        foreach (var stage in stages.Where(stage => stage.Value is not null))
        {
            stage.Row.Enable(stage.Multiplies ? $"{stage.Value:N0}x" : $"{stage.Value:N0}");
            (stage.Multiplies ? AudioManager.UI?.Accepted : AudioManager.UI?.Confirm)?.Play();
            // Arguments are evaluated left to right: the old total is passed as the start before
            // the assignment replaces it. Totals of 1,200 and then 1,500 count from 0 to 1,200,
            // then from 1,200 to 1,500. The await keeps the stages from overlapping.
            await CountUp(m_totalScoreText, total, total = score.GetTotalScore(stage.Name));
        }

        await Wait(HoldTimeBetweenScoreEvents);
        AudioManager.UI?.EndCount.Play();
    }

    /// <summary>
    /// The tween itself is linear and drives the ticks at an even pace, while the number is eased
    /// separately and slows towards its end.
    /// </summary>
    private Tween CountUp(Text text, int from, int to)
    {
        var ticks = 0;
        return Tween.Play(this, HoldTimeBetweenScoreEvents, Count, Ease.Linear);

        void Count(float progress)
        {
            text.Value = $"{double.Lerp(from, to, Ease.OutQuad.At(progress)):N0}";
            // Progress is cut into eighths, and a tick sounds when the eighth changes: 0.12 gives
            // 0 and stays silent, 0.13 gives 1 and ticks. A slow frame that crosses several
            // eighths ticks once, and a count that goes nowhere makes no sound.
            if (from == to || (int)(progress * TICKS_PER_COUNT) == ticks)
                return;

            ticks = (int)(progress * TICKS_PER_COUNT);
            m_tickSound.m_pitch += PITCH_RISE_PER_TICK;
            m_tickSound.Play();
        }
    }

    /// <summary>Shows what the match comes to, adds it to a tournament's total, and answers with the score to submit.</summary>
    private int? Bank(int total)
    {
        if (m_clientData.MatchMode is not (MatchMode.Battle or MatchMode.Tournament))
            return null;

        (m_scoreText.Value, m_tournamentTotalText.Active) = ($"{total:N0}", m_clientData.MatchMode is MatchMode.Tournament);
        if (!m_tournamentTotalText.Active)
            return total;

        // A reference, not a copy, so the addition below lands in the tournament's configuration
        // and carries over to its next match.
        ref var accumulated = ref m_clientData.TournamentConfiguration.AccumulatedScore;
        // Not awaited, so the count runs while the score is submitted. Its bounds are taken before
        // the addition: with 3,000 banked and 1,200 earned it counts to 4,200, which is also what
        // is returned.
        CountUp(m_tournamentTotalText, accumulated, accumulated + total);
        return accumulated += total;
    }

    private async Task Submit(int score, bool victory)
    {
        // A mode without a leaderboard is logged and passed over; the player sees neither the
        // submitting panel nor the note.
        if (m_clientData.ClientSettings.OnlineConfig.FindLeaderboard(m_clientData.MatchMode) is not { } board)
        {
            Log.Warning($"No leaderboard is set for match mode {m_clientData.MatchMode}, so the score is not sent");
            return;
        }

        var team = m_clientData.TeamConfiguration;
        var metadata = new LeaderboardMetadata(
            team.SelectedHero.HeroType, team.SelectedSecondHero.HeroType, m_clientData.MatchMode, victory);
        Log.Info("Sending score!");
        m_submittingPanel.Active = true;
        var sending = UserManager.Instance.SubmitLeaderboardScore(board.Id, board.IsTournament, score, Json.Write(metadata));
        // WaitAsync can abandon the wait when the screen's Lifetime ends, without cancelling the
        // sending. The lines below then do not run.
        var sent = await sending.WaitAsync(Lifetime);
        (m_submittingPanel.Active, m_notSentNote.Active) = (false, !sent.DidSucceed);
        // Not awaited, so the options can open while the unsent score is still pending.
        if (!sent.DidSucceed && UserManager.Instance.HasUnsentScores)
            WithdrawNoteOnceSent().Forget();
    }

    // The user service sends the score again, to the server that takes over from one that went away.
    private async Task WithdrawNoteOnceSent() => m_notSentNote.Active = !await UserManager.Instance.WhenScoresSent.WaitAsync(Lifetime);

    /// <summary>
    /// Stages that were not earned are left out of the event instead of being sent as zero; the
    /// total is added in any case.
    /// </summary>
    private void Report(Stage[] stages, int total) => AnalyticsOnlineModule.SendAnalytic(
        OnlineAnalyticsConsts.END_MATCH_RESULT,
        OnlineAnalyticsConsts.GetQuantumGameMode(m_clientData.GameMode),
        [
            .. stages.Where(stage => stage.Value is not null).Select(stage => new AnalyticEvent(stage.AnalyticsField, $"{stage.Value}")),
            new(TOTAL_SCORE_ID, $"{total}"),
        ]).Forget();

    private async Task LeaveOnlineMatch()
    {
        if (m_clientData.CurrentMatch is { } match)
        {
            // The leave request is not waited for, and clearing the match at once keeps a second
            // click from sending another. The disconnect below is awaited, so the exit handler
            // runs after it.
            UserManager.Instance.LeaveMatchAsync(match).Forget();
            m_clientData.CurrentMatch = null;
            Log.Info("Left match!");
        }

        await m_clientData.QuantumConnection.DisconnectAsync(ConnectFailReason.Disconnect);
        Log.Info("Disconnected from quantum");
    }

    /// <summary>A stage without a value was not earned, and has no row.</summary>
    private sealed record Stage(
        TerminatingScoreStage Name, ScoreResultScreenElement Row, int? Value, string AnalyticsField, bool Multiplies = false);
}
