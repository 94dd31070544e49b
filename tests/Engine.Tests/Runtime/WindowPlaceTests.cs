namespace Vorlan.Engine.Tests;

public sealed class WindowPlaceTests
{
    private static readonly Area[] s_screens = [Box(0, 0, 1920, 1080), Box(1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 100, 1280, 720, 100, 100, 1280, 720)]
    [InlineData(1700, 600, 1000, 600, 1920, 424, 1000, 600)]
    [InlineData(-900, 900, 1280, 720, 0, 360, 1280, 720)]
    [InlineData(9000, 9000, 800, 600, 1120, 480, 800, 600)]
    [InlineData(2000, 50, 2560, 1440, 2000, 50, 1152, 648)]
    public void APlaceIsPulledWholeOntoTheScreenThatItMostlyStandsOnOrElseTheFirst(
        int x, int y, int width, int height, int keptX, int keptY, int keptWidth, int keptHeight) =>
        Assert.Equal(Box(keptX, keptY, keptWidth, keptHeight), WindowPlace.KeptOn(Box(x, y, width, height), s_screens));

    private static Area Box(int x, int y, int width, int height) => new(new Vector2(x, y), new Vector2(x + width, y + height));
}
