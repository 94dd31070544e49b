/*
 * Checks the energy meter from a partly filled start to its refill, and the text format of its
 * countdown.
 */
namespace Vorlan.Zelvo.Tests;

public sealed class EnergyMeterTests
{
    [Fact]
    public void AMeterBelowItsMaximumCountsDownUntilThePopUpRefillsIt()
    {
        using var profile = new TemporaryFolder();
        var economy = Path.Combine(Directory.CreateDirectory(Path.Combine(profile.Path, "server")).FullName, "economy.yaml");
        File.WriteAllText(economy, "maxEnergy: 3");
        // This first run creates the account under a maximum of 3. Raising the maximum to 5
        // afterwards gives a meter at 3 / 5, or 0.6, without spending energy.
        TestGame.AtMainMenu(profile.Path).Dispose();
        File.WriteAllText(economy, "maxEnergy: 5");

        using var game = TestGame.AtMainMenu(profile.Path);
        game.PlayUntilSees("Recharge in: 4:");
        Assert.True(game.Sees("3 / 5"));
        Assert.Equal(0.6f, Scenes.Find<MainMenuPlayScreen>()!.m_energyFill.FillAmount);
        game.CheckLayout("energy");

        game.Click("Energy");
        game.Click("Recharge");
        game.PlayUntilSees("5 / 5");
        Assert.False(game.Sees("Recharge in:"));
    }

    /// <summary>
    /// Seconds are cut, not rounded, and get no padding: 245 s gives 4:5. A negative time carries
    /// its sign in both parts, as -61 s is -1 min and -1 s.
    /// </summary>
    [Theory]
    [InlineData(245, "Recharge in: 4:5")]
    [InlineData(59.9, "Recharge in: 0:59")]
    [InlineData(-61, "Recharge in: -1:-1")]
    public void TheCountdownHasNoLeadingZeros(double seconds, string expected) =>
        Assert.Equal(expected, RechargeCountdown.Format(TimeSpan.FromSeconds(seconds)));
}
