namespace Vorlan.Engine.Platform;

/// <summary>The native window. A process has one at a time, and uses it only on the thread that opened it.</summary>
public sealed class RaylibWindow : IWindow
{
    private readonly InputReader m_input;
    private readonly GpuTextures m_textures;
    private readonly SceneRenderer m_scene;
    private readonly InterfaceRenderer m_interface;
    private readonly SoundDevice m_sound;
    private readonly DrawingPace m_pace = new();

    public RaylibWindow(string title, int width = 1280, int height = 720, bool hidden = false)
    {
        Display.Open(title, width, height, hidden);
        m_input = new InputReader();
        m_textures = new GpuTextures();
        m_scene = new SceneRenderer(m_textures, Display.IsSoftware);
        m_interface = new InterfaceRenderer(m_textures);
        m_sound = new SoundDevice();
    }

    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Shows in <see cref="Size"/> once the window system has agreed, a frame or two later.</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    public unsafe void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
            Raylib.SetWindowIcon(GpuTextures.AsImage(icon, pixels));
    }

    public void PollInput() => m_input.Post();

    public void Present()
    {
        Raylib.SetTargetFPS(Application.TargetFrameRate);
        var start = Raylib.GetTime();
        Raylib.BeginDrawing();
        DrawFrame(smoothsEdges: !(Display.IsSoftware && m_pace.IsBehind));
        Raylib.EndDrawing();
        m_pace.Note((float)(Raylib.GetTime() - start));
        m_textures.EndFrame();
        m_scene.EndFrame();
    }

    public Texture Photograph(Camera camera, int width, int height) => m_scene.Photograph(camera, width, height);

    /// <summary>The whole window, as the next frame would show it given all the time that it needs.</summary>
    public Texture Screenshot()
    {
        Raylib.BeginDrawing();
        DrawFrame(smoothsEdges: true);
        return GpuTextures.TakeOver(Raylib.LoadImageFromScreen());
    }

    public void SaveScreenshot(string path) => AtomicFile.WriteBytes(path, Screenshot().ToPng(withAlpha: false));

    public void Dispose()
    {
        m_sound.Dispose();
        m_interface.Dispose();
        m_scene.Dispose();
        m_textures.Dispose();
        Raylib.CloseWindow();
    }

    private void DrawFrame(bool smoothsEdges)
    {
        m_scene.DrawCameras(smoothsEdges);
        Rlgl.DrawRenderBatchActive();
        m_interface.Draw(Size);
    }
}
