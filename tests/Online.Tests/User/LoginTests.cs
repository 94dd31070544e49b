/*
 * Tests how a player gets, keeps and loses a session: guest accounts, names, linked IDs, expiry
 * and a server that goes away. Nobody is logged in when a test starts, so each one chooses its own
 * way in through LogIn, GuestLogin or another client. Recovery happens in the background, so those
 * tests change the server or the window, play the game until a state or log line appears, and then
 * count log lines to prove that something happened once or not at all.
 */
using Vorlan.Nakama;
using Vorlan.Shared.PlayFab;
using Vorlan.Shared.User;

namespace Vorlan.Shared.Tests;

public sealed class LoginTests : OnlineStory
{
    [Fact]
    public void AGuestGetsANameASocketAndTitleDataAndNoSecretIsLogged()
    {
        string? announced = null;
        // Subscribed before the login, because the name is announced during it.
        Users.OnUserAuthenticated += name => announced = name;
        new PlayFabManager().Spawn();
        LogIn();

        Assert.Matches("^[A-Z][a-z]+[A-Z][a-z]+[0-9]+$", announced);
        Assert.True(Users.IsSocketConnected);
        Assert.Equal(1, Users.TitleData!.EnergyCost);
        Assert.Equal(["ranked"], Users.TitleData.PointLeaderboardIds);
        // Succeeds with the value false, as the player is already logged in.
        Assert.False(Succeed(Users.GuestLogin(createIfNotExists: true)));
        Assert.Equal(announced, Game.Finish(Users.FetchGuestUsername()));
        Game.PlayUntil(() => TimesLogged("Playfab Logged In - ID: ") == 1);

        Assert.Empty(Game.LoggedErrors);
        // Checked last, when the log holds the whole login.
        Assert.All(["eyJ", "defaultkey", NakamaClient.GetDeviceID()], secret => Assert.Equal(0, TimesLogged(secret)));
    }

    [Fact]
    public void AnUnknownDeviceGetsNoFurtherUntilItCreatesAnAccount()
    {
        Assert.Equal("Unauthenticated", Refused(Users.FetchUserGems()));
        Assert.Equal("Unauthenticated", Refused(NkmMatchmaker.StartMatchmaking("*", 2, 2, null)));
        Assert.Null(Game.Finish(Users.FetchGuestUsername()));
        Assert.False(Game.Finish(Users.AutoLoginAsync()));
        Assert.EndsWith("[404/5]", Refused(Users.GuestLogin(createIfNotExists: false)));

        Assert.True(Succeed(Users.CreateGuestAccount("Astrid")));
        // The call succeeds but creates nothing, so the first name stays.
        Assert.False(Succeed(Users.CreateGuestAccount("Bjorn")));
        Assert.Equal("Astrid", Users.Username);
    }

    [Fact]
    public void ARenameShowsAtOnceAndNamesStayUnique()
    {
        LogIn();
        OtherPlayer("Astrid");

        Succeed(Users.SetUsername("Björn_?>~"));
        // Names clash regardless of case.
        Assert.Equal("ApiResponseError: That name is already taken. [409/6]", Refused(Users.SetUsername("ASTRID")));
        Assert.Contains("spaces", Refused(Users.SetUsername("two words")));
        // Ends in a zero-width space, which would look exactly like the name already taken.
        Assert.EndsWith("[400/3]", Refused(Users.SetUsername("Astrid\u200B")));
        Assert.Equal("Björn_?>~", Users.Username);

        // A new client on the same device finds the account without creating one, which shows that
        // the server kept the name.
        var nextDay = NewClient();
        Succeed(nextDay.AuthDeviceAsync(createIfNotExists: false));
        Assert.Equal("Björn_?>~", nextDay.NakamaUsername);
    }

