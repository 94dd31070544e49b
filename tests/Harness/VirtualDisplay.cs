using System.Diagnostics;
using System.Runtime.InteropServices;
using Vorlan.Testing;

namespace Vorlan.Zelvo.Harness;

/// <summary>An Xvfb display of this process's own, on which windows open and real keys and clicks arrive.</summary>
public static class VirtualDisplay
{
    private const string X11 = "libX11.so.6";

    private static readonly Lazy<string> s_name = new(Start);

    /// <summary>Makes this process and its children use the display. Returns its name.</summary>
    public static string Use() => s_name.Value;

    public static string Xdotool(params string[] arguments)
    {
        Use();
        var run = ChildProcess.Run(new("xdotool", arguments));
        return run.ExitCode == 0 ? run.Output : throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)}: {run.Errors}");
    }

    /// <summary>What the top left corner of the display shows now, whichever process drew it.</summary>
    public static Texture Capture(int width, int height)
    {
        const int WHOLE_PIXELS = 2;
        const int OFFSET_OF_DATA = 16;
        var display = XOpenDisplay(Use());
        var image = XGetImage(display, XDefaultRootWindow(display), 0, 0, width, height, planes: -1, WHOLE_PIXELS);
        var pixels = new byte[width * height * 4];
        Marshal.Copy(Marshal.ReadIntPtr(image, OFFSET_OF_DATA), pixels, 0, pixels.Length);
        XDestroyImage(image);
        XCloseDisplay(display);

        // They come as blue, green, red and a spare byte.
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 2], pixels[i + 3]) = (pixels[i + 2], pixels[i], byte.MaxValue);
        return new Texture(width, height, pixels);
    }

    /// <summary>Leaves the clipboard with no owner, so that nothing on the display has text to paste.</summary>
    public static void EmptyClipboard()
    {
        const nint CURRENT_TIME = 0;
        var display = XOpenDisplay(Use());
        XSetSelectionOwner(display, XInternAtom(display, "CLIPBOARD", onlyIfExists: false), owner: 0, CURRENT_TIME);
        XCloseDisplay(display);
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

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern nint XGetImage(nint display, nint window, int x, int y, int width, int height, nint planes, int format);

    [DllImport(X11)]
    private static extern int XDestroyImage(nint image);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(X11)]
    private static extern int XSetSelectionOwner(nint display, nint selection, nint owner, nint time);
}
