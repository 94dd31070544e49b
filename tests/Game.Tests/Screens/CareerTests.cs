namespace Vorlan.Zelvo.Tests;

public sealed class CareerTests
{
    [Fact]
    public void ATournamentsScoreItsReplayAndAPurchaseAreAllThereAfterARestart()
    {
        using var profile = new TemporaryFolder();
        string score;
        using (var game = TestGame.BootToMainMenu(profile.Path))
        {
            game.FrameSeconds = 1 / 16f;
            PlayATournament(game);
            score = ScoreOnTheBoard(game);
            foreach (var click in new[] { "Shop tab", "20 gems", "Confirm", "OK" })
                game.Click(click);
            Assert.Empty(game.LoggedErrors);
        }

        using var restarted = TestGame.BootToMainMenu(profile.Path);
        restarted.FrameSeconds = 1 / 16f;
        restarted.PlayUntilSees("13 / 10");
        Assert.Equal(score, ScoreOnTheBoard(restarted));
        foreach (var click in new[] { "Social tab", "Replays", "Tournament", "Watch" })
            restarted.Click(click);
        restarted.PlayUntilBattle();
        restarted.PlayFor(3);
        Assert.Equal(ClientStateType.Replay, Client.Instance!.CurrentStateType);
        Assert.Empty(restarted.LoggedErrors);
    }

    private static void PlayATournament(TestGame game)
    {
        game.Click("Tournament");
        for (var match = 1; game.PlayToResult() && match < TournamentConfiguration.MATCHES; match++)
        {
            game.Click("Next Match", seconds: 30);
            game.PlayUntilBattle();
        }

        game.LeaveMatch();
    }

    private static string ScoreOnTheBoard(TestGame game)
    {
        game.Click("Leaderboard");
        var row = game.PlayUntil<LeaderboardUserUi>();
        var score = row.m_scoreText.Value;
        Assert.Equal(Shared.User.UserManager.Instance.Username, row.m_usernameText.Value);
        game.Click("Back");
        return score;
    }
}
