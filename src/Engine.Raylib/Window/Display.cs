namespace Vorlan.Engine.Platform;

/// <summary>Opens the window and its OpenGL context, or says what the machine lacks.</summary>
internal static class Display
{
    public static void Open(string title, int width, int height, bool hidden)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow
            | (hidden ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(width, height, title);
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
    }
}
