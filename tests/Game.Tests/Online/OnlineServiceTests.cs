/*
 * Runs the online helpers against a local server: the energy cache, and the analytics login and
 * events. The energy tests log a guest in and wait for the title data before they start
 * matchmaking, which uses up energy. Finish plays the game until a task is done, and stopping the
 * server shows how the helpers report calls that fail.
 */
using Vorlan.LocalServer;
using Vorlan.Nakama;
using Vorlan.Shared.User;

namespace Vorlan.Zelvo.Tests;

public sealed class OnlineServiceTests
{
    [Fact]
    public void TheEnergyCacheFollowsTheBackendAndEmptiesWhenItCannot()
    {
        using var game = TestGame.Empty();
        var (users, energy) = (new UserManager().Spawn(), new EnergyHelper().Spawn());
        var announced = new List<int>();
        energy.OnUserEnergyChanged += meter => announced.Add(meter.Energy);
        game.Finish(users.GuestLogin(createIfNotExists: true));
        game.PlayUntil(() => users.TitleData != null);
        game.Finish(NkmMatchmaker.StartMatchmaking("*", 2, 2, null));

        game.Finish(energy.UpdateEnergyInformation());
        Assert.True(energy.UserEnergy!.Value.NextRechargeTime > DateTime.UtcNow);
        energy.ResetEnergy();
        game.PlayUntil(() => announced.Count == 2);

        game.StopServer();
        game.Finish(energy.UpdateEnergyInformation());
        Assert.Null(energy.UserEnergy);
        // Matchmaking has cost one energy, so the first update announces 9 and the reset 10. The
        // failed update empties the cache without announcing anything.
        Assert.Equal([9, 10], announced);
    }

    [Fact]
    public void ARechargeTimeThatIsNoDateIsAFailedFetch()
    {
        var calendar = new Calendar();
        using var server = GameServer.Start(new ServerOptions { Clock = calendar });
        using var game = TestGame.Empty();
        game.UseServerAt(server.Port);
        var (users, energy) = (new UserManager().Spawn(), new EnergyHelper().Spawn());
        game.Finish(users.GuestLogin(createIfNotExists: true));
        game.PlayUntil(() => users.TitleData != null);
        // The cache is filled once first, so the null at the end comes from the failed fetch and
        // not from a cache that was never filled.
        game.Finish(energy.UpdateEnergyInformation());

        // At the latest date there is, the server's recharge time lands beyond what a date can
        // hold. The clock is set back before the fetch, so just the stored recharge time is out of
        // range.
        calendar.Today = DateTimeOffset.MaxValue;
        game.Finish(NkmMatchmaker.StartMatchmaking("*", 2, 2, null));
        calendar.Today = DateTimeOffset.UtcNow;

        game.Finish(energy.UpdateEnergyInformation());
        Assert.Null(energy.UserEnergy);
        Assert.EndsWith("is out of range", Assert.Single(game.LoggedErrors));
    }

    [Fact]
    public void AnalyticsLogInOnceClaimSuccessOnlyWhenAcceptedAndOutliveTheServer()
    {
        using var game = TestGame.Empty();
        Client.CreateClient(Assets.ClientAssets.Client);
        int Sent() => game.Logged.Count(line => line == "Analytics event sent to playfab successfully!");

        game.Finish(AnalyticsOnlineModule.InitAnalytics("Astrid"));
        // The second login has no effect, so the name stays Astrid.
        game.Finish(AnalyticsOnlineModule.InitAnalytics("Bjorn"));
        Assert.Equal("Astrid", game.Finish(AnalyticsOnlineModule.GetCurrentPlayfabDisplayName()));
        game.Finish(AnalyticsOnlineModule.SendAnalytic("hero_selection", "", new("hero_type", "Mage"), new("hero_type", "Ranger")));
        Assert.Equal(1, Sent());
        Assert.Empty(game.LoggedErrors);

        game.Finish(AnalyticsOnlineModule.SendAnalytic(eventType: "", ""));
        Assert.StartsWith("PlayFab error response: ", Assert.Single(game.LoggedErrors));
        Assert.Equal(1, Sent());
        Assert.DoesNotContain(game.Logged, line => line.Contains("eyJ") || line.Contains(Application.DeviceId));

        game.StopServer();
        // The rejected event left an error in the log, which is cleared so that just the failures
        // after the stop are compared. They come in order: the account lookup, then the name
        // update, which is tried although the lookup failed.
        game.ForgetLog();
        game.Finish(AnalyticsOnlineModule.SetUserPlayfabDisplayName("Bjorn"));
        Assert.Collection(
            game.LoggedErrors,
            line => Assert.StartsWith("GetAccountInfo failed: ", line),
            line => Assert.StartsWith("Update DisplayName failed: ", line));
    }

    private sealed class Calendar : TimeProvider
    {
        /// <summary>
        /// Stands still at the moment of creation until a test sets it.
        /// </summary>
        public DateTimeOffset Today { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Today;
    }
}
