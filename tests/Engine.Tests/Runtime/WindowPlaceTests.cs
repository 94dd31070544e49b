/*
 * Checks where a window is put, using whole pixels on two screens side by side. KeptOn takes a
 * remembered place, Fitting makes one for a screen. The margin is a twentieth of the screen on
 * either side: 96 by 54 on the first screen, 64 by 51 on the second.
 */
namespace Vorlan.Engine.Tests;

public sealed class WindowPlaceTests
{
    private static readonly Area[] s_screens = [Box(0, 0, 1920, 1080), Box(1920, 0, 1280, 1024)];

    /// <summary>
    /// A place wholly on a screen may stand inside the margin, as at 10, 0, unless it is too large.
    /// The third case lies mostly on the second screen, so it goes to x 1920 + 64 = 1984 and y 1024
    /// - 51 - 600 = 373. A window that is too large shrinks in proportion: 1900 by 1000 becomes
    /// 1728 by 909.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1280, 720, 100, 100, 1280, 720)]
    [InlineData(10, 0, 1280, 720, 10, 0, 1280, 720)]
    [InlineData(1700, 600, 1000, 600, 1984, 373, 1000, 600)]
    [InlineData(-900, 900, 1280, 720, 96, 306, 1280, 720)]
    [InlineData(9000, 9000, 800, 600, 1024, 426, 800, 600)]
    [InlineData(-50, -20, 1900, 1000, 96, 54, 1728, 909)]
    [InlineData(0, 0, 1920, 1050, 96, 54, 1728, 945)]
    [InlineData(2000, 50, 2560, 1440, 1984, 51, 1152, 648)]
    public void APlaceOnAScreenStaysAndOneOffItOrTooLargeIsFittedWithinTheMarginOfTheScreenThatItMostlyStandsOnOrElseTheFirst(
        int x, int y, int width, int height, int keptX, int keptY, int keptWidth, int keptHeight) =>
        Assert.Equal(Box(keptX, keptY, keptWidth, keptHeight), WindowPlace.KeptOn(Box(x, y, width, height), s_screens));

    /// <summary>
    /// The height is also kept to at most three quarters of the width: 1152 gives 864 on the 1280
    /// by 1024 screen. On the widest screen the height of 972 limits the width to 1728.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 40, 30, 720, 540)]
    [InlineData(1280, 1024, 64, 80, 1152, 864)]
    [InlineData(1920, 1080, 96, 54, 1728, 972)]
    [InlineData(2560, 1080, 416, 54, 1728, 972)]
    public void ANewWindowFillsTheScreensWidthWithinTheMarginUpTo16By9(
        int width, int height, int x, int y, int windowWidth, int windowHeight) =>
        Assert.Equal(Box(x, y, windowWidth, windowHeight), WindowPlace.Fitting(Box(0, 0, width, height)));

    private static Area Box(int x, int y, int width, int height) => new(new Vector2(x, y), new Vector2(x + width, y + height));
}
