/*
 * Starts the game with its server missing and through the login scene, and checks what the player
 * is told and how they get on from there. The login test boots twice with one temporary profile
 * folder, which carries the account from the first game to the second.
 */
using Vorlan.Shared.User;
using Vorlan.Zelvo.Assets;
using static Vorlan.Nakama.NakamaClient;

namespace Vorlan.Zelvo.Tests;

public sealed class BootTests
{
    [Fact]
    public void WithoutAServerTheBootSaysSoAndRetryWorksOnceItIsThere()
    {
        using var game = TestGame.Boot();
        game.FrameSeconds = 1 / 16f;
        game.StopServer();
        game.PlayUntilSees("Connection Failed");
        Assert.True(game.Sees("Could not connect to server: "));
        // Kept to show that Retry goes on with the same client instead of making a second one.
        var client = Client.Instance;

        game.StartServer();
        // Drops the errors logged while the server was down, so the last assertion covers the
        // retry alone.
        game.ForgetLog();
        game.Click("Retry");
        game.PlayUntilMainMenu();

        Assert.Same(client, Client.Instance);
        Assert.True(game.Sees("How to Play"));
        Assert.Empty(game.LoggedErrors);
    }

    /// <summary>
    /// The kind picks the prefix, and a null message leaves out the colon too.
    /// </summary>
    [Theory]
    [InlineData(ErrorKind.ApiResponseError, "Banned", "Failed to login: Banned")]
    [InlineData(ErrorKind.Unexpected, "Odd", "Unexpected error: Odd")]
    [InlineData(ErrorKind.Unauthenticated, null, "Unexpected error")]
    public void AFailedLoginIsExplainedByItsKind(ErrorKind kind, string? message, string expected) =>
        Assert.Equal(expected, BootManager.DescribeLoginFailure(new RequestError(kind, message)));

    [Fact]
    public void TheLoginSceneCreatesANamedAccountAndKnowsItNextTime()
    {
        using var profile = new TemporaryFolder();
        using (var game = TestGame.Boot(SceneCatalogue.LOGIN, profile.Path))
        {
            game.Click("Play as Guest");
            game.Type("Short");
            game.Press(Key.Enter);
            // "Short" has five letters, one too few. The "y" typed next is added to it and makes
            // "Shorty", which just passes.
            Assert.True(game.Sees("between 6-24 characters"));
            game.Type("y");
            game.Click("OK");
            game.PlayUntilMainMenu();
            Preferences.SetInt(UserManager.USERPREF_AUTOLOGIN, 1);
        }

        using var again = TestGame.Boot(SceneCatalogue.LOGIN, profile.Path);
        again.PlayUntilSees("Login as \"Shorty\"");
        again.StopServer();
        again.Click("Login as \"Shorty\"");
        again.PlayUntilSees("Failed to login as guest: ");
        again.StartServer();
        again.Click("OK");
        again.Click("Login as \"Shorty\"");
        again.PlayUntilMainMenu();
        Assert.True(again.Sees("Shorty"));
    }
}
