namespace Vorlan.Zelvo.WindowTests;

/// <summary>The shipped game on screens of three sizes, each on a display of its own.</summary>
public sealed class WindowPlaceTests
{
    [Theory]
    [InlineData(1280, 720, null)]
    [InlineData(1920, 1080, null)]
    [InlineData(800, 600, null)]
    [InlineData(1024, 768, "[2200,-300,1728,972]")]
    public void TheWindowOpensWholeOnTheScreenAsWideAsFitsAndIsRememberedWhereItStands(int width, int height, string? leftOnALargerScreen)
    {
        using var profile = new TemporaryFolder();
        File.WriteAllText(profile["services.yaml"], "servers: { Prod00: { port: 0 } }");
        var preferences = new Dictionary<string, string> { ["HasCompletedFTUE"] = "1" };
        if (leftOnALargerScreen is not null)
            preferences["WindowPlace"] = leftOnALargerScreen;
        File.WriteAllText(profile["preferences.json"], Json.Write(preferences));
        using var screen = new SpareDisplay(width, height);
        using var game = new GameProcess(profile.Path, screen.Name);

        game.WaitUntilLogged("Load Scene: scene_main");
        var place = WindowOn(screen);
        Assert.True(Area.Of(screen.Size).Contains(place), $"{place} is not whole on {screen.Size}");
        Assert.InRange(place.Size.X / screen.Size.X, 0.85f, 0.95f);
        if (leftOnALargerScreen is null)
            Assert.InRange(place.Size.Y / screen.Size.Y, 0.85f, 0.95f);
        if (leftOnALargerScreen is not null)
            AssertBroughtBackTowards(Place(leftOnALargerScreen), place, screen.Size);

        var remembered = $"[{place.Min.X},{place.Min.Y},{place.Size.X},{place.Size.Y}]";
        game.WaitUntil($"{remembered} is remembered", () => File.ReadAllText(profile["preferences.json"]).Contains(remembered));
        Thread.Sleep(TimeSpan.FromSeconds(3));
        File.WriteAllBytes(Repository.Shot($"window-screen-{width}x{height}.png"), screen.Capture().ToPng(withAlpha: false));
        Assert.Empty(game.LoggedErrors);
    }

    /// <summary>
    /// On neither axis is the window further from where it was left than a new window in the middle, and on one it is nearer by at
    /// least a quarter of the room that the screen leaves it there: it came back from where it was, rather than opening afresh.
    /// </summary>
    private static void AssertBroughtBackTowards(Area left, Area place, Vector2 screen)
    {
        var (away, moved, room) = (left.Center - screen / 2, place.Center - screen / 2, screen - place.Size);
        var (nearerX, nearerY) = (MathF.Sign(away.X) * moved.X, MathF.Sign(away.Y) * moved.Y);
        Assert.True(
            MathF.Min(nearerX, nearerY) >= -1 && (nearerX >= room.X / 4 || nearerY >= room.Y / 4), $"{place} did not come back from {left}");
    }

    private static Area Place(string remembered)
    {
        var numbers = remembered.Trim('[', ']').Split(',').Select(float.Parse).ToArray();
        var corner = new Vector2(numbers[0], numbers[1]);
        return new Area(corner, corner + new Vector2(numbers[2], numbers[3]));
    }

    private static Area WindowOn(SpareDisplay screen)
    {
        var shell = screen.Xdotool("search", "--sync", "--name", "^Zelvo$", "getwindowgeometry", "--shell").Split('\n')
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => float.Parse(pair[1]));
        var corner = new Vector2(shell["X"], shell["Y"]);
        return new Area(corner, corner + new Vector2(shell["WIDTH"], shell["HEIGHT"]));
    }
}
