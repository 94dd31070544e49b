namespace Vorlan.Zelvo.Tests;

public sealed class EnergyMeterTests
{
    [Theory]
    [InlineData(245, "Recharge in: 4:5")]
    [InlineData(59.9, "Recharge in: 0:59")]
    [InlineData(-61, "Recharge in: -1:-1")]
    public void TheCountdownHasNoLeadingZeros(double seconds, string expected) =>
        Assert.Equal(expected, RechargeCountdown.Format(TimeSpan.FromSeconds(seconds)));
}
