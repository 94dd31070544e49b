/*
 * Runs the desktop program as a child process without a display or with too old an OpenGL, and
 * expects exit code 1 and the reason as its whole error output.
 */
using System.Diagnostics;

namespace Vorlan.Zelvo.WindowTests;

public sealed class StartUpTests
{
    [Theory]
    [InlineData(false, "There is no display to open a window on.")]
    [InlineData(true, "There is no OpenGL 3.3 to draw with.")]
    public void WithoutADisplayOrOpenGLTheGameSaysWhichInOneLineAndFails(bool hasDisplay, string reason)
    {
        using var profile = new TemporaryFolder();
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Desktop.dll"), "--data", profile.Path]);
        if (hasDisplay)
        {
            // start.Environment copies this process's variables when first read, so whatever this
            // call changes there must be changed before that.
            VirtualDisplay.Use();

            // The drivers then offer an older OpenGL than the game draws with.
            start.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        }
        else
        {
            (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = (null, null);
        }

        var game = ChildProcess.Run(start);

        Assert.Equal((1, reason), (game.ExitCode, game.Errors));
    }
}
