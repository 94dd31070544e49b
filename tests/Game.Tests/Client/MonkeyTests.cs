namespace Vorlan.Zelvo.Tests;

/// <summary>A short visit of the monkey; <c>./bench soak --seed S</c> gives it longer.</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void NothingThatAMonkeyDoesThrowsOrTrapsIt()
    {
        using var profile = new TemporaryFolder();
        using var game = TestGame.Boot(profile: profile.Path);
        game.FrameSeconds = 1 / 16f;
        var monkey = new Monkey(game, seed: 7);

        monkey.Play(acts: 900);

        Assert.True(monkey is { Exceptions: [], DeadEnds: [] }, string.Join("\n\n", monkey.Exceptions.Concat(monkey.DeadEnds)));
        Assert.True(monkey.Clicked.Count > 40, "The monkey never got far from the first screen");
    }
}
