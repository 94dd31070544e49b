/*
 * Checks the two screens that can end a match, the score screen and the plain result, without
 * playing a match to its end. The constructor waits for the login, plays to the battle and then
 * stops the session's updates, so the fight cannot bring up a result of its own. Each test fills
 * in the data, shows a screen in the match's ScreenContainer and counts how often its exit or
 * restart callback runs.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Shared.User;
using Vorlan.Zelvo.Assets;
using Vorlan.Zelvo.Online;

namespace Vorlan.Zelvo.Tests;

public sealed class ResultScreenTests : IDisposable
{
    private static readonly string[] s_heroes = ["1", "2"];
    private static readonly HeroType[] s_types = [HeroType.Warrior, HeroType.Mage];

    private readonly TestGame m_game = TestGame.BootMatch();
    private readonly ScreenContainer m_screens;

    // The screens under test stand in front of a match that is frozen at its start.
    public ResultScreenTests()
    {
        m_game.PlayUntil(() => UserManager.Instance is { IsAuthenticated: true });
        // Only the simulation stops. The screens go on updating, so their timers and counts still
        // run with PlayFor.
        m_game.PlayUntilBattle().QuantumManager.IsSessionUpdateDisabled = true;
        m_screens = Scenes.Find<UIManagerPlay>()!.m_screens;
    }

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// A score is sent for a ranked bot game and for a tournament that has a board. It is not sent
    /// for a plain battle, without a board or from a replay. A replay does not add to the stored
    /// wins either.
    /// </summary>
    [Theory]
    [InlineData(MatchMode.Battle, GameMode.Local, false, true, false, 1)]
    [InlineData(MatchMode.Battle, GameMode.Local, true, true, true, 1)]
    [InlineData(MatchMode.Tournament, GameMode.Local, false, true, true, 1)]
    [InlineData(MatchMode.Tournament, GameMode.Local, false, false, false, 1)]
    [InlineData(MatchMode.Tournament, GameMode.Replay, false, true, false, 0)]
    public void AScoreIsCountedUpSentIfItCountsAndLeftOnce(
        MatchMode mode, GameMode gameMode, bool isRanked, bool hasBoard, bool isSent, int wins)
    {
        var (data, exits) = (m_game.Data, 0);
        (data.MatchMode, data.GameMode, data.IsRankedBotGame, data.TournamentConfiguration.AccumulatedScore) =
            (mode, gameMode, isRanked, 5000);
        // An empty configuration leaves the tournament without a board to send its score to.
        if (!hasBoard)
            data.ClientSettings.m_onlineConfig = new OnlineConfig();
        AnalyticsManagement.CreateStatistic(AnalyticsScope.Group, AnalyticsConsts.DAMAGE_DEALT_ID, 100f, "me");

        var screen = ScoreResultScreen.ShowScoreResultScreen(m_screens, true, "me", ["me"], s_types, new(GameDuration: 40), data)!;
        screen.InitExit(() => exits++);
        m_game.PlayFor(2.5f);
        Assert.False(m_game.Sees("Exit Match"));
        // Two clicks in a row, but the exit callback may run only once.
        m_game.Click("Exit Match");
        m_game.Click("Exit Match");
        m_game.PlayFor(0.5f);

        Assert.True(m_game.Sees("Winner!") && m_game.Sees("2x") && m_game.Sees("2,100") && !m_game.Sees("Untouched"));
        // A tournament adds the match's 2,100 to the 5,000 gathered so far and shows 7,100. In
        // other modes the sum must not appear.
        Assert.Equal(mode is MatchMode.Tournament, m_game.Sees("7,100"));
        Assert.Equal(isSent, m_game.Logged.Any(line => line.Contains("Successfully submitted score")));
        Assert.Equal((1, wins), (exits, Preferences.GetInt("wins_key", 0)));
        Assert.Empty(m_game.LoggedErrors);
    }

    [Fact]
    public void AResultLeftAloneCountsDownAndRestartsOnce()
    {
        var restarts = 0;
        var restart = ResultScreen.TimerExpireAction.Restart;
        var screen = m_screens.GetScreen<ResultScreen>()!;
        (screen.m_timerPrefix, screen.m_timerExpireAction, screen.m_allowedActions) = ("Rematch in", restart, [restart]);

        ResultScreen.ShowResultScreen(m_screens, [true, false], s_heroes, s_types, [true, true])!.InitRestart(() => restarts++);
        // The countdown stays hidden for the first 19 seconds. The key already restarts during
        // that time, and using it does not stop the timer.
        m_game.PlayFor(19);
        Assert.True(m_game.Sees("Defeat!") && m_game.Sees("P 2") && !m_game.Sees("P 1") && !m_game.Sees("Rematch in"));
        m_game.Press(Key.Comma);
        Assert.Equal(1, restarts);

        m_game.PlayUntilSees("Rematch in: 10", 2);
        // Longer than the 10 that were left, so the timer has run out and must have restarted
        // exactly once more.
        m_game.PlayFor(12);
        Assert.Equal(2, restarts);
    }

    [Fact]
    public void AKeyDownBeforeTheResultCameUpRestartsNothing()
    {
        var restarts = 0;
        var screen = m_screens.GetScreen<ResultScreen>()!;
        screen.m_allowedActions = [ResultScreen.TimerExpireAction.Restart];
        screen.InitRestart(() => restarts++);

        // The knock-out's own press lands in the frame in which the result comes up, and is held on.
        Devices.Keyboard.Post(Key.Comma, held: true);
        // Posted to the main thread, so the result is shown within the same frame that reads the
        // key press.
        MainThread.Post(() => ResultScreen.ShowResultScreen(m_screens, [true, false], s_heroes, s_types, [true, false]));
        m_game.PlayFor(1);
        m_game.SetKey(Key.Comma, held: false);
        Assert.Equal(0, restarts);

        // A fresh press after the release counts, which shows that only the held key was ignored.
        m_game.Press(Key.Comma);
        Assert.Equal(1, restarts);
    }
}
