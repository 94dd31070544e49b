/*
 * Starts a display server of the given size through VirtualDisplay, then captures it and sends it
 * input by name until Dispose ends it.
 */
using System.Diagnostics;
using Vorlan.Testing;

namespace Vorlan.Zelvo.Harness;

/// <summary>A display of another size than <see cref="VirtualDisplay"/>'s, for a game in a process of its own.</summary>
public sealed class SpareDisplay : IDisposable
{
    private readonly Process m_shell;

    public SpareDisplay(int width, int height)
    {
        (m_shell, Name) = VirtualDisplay.StartServer(width, height);
        Size = new Vector2(width, height);
    }

    public string Name { get; }

    public Vector2 Size { get; }

    public Texture Capture() => VirtualDisplay.Capture(Name, (int)Size.X, (int)Size.Y);

    public string Xdotool(params string[] arguments)
    {
        // DISPLAY is set for this child alone, so the test's own environment stays as it was.
        var run = ChildProcess.Run(new("xdotool", arguments) { Environment = { ["DISPLAY"] = Name } });
        return run.ExitCode == 0 ? run.Output : throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)}: {run.Errors}");
    }

    public void Dispose()
    {
        // Nothing here kills the shell: the end of its input is its only signal, so the close must
        // precede the unlimited wait.
        m_shell.StandardInput.Close();
        m_shell.WaitForExit();
        m_shell.Dispose();
    }
}
