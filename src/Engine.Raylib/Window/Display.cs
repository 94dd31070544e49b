using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorlan.Engine.Platform;

/// <summary>Opens the window and its OpenGL context. The drawing library tells how that went only through its log.</summary>
internal static unsafe class Display
{
    private static readonly string[] s_softwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    // The window system's codes for a missing interface, version and pixel format.
    private static readonly string[] s_contextErrors = ["Error: 65542", "Error: 65543", "Error: 65545"];

    // What the library lacks, such as a pad's rumble, it would complain of at every call.
    private static readonly HashSet<string> s_warnings = [];

    private static List<string>? s_transcript;

    // Once the window is open the same codes mean lesser things, such as a clipboard with no text on it.
    private static bool s_isOpen;

    /// <summary>Whether the processor, not a graphics card, does the drawing.</summary>
    public static bool IsSoftware { get; private set; }

    /// <summary>The size of the picture that fills the window.</summary>
    public static Vector2 Pixels => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>
    /// Ends the process with one line if there is no display or no OpenGL, which the library would not survive. Nothing that the
    /// library says later ends it.
    /// </summary>
    public static void Open(string title, int width, int height, bool hidden)
    {
        s_isOpen = false;
        Raylib.SetTraceLogCallback(&OnLibraryLog);
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow
            | (hidden ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(width, height, title);
        s_isOpen = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>All that the library says during the call, which is kept out of the game's log.</summary>
    public static List<string> ReadLogOf(Action call)
    {
        var lines = s_transcript = [];
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        call();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        s_transcript = null;
        return lines;
    }

    /// <summary>
    /// A software renderer's other threads would idle until the whole picture is described; this has them start on what is.
    /// </summary>
    public static void StartDrawing()
    {
        if (IsSoftware && OperatingSystem.IsLinux())
            Flush();
    }

    /// <summary>
    /// Has a software renderer finish what it has been given, such as a texture that the next draws look up: given them while
    /// it still draws into the texture, it draws the whole picture slower.
    /// </summary>
    public static void FinishDrawing()
    {
        if (IsSoftware && OperatingSystem.IsLinux())
            Finish();
    }

    [DllImport("libGL.so.1", EntryPoint = "glFlush")]
    private static extern void Flush();

    [DllImport("libGL.so.1", EntryPoint = "glFinish")]
    private static extern void Finish();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryLog(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (s_transcript is not null)
            s_transcript.Add(message);
        else if (message.Contains("Renderer:"))
            IsSoftware = s_softwareRenderers.Any(name => message.Contains(name, StringComparison.OrdinalIgnoreCase));
        else if (!s_isOpen && message.Contains("Failed to initialize GLFW"))
            Fail("There is no display to open a window on.");
        else if (!s_isOpen && (message.Contains("Failed to initialize Window") || s_contextErrors.Any(message.Contains)))
            Fail("There is no OpenGL 3.3 to draw with.");
        else if (level >= (int)TraceLogLevel.Warning && Raylib.IsWindowReady() && s_warnings.Add(message))
            Log.Warning(message);
    }

    private static void Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
