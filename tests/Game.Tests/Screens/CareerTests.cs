/*
 * Runs two long sessions. The first plays, buys and claims, then boots again from the same profile
 * folder to see that it was all kept; the second goes on after the server has stopped. Helpers
 * that leave the menu come back to it, so they can follow one another. The score and the replay
 * exist only once PlayATournament has run.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

/// <summary>A player's whole way through the menus, by clicks alone and against the real server.</summary>
public sealed class CareerTests
{
    /// <summary>
    /// Typed as the display name, looked for after the restart, and compared with the row on the
    /// board.
    /// </summary>
    private const string NAME = "IronJaw";

    [Fact]
    public void AllThatANewPlayerDoesIsStillThereAfterARestart()
    {
        using var profile = new TemporaryFolder();
        string score;
        using (var game = TestGame.Boot(profile: profile.Path))
        {
            game.FrameSeconds = 1 / 16f;
            PassTheTutorial(game);
            Enter(game, "Display name", NAME, "Submit");
            game.ClickThrough("YOU", "Wren", "ALLY", "Daigen");
            game.ClickThrough("Options", "Settings", "Music", "Ability buttons on the right", "Close");

            PlayATournament(game);
            score = ScoreOnTheBoard(game);
            WatchTheReplay(game);

            game.ClickThrough("Shop tab", "20 gems", "Confirm", "OK", "Gem Pouch", "Confirm", "OK", "Play tab", "Rewards");
            using var friend = game.LogInOther("Astrid");
            Enter(game, "Enter a Code", game.Finish(friend.FetchReferralInfo()).Value.OriginalCode, "Claim");
            game.ClickThrough("OK", "Back");

            Visit(game, ClientStateType.GameState, "Training tab", "Start Training");
            Visit(game, ClientStateType.BattleRoyal, "More Modes", "Battle Royal");
            Visit(game, ClientStateType.BattleRoyalDoubles, "More Modes", "Battle Royal Doubles");
            Visit(game, ClientStateType.GtfoMode, "More Modes", "GTFO Mode");
            Assert.Empty(game.LoggedErrors);
        }

        // The first game is disposed before this boot, as both use the same profile folder.
        using var restarted = TestGame.Boot(profile: profile.Path);
        restarted.FrameSeconds = 1 / 16f;
        // The meter must come back as 13 / 10, not cut down to its maximum. The sum in the last
        // entry comes to 155.
        foreach (var kept in new[] { NAME, "Wren", "Daigen", "13 / 10", $"{100 - 20 + 25 + 50}" })
            restarted.PlayUntilSees(kept);
        Assert.False(restarted.Sees("How to Play"));
        // One click on each option in the first session turned the music off and moved the buttons
        // from right to left.
        Assert.Equal((false, HudVariation.Left), (InterfaceAssets.Settings.Music, restarted.Data.HudVariation));
        Assert.Equal(score, ScoreOnTheBoard(restarted));
        WatchTheReplay(restarted);
        restarted.Click("Rewards");
        restarted.PlayUntilSees("Astrid");
        Assert.Empty(restarted.LoggedErrors);
    }

    [Fact]
    public void WhenTheServerHasGoneATournamentStillPlaysAndEveryScreenSaysSoAndCanBeLeft()
    {
        using var game = TestGame.AtMainMenu();
        game.FrameSeconds = 1 / 16f;
        game.StopServer();

        game.Click("Tournament");
        for (var match = 0; match < TournamentConfiguration.MATCHES; match++)
        {
            // The Tournament button has already started match 0, so only later matches need this
            // click.
            if (match > 0)
                game.Click("Next Match", seconds: 30);
            // The enemies are weakened so that PlayToResult returns true each time; a false result
            // would fail the test before every match was played.
            game.WeakenEnemies();
            Assert.True(game.PlayToResult());
            game.PlayUntilSees("Your score could not be sent", seconds: 30);
        }

        game.LeaveMatch();
        game.PlayUntilSees("Could not connect to server");
        game.ClickThrough("Energy", "Recharge");
        game.PlayUntilSees("Recharge failed");
        game.ClickThrough("OK", "Heroes tab", "Shop tab", "Social tab", "Replays", "Home", "Leaderboard");
        game.PlayUntilSees("Could not connect to server");
        game.ClickThrough("Back", "Rewards", "OK", "Back");
        game.FindWidget("Tournament");
    }

    private static void PassTheTutorial(TestGame game)
    {
        game.PlayUntilSees("How to Play");
        // Clicks on for as long as a Next button is seen, so the number of tutorial pages does not
        // matter.
        while (game.Sees("Next"))
            game.Click("Next");
        game.Click("Let's go!");
        game.PlayUntilMainMenu();
    }

    /// <summary>
    /// Type names no field, so the opener must be a click that leaves the right field ready for
    /// input.
    /// </summary>
    private static void Enter(TestGame game, string opener, string text, string confirmation)
    {
        game.Click(opener);
        game.Type(text);
        game.Click(confirmation);
    }

    private static void PlayATournament(TestGame game)
    {
        game.Click("Tournament");
        // PlayToResult stands first in the condition, so the last match is also played to its end
        // before the count is compared. If MATCHES were 3, three wins would take two clicks on
        // Next Match; a false result ends the run at once.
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
        // The board opens on a list that is empty here. Waiting for that before switching means
        // that the row found next belongs to Tournaments.
        game.PlayUntilSees("No scores yet");
        game.Click("Tournaments");
        var row = game.PlayUntil<LeaderboardUserUi>();
        // Taken while the row is still on screen, because Back closes the board before the method
        // returns.
        var score = row.m_scoreText.Value;
        Assert.Equal(NAME, row.m_usernameText.Value);
        game.Click("Back");
        return score;
    }

    private static void WatchTheReplay(TestGame game)
    {
        game.ClickThrough("Social tab", "Replays", "Tournament", "Watch");
        game.PlayUntilBattle();
        // Lets the replay run for a while, so that the state is checked during playback and not
        // just at its start.
        game.PlayFor(3);
        Assert.Equal(ClientStateType.Replay, Client.Instance!.CurrentStateType);
        game.Click("Exit");
        game.PlayUntilMainMenu();
    }

    /// <summary>
    /// Follows the given clicks into a battle, checks which mode the client is in, then surrenders,
    /// so no result has to be played out.
    /// </summary>
    private static void Visit(TestGame game, ClientStateType mode, params string[] way)
    {
        game.ClickThrough(way);
        game.PlayUntilBattle();
        Assert.Equal(mode, Client.Instance!.CurrentStateType);
        game.ClickThrough("Pause", "Surrender");
        game.LeaveMatch();
    }
}
