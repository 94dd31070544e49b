using System.Diagnostics;
using System.Runtime.InteropServices;
using Vorlan.Testing;

namespace Vorlan.Zelvo.Harness;

/// <summary>An Xvfb display of this process's own, on which windows open and real keys and clicks arrive.</summary>
public static class VirtualDisplay
{
    private static readonly Lazy<string> s_name = new(Start);

    /// <summary>Makes this process and its children use the display. Returns its name.</summary>
    public static string Use() => s_name.Value;

    public static string Xdotool(params string[] arguments)
    {
        Use();
        var run = ChildProcess.Run(new("xdotool", arguments));
        return run.ExitCode == 0 ? run.Output : throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)}: {run.Errors}");
    }

    private static string Start()
    {
        // The shell ends the server when our end of its input closes, which happens however this process dies.
        const string SCRIPT = "Xvfb -displayfd 1 -screen 0 1920x1200x24 -noreset -nolisten tcp 2>/dev/null & exec >&-; read _; kill $!";
        var start = new ProcessStartInfo("sh", ["-c", SCRIPT]) { RedirectStandardInput = true, RedirectStandardOutput = true };
        var shell = Process.Start(start)!;
        var input = shell.StandardInput;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => input.Close();

        var name = $":{shell.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start")}";
        Environment.SetEnvironmentVariable("DISPLAY", name);
        SetNativeVariable("DISPLAY", name, overwrite: 1);
        return name;
    }

    // Native libraries do not see the runtime's copy of the environment.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
