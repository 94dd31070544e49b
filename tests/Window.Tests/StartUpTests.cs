using System.Diagnostics;

namespace Vorlan.Zelvo.WindowTests;

public sealed class StartUpTests
{
    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneLineAndFails()
    {
        using var profile = new TemporaryFolder();
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Desktop.dll"), "--data", profile.Path])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
        };

        using var game = Process.Start(start)!;
        var said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal((1, "There is no display to open a window on."), (game.ExitCode, said.TrimEnd()));
    }
}