    [Fact]
    public void LinkedIdsLeadToOneAccountAndALogoutDropsTheSession()
    {
        var (astrid, bjorn) = (OtherPlayer("Astrid"), OtherPlayer("Bjorn"));
        Succeed(astrid.LinkDeviceIDAsync());
        Succeed(astrid.LinkCustomAsync("second-id"));
        Assert.EndsWith("[409/6]", Refused(bjorn.LinkDeviceIDAsync()));

        // The device ID now belongs to Astrid's account, so the automatic login lands there, and
        // so does Bjorn's client through the custom ID. Both must report the same user.
        Assert.True(Game.Finish(Users.AutoLoginAsync()));
        Succeed(bjorn.AuthCustomAsync("second-id", null, createIfNotExists: false));
        Assert.Equal(Users.UserID, Succeed(bjorn.GetAccountAsync()).User.Id);

        // A socket closed on purpose must not set off the reopening that a lost one does.
        Game.Finish(astrid.CloseSocketAsync());
        Game.Finish(astrid.AuthLogoutAsync());
        Assert.False(astrid.IsAuthenticated || astrid.IsSocketConnected);
        Assert.Equal(0, TimesLogged("Attempting to reopen socket"));
    }

    [Fact]
    public void AnExpiredSessionIsRefreshedWhenThePlayerReturns()
    {
        // With the server's clock two days behind, the session it issues has already expired for
        // the client, though it can still be refreshed. The next test goes back 40 days, which is
        // too far for refreshing as well.
        Server.Ahead = TimeSpan.FromDays(-2);
        Succeed(Users.GuestLogin(createIfNotExists: true));
        Assert.False(Users.IsAuthenticated);

        Server.Ahead = TimeSpan.Zero;
        LeaveAndReturn();
        Game.PlayUntil(() => Users.IsSocketConnected);
        Assert.Equal(1, TimesLogged("[USR] Successfully refreshed session"));
    }

    [Fact]
    public void ASessionPastRefreshingIsReplacedByOneLoginHoweverOftenThePlayerReturns()
    {
        Server.Ahead = TimeSpan.FromDays(-40);
        Succeed(Users.GuestLogin(createIfNotExists: true));
        Server.Stop();
        // Three returns while the server is down must not queue three logins; the log line counted
        // at the end may appear only once.
        for (var i = 0; i < 3; i++)
            LeaveAndReturn();
        Game.PlayUntil(() => TimesLogged("[USR] Login failed: RequestFailed") > 0);

        Server.Ahead = TimeSpan.Zero;
        Server.Start();
        Game.PlayUntil(() => Users.IsSocketConnected && Users.TitleData != null);
        Assert.Equal(1, TimesLogged("user must reauthenticate"));
    }

    [Fact]
    public void SessionSocketAndGemsSurviveAServerRestart()
    {
        LogIn();
        Succeed(Users.PurchaseItemWithGems("energy_flask"));
        Server.Stop();
        Game.PlayUntil(() => TimesLogged("[NKM] Failed to reopen socket") > 0);

        // Without a server the rating call fails, while the next three succeed with false, an
        // empty text and null.
        Assert.False(Game.Finish(Users.GetMMR()).DidSucceed);
        Assert.False(Succeed(Users.CheckVersionValid()));
        Assert.Equal("", Succeed(Users.FetchAccessTimer()));
        Assert.Null(Succeed(Users.ResetEnergy()));
        LeaveAndReturn();
        // Waits for a second failure, so that the retrying itself has been seen before the server
        // comes back.
        Game.PlayUntil(() => TimesLogged("[USR] Failed to open socket") > 1);

        Server.Start();
        Game.PlayUntil(() => Users.IsSocketConnected);
        Assert.Equal("1000", Succeed(Users.GetMMR()));
        // The flask bought before the restart cost 20 of the 100 gems.
        Assert.Equal(80u, Succeed(Users.FetchUserGems()).Gems);
        Assert.Equal(0, TimesLogged("eyJ"));
    }

    [Fact]
    public void ASecondUserServiceRemovesItself()
    {
        Assert.True(new UserManager().Spawn().IsDestroyed);
        Assert.Same(Users, UserManager.Instance);
        Assert.Equal(["Multiple user managers detected!"], Game.LoggedErrors);
    }

    private void LeaveAndReturn()
    {
        var window = (HeadlessWindow)Game.Host.Window;
        Game.Step();
        (window.IsFocused, window.IsMinimised) = (false, true);
        // The game needs a step in each state to notice a change. Without this one it would see a
        // window that had never lost focus.
        Game.Step();
        (window.IsFocused, window.IsMinimised) = (true, false);
        Game.Step();
    }
}
