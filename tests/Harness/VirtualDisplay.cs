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
    public static Texture Capture(int width, int height) => Capture(Use(), width, height);

    public static Texture Capture(string name, int width, int height)
    {
        const int WHOLE_PIXELS = 2;
        const int OFFSET_OF_DATA = 16;
        var display = XOpenDisplay(name);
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

    /// <summary>Takes the keyboard's focus from every window, as another program coming to the front would.</summary>
    public static void TakeFocus()
    {
        const nint NONE = 0;
        const int REVERT_TO_NONE = 0;
        var display = XOpenDisplay(Use());
        XSetInputFocus(display, NONE, REVERT_TO_NONE, time: 0);
        XCloseDisplay(display);
    }

    /// <summary>Minimises or restores the window with that title the way that a window manager would, since there is none.</summary>
    public static void SetMinimised(string title, bool isMinimised)
    {
        const int NORMAL_STATE = 1;
        const int ICONIC_STATE = 3;
        const int REPLACE = 0;
        var window = nint.Parse(Xdotool("search", "--name", $"^{title}$").Split('\n')[0]);
        var display = XOpenDisplay(Use());
        var state = XInternAtom(display, "WM_STATE", onlyIfExists: false);
        if (!isMinimised)
            XMapWindow(display, window);
        XChangeProperty(display, window, state, state, format: 32, REPLACE, [isMinimised ? ICONIC_STATE : NORMAL_STATE, 0], elements: 2);
        if (isMinimised)
            XUnmapWindow(display, window);
        XCloseDisplay(display);
    }

    /// <summary>Starts a server with a screen of that size, which ends with the shell that is returned or with this process.</summary>
    internal static (Process Shell, string Name) StartServer(int width, int height)
    {
        // The shell ends the server when our end of its input closes, which happens however this process dies.
        var script = $"Xvfb -displayfd 1 -screen 0 {width}x{height}x24 -noreset -nolisten tcp 2>/dev/null & exec >&-; read _; kill $! 2>/dev/null";
        var start = new ProcessStartInfo("sh", ["-c", script]) { RedirectStandardInput = true, RedirectStandardOutput = true };
        var shell = Process.Start(start)!;
        var input = shell.StandardInput;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => input.Close();
        return (shell, $":{shell.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start")}");
    }

    private static string Start()
    {
        FindWhatWindowsNeed();
        var (_, name) = StartServer(1920, 1200);
        Environment.SetEnvironmentVariable("DISPLAY", name);
        SetNativeVariable("DISPLAY", name, overwrite: 1);
        return name;
    }

    // Without these a window test would fail on whatever it tried first, far from the reason.
    private static void FindWhatWindowsNeed()
    {
        (string Need, bool IsThere)[] needs =
        [
            ("xvfb", IsOnPath("Xvfb")),
            ("xdotool", IsOnPath("xdotool")),
            ("libgl1", NativeLibrary.TryLoad("libGL.so.1", out _)),
            ("libglx-mesa0", NativeLibrary.TryLoad("libGLX_mesa.so.0", out _)),
        ];
        if (needs.Where(need => !need.IsThere).Select(need => need.Need).ToArray() is [_, ..] missing)
        {
            var packages = string.Join(" ", missing);
            throw new InvalidOperationException($"A test that opens a window lacks {packages}: apt installs it, as ./test does as root.");
        }
    }

    private static bool IsOnPath(string command) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, command)));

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

    [DllImport(X11)]
    private static extern int XSetInputFocus(nint display, nint window, int revertTo, nint time);

    // Thirty-two bit elements travel as the platform's longs.
    [DllImport(X11)]
    private static extern int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, long[] data, int elements);

    [DllImport(X11)]
    private static extern int XMapWindow(nint display, nint window);

    [DllImport(X11)]
    private static extern int XUnmapWindow(nint display, nint window);
}
