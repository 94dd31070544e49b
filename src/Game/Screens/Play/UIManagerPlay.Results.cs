/*
 * Binds the result screens' exits when a match is set up, and opens one of those screens when it
 * ends. OnFinishedGame fills the menu's rows, closes an open pause menu and picks the scored or
 * the plain screen by ScoreType. Afterwards it may rebind the exit, because only then is it known
 * whether a tournament goes on.
 */
using Quantum;
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

// The end of a match: which result screen opens, and where its exit leads.
public sealed partial class UIManagerPlay
{
    private const string EXIT_MATCH = "Exit Match";
    private const string NEXT_MATCH = "Next Match";

    private void BindResultExits()
    {
        // MatchCount is zero-based. Were MATCHES 3, counts 0 and 1 would lead to a next match and
        // 2 would be the last. A replay never leads on.
        var isLastMatch = m_clientData.TournamentConfiguration.MatchCount + 1 >= TournamentConfiguration.MATCHES
            || m_gameMode is GameMode.Replay;
        if (m_clientData.MatchMode is MatchMode.Battle)
            BindExit(ExitGame, caption: null);
        else if (m_clientData.MatchMode is MatchMode.Tournament)
            BindExit(isLastMatch ? ExitGame : m_simVisual.PlayNextMatch, isLastMatch ? EXIT_MATCH : NEXT_MATCH);
    }

    /// <summary>
    /// Binds both screens, as either may open. A null caption leaves their texts as they are.
    /// </summary>
    private void BindExit(ResultScreen.ExitState exit, string? caption)
    {
        var (plain, scored) = (m_screens.GetScreen<ResultScreen>(), m_screens.GetScreen<ScoreResultScreen>());
        plain?.InitExit(exit);
        scored?.InitExit(exit);
        if (caption is null)
            return;

        plain?.InitExitText(caption);
        scored?.InitExitText(caption);
    }

    private void OnFinishedGame(GameCompletionData completionData, bool isWinner, List<string> playerIds)
    {
        // Removes itself, so one Init leads to one result.
        m_simVisual.OnFinishedGame -= OnFinishedGame;
        // Filled even when m_showResultScreen is off and no result screen opens.
        FillResults(isWinner, playerIds);
        AnalyticsManagement.TryClearGroup(AnalyticsConsts.MATCH_STATISTICS_GROUP);
        if (!m_showResultScreen)
            return;

        // Opened in this very frame, it would hold time still from under the result, out of the player's reach.
        (m_screens.TopScreen as PauseMenuUi)?.Close();
        if (m_clientData.GameConfiguration.ScoreType is GameScoreType.Score)
            ShowScoredResults(completionData, isWinner, playerIds);
        else if (m_clientData.GameConfiguration.ScoreType is GameScoreType.Default)
            ShowPlainResults(isWinner, playerIds);

        // Overrides what BindResultExits set: a lost tournament match leads out instead of on to
        // the next. Training gets its exit only here.
        if (m_clientData.MatchMode is MatchMode.Training || (m_clientData.MatchMode is MatchMode.Tournament && !isWinner))
            BindExit(ExitGame, EXIT_MATCH);
    }

    private void FillResults(bool isWinner, List<string> playerIds)
    {
        m_results.Menu.Title.Text = isWinner ? "Victory" : "Defeat";
        // Zip stops at the shorter side, so surplus rows keep their texts and surplus heroes are
        // left out.
        foreach (var (row, hero) in m_results.Menu.Players.Zip(HeroResult.OfAll(playerIds)))
        {
            (row.DamageDealtLabel.Text, row.DamageReceivedLabel.Text) = (hero.DamageDealtText, hero.DamageReceivedText);
            (row.KnockOutLabel.Text, row.AwardLabel.Text) = (hero.KnockOutText, hero.Award);
        }
    }

    private void ShowScoredResults(GameCompletionData completionData, bool isWinner, List<string> playerIds)
    {
        var team = Array.FindAll(m_simVisual.AllHeroes, hero => m_simVisual.PlayerEntities.Contains(hero.EntityRef));
        var heroTypes = Array.ConvertAll(team, hero => (HeroType)hero.HeroType);
        // Needs at least one hero among PlayerEntities, as the first one supplies the ID.
        var playerId = HeroStatistics.GroupOf(team[0].EntityRef);
        ScoreResultScreen.ShowScoreResultScreen(m_screens, isWinner, playerId, playerIds, heroTypes, completionData, m_clientData);
    }

    private void ShowPlainResults(bool isWinner, List<string> playerIds)
    {
        // The arrays built from heroes share its order, so one index means the same hero in each.
        // If we lost, our heroes get false and the others true.
        var (heroes, ourTeam) = (m_simVisual.AllHeroes, m_simVisual.GetLocalTeamIndex());
        ResultScreen.ShowResultScreen(
            m_screens,
            Array.ConvertAll(heroes, hero => hero.TeamIndex == ourTeam ? isWinner : !isWinner),
            playerIds,
            Array.ConvertAll(heroes, hero => (HeroType)hero.HeroType),
            Array.ConvertAll(heroes, hero => m_simVisual.IsLocalPlayer(hero.PlayerRef)));
    }
}
