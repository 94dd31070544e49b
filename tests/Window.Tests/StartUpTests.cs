namespace Vorlan.Zelvo.WindowTests;

public sealed class StartUpTests
{
    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneLineAndFails()
    {
        using var profile = new TemporaryFolder();
        var game = ChildProcess.Run(new("dotnet", [Path.Combine(AppContext.BaseDirectory, "Desktop.dll"), "--data", profile.Path])
        {
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
        });

        Assert.Equal((1, "There is no display to open a window on."), (game.ExitCode, game.Errors));
    }
}
