/*
 * Plays the leaderboard and rewards screens by clicks, starting at the main menu with a server
 * running. Scores, ratings and referrals are changed through UserManager or a second user, and
 * then checked in what the screens show. Answers arrive over later frames, so the tests play on
 * until a text appears before they read widgets. Rows, Board and MarkedPeriods search the scene at
 * every read and work only while the leaderboard is open.
 */
using Vorlan.Shared.User;

namespace Vorlan.Zelvo.Tests;

public sealed class BoardTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtMainMenu();

    private static LeaderboardUserUi[] Rows => [.. Board.m_userContentPanel.GetAllInChildren<LeaderboardUserUi>()];

    private static MainMenuLeaderboardScreen Board => Scenes.Find<MainMenuLeaderboardScreen>()!;

    private static bool[] MarkedPeriods => [.. Board.m_periodMarks.Select(mark => mark.Active)];

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void TheLeaderboardListsItsTopOrThePlayersNeighboursAndOnlyTheNewestRefreshCounts()
    {
        m_game.Click("Leaderboard");
        m_game.PlayUntilSees("No scores yet");
        m_game.PlayUntilSees("1000");
        Assert.Equal(4, Rows.Length);
        Assert.Equal([false, false, false, true], MarkedPeriods);
        m_game.Click("Weekly");
        Assert.Equal([false, true, false, false], MarkedPeriods);
        m_game.PlayUntilSees("No scores yet");

        m_game.RankRivals("Astrid", "Kenji", "Ulf", "Mei", "Sigrun", "Taro");
        // Six rivals are ranked already, so this score puts the player seventh and last.
        m_game.Finish(UserManager.Instance.SubmitLeaderboardScore("ranked", isTournament: false, 1234, """{"MainHero":"who?"}"""));
        m_game.Click("My Position");
        m_game.PlayUntilSees("Back to Top");
        Assert.Equal(("7", "1,234"), (Rows[^1].m_rankText.Value, Rows[^1].m_scoreText.Value));
        // The hero name "who?" sent with the score matches no hero, so the row has no portrait;
        // its background still marks it as the player's own.
        Assert.Equal((null, Board.m_playerSprite), (Rows[^1].m_mainHeroImage.Sprite, Rows[^1].m_backgroundImage.Sprite));
        Assert.NotNull(Rows[0].m_mainHeroImage.Sprite);

        // Without this, the wait below could be met by a listing logged earlier. The two clicks
        // follow with no frame between them, so the first refresh is still under way when the
        // second begins, and the top list must win.
        m_game.ForgetLog();
        Board.m_playerPositionButton.Click();
        Board.m_backtoTopButton.Click();
        m_game.PlayUntil(() => m_game.Logged.Contains("[USR] Successfully listed leaderboard records") && m_game.Sees("9,000"));
        m_game.Finish(UserManager.Instance.ListLeaderboardRecords("ranked", 1));
        m_game.CheckLayout("leaderboard");
        // The top list ends at five rows, so the player in seventh place is not among them.
        Assert.Equal(["1", "2", "3", "4", "5"], Rows.Select(row => row.m_rankText.Value));
        Assert.Equal((true, false), (m_game.Sees("1,234"), m_game.Sees("Back to Top")));

        m_game.Click("Tournaments");
        m_game.PlayUntilSees("No scores yet");
        Assert.False(m_game.Sees("1,234"));
        m_game.Click("Ranked");
        m_game.PlayUntilSees("1,234");

        m_game.Click("Season Tiers");
        m_game.CheckLayout("season");
        m_game.Click("Back");
        m_game.PlayUntilSees("9,000");
        m_game.Click("Back");
        m_game.FindWidget("Tournament");
        m_game.Click("Leaderboard");
        m_game.PlayUntilSees("1,234");
        // The Weekly choice made near the start must outlast leaving the leaderboard and coming
        // back.
        Assert.Equal([false, true, false, false], MarkedPeriods);
        Assert.Empty(m_game.LoggedErrors);
    }

    // A ranked match that finds nobody is played against the learned opponents; its score tells the server how it ended.
    [Fact]
    public void EachRankedMatchMovesTheRatingOnTheBoardOnceHoweverOftenItsScoreIsSent()
    {
        // Slot 0 holds the starting rating and each match fills its own slot, so the loop runs
        // twice and match - 1 is the rating before the match.
        string[] shown = ["1000", "", ""];
        for (var match = 1; match < shown.Length; match++)
        {
            m_game.QueueForRanked(isPatient: false);
            m_game.PlayToResult();
            var won = m_game.Sees("Winner!");
            // The rating is read only after the match's own score has reached the server, since it
            // would not have moved before.
            m_game.PlayUntil(() => m_game.Logged.Any(line => line.StartsWith("[USR] Successfully submitted score to leaderboard [ranked")));
            m_game.LeaveMatch();
            shown[match] = m_game.Finish(UserManager.Instance.GetMMR()).Value;
            Assert.Equal(won, int.Parse(shown[match]) > int.Parse(shown[match - 1]));
            // A second score for a match already counted. The board opened next must still show
            // the rating read before it was sent.
            m_game.Finish(UserManager.Instance.SubmitLeaderboardScore("ranked", isTournament: false, 90_000, null));

            m_game.Click("Leaderboard");
            m_game.PlayUntil(() => Board.m_mmrText.Value == shown[match] && !Board.m_spinnerPanel.Active);
            // Otherwise this match's success line would end the next match's wait at once.
            m_game.ForgetLog();
            m_game.Click("Back");
        }

        // Both matches must have moved the rating, and the second must not have led back to 1000.
        Assert.Equal(3, shown.Distinct().Count());
        Assert.Equal(shown[^1], m_game.Finish(UserManager.Instance.GetMMR()).Value);
        Assert.Empty(m_game.LoggedErrors);
    }

    [Fact]
    public void AFriendsCodeIsClaimedOnceAndPutsTheFriendOnTheBoard()
    {
        using var friend = m_game.LogInOther("Astrid");
        m_game.Click("Rewards");
        m_game.PlayUntilSees("Your code was used 0 times.");
        Assert.True(m_game.Sees(m_game.Finish(UserManager.Instance.FetchReferralInfo()).Value.OriginalCode));

        // A refused code must not use up the one claim, as the success after it shows. Once that
        // claim is made, the same empty code gets a different answer.
        Claim("", "REFERRAL FAILED");
        Claim(m_game.Finish(friend.FetchReferralInfo()).Value.OriginalCode, "REFERRAL SUCCESSFUL");
        m_game.PlayUntilSees("Astrid");
        Assert.Equal("1", Assert.Single(Scenes.FindAll<TopReferralsUI>()).m_referralsText.Value);
        m_game.CheckLayout("rewards");
        Claim("", "You have already used a referral code.");
        m_game.Click("Back");
        m_game.PlayUntilSees("150");
    }

    [Fact]
    public void WithoutTheServerBothBoardsSaySoAndCanBeLeft()
    {
        m_game.StopServer();
        m_game.Click("Leaderboard");
        m_game.PlayUntilSees("Could not connect to server");
        Assert.False(Board.m_spinnerPanel.Active);
        m_game.Click("Back");

        m_game.Click("Rewards");
        // The failure dialog opens with the page and has to be closed before a code can be
        // entered.
        m_game.PlayUntilSees("UPDATE FAILED");
        m_game.Click("OK");
        Claim("ABC", "REFERRAL FAILED");
        m_game.Click("Back");
        m_game.FindWidget("Tournament");
    }

    /// <summary>
    /// Carries one claim from opening the entry to closing the dialog with its outcome, which
    /// leaves the page ready for the next claim.
    /// </summary>
    private void Claim(string code, string outcome)
    {
        m_game.Click("Enter a Code");
        m_game.Type(code);
        m_game.Click("Claim");
        m_game.PlayUntilSees(outcome);
        m_game.Click("OK");
    }
}
