/*
 * Checks that CountLeadingOnes measures the unbroken run of set bits from bit 0, stopping at 63
 * even for -1.
 */
namespace Quantum.Tests;

public sealed class SimUtilTests
{
    [Theory]
    [InlineData(0b0110, 0)]
    [InlineData(0b10111, 3)]
    [InlineData(long.MaxValue, 63)]
    [InlineData(-1, 63)]
    public void LeadingOnesCountFromTheLowestBit(long value, int count) => Assert.Equal(count, SimUtil.CountLeadingOnes(value));
}
