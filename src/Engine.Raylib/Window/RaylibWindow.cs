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
    private readonly LateShowing m_showing;
    private RememberedPlace? m_rememberedPlace;
    private Scene? m_drawnScene;

    /// <summary>Whether the window system was last polled after the input was last posted.</summary>
    private bool m_hasUnreadInput;

    public RaylibWindow(string title, int width = 1280, int height = 720, bool hidden = false)
    {
        Display.Open(title, width, height, hidden);
        m_input = new InputReader();
        m_textures = new GpuTextures();
        m_showing = new LateShowing(Show);
        m_scene = new SceneRenderer(m_textures, Display.IsSoftware, m_showing);
        m_interface = new InterfaceRenderer(m_textures);
        m_sound = new SoundDevice();
    }

    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    /// <summary>
    /// Whether a software renderer that has fallen behind shows each frame late, for a few percent more frames, each up to a frame
    /// older when it is seen. Off unless the player asks for it.
    /// </summary>
    public bool ShowsFramesLate
    {
        get => m_showing.IsWanted;
        set => m_showing.IsWanted = value;
    }

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Where the picture stands on the screens, without the window system's frame around it.</summary>
    public Area Place
    {
        get
        {
            var corner = Raylib.GetWindowPosition();
            return new Area(corner, corner + Size);
        }
        set
        {
            Raylib.SetWindowSize((int)value.Size.X, (int)value.Size.Y);
            Raylib.SetWindowPosition((int)value.Min.X, (int)value.Min.Y);
        }
    }

    /// <summary>The first is the main screen.</summary>
    public IReadOnlyList<Area> Screens =>
    [
        .. Enumerable.Range(0, Raylib.GetMonitorCount()).Select(monitor => new Area(Raylib.GetMonitorPosition(monitor),
            Raylib.GetMonitorPosition(monitor) + new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)))),
    ];

    /// <summary>Shows in <see cref="Size"/> once the window system has agreed, a frame or two later.</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>
    /// Shows a window that was opened hidden where the preference says that it was left, maximized if it was left so, or as large
    /// as fits the first time, and keeps the preference up to date from then on. Needs the preferences open.
    /// </summary>
    public void ShowWhereLeft(string preference)
    {
        var remembered = m_rememberedPlace = new RememberedPlace(preference, () => Place, () => Raylib.IsWindowMaximized());
        if (Screens is { Count: > 0 } screens)
            Place = remembered.Recall(screens);
        // Maximized before it is first shown, the window system gives it the screen at once, and restoring it brings back the place.
        if (remembered.WasMaximized)
            Raylib.MaximizeWindow();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    public unsafe void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
            Raylib.SetWindowIcon(GpuTextures.AsImage(icon, pixels));
    }

    public void PollInput()
    {
        if (m_hasUnreadInput)
            m_input.Post();
        m_hasUnreadInput = false;
    }

    public void Present()
    {
        Raylib.SetTargetFPS(Application.TargetFrameRate);
        var start = Raylib.GetTime();
        m_showing.Begin();
        var isBehind = Display.IsSoftware && m_pace.IsBehind;
        DrawFrame(smoothsEdges: !isBehind);
        m_showing.End(isBehind);
        m_pace.Note((float)(Raylib.GetTime() - start));
        m_textures.EndFrame();
        m_scene.EndFrame();
        if (m_drawnScene != Scenes.Active)
        {
            // The last scene's copies are freed by now.
            m_drawnScene = Scenes.Active;
            NativeHeap.GiveBackFreePages();
        }

        if (!IsMinimised)
            m_rememberedPlace?.Watch(Raylib.GetTime());
    }

    public Texture Photograph(Camera camera, int width, int height) => m_scene.Photograph(camera, width, height);

    /// <summary>The whole window, as the next frame would show it given all the time that it needs.</summary>
    public Texture Screenshot()
    {
        m_showing.ShowPending();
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

    // Showing a frame polls the window system, and a poll forgets the presses and releases of the one before: a frame that is
    // shown late is shown by the next one, which may then show itself as well, so what came meanwhile is posted first.
    private void Show()
    {
        PollInput();
        Raylib.EndDrawing();
        m_hasUnreadInput = true;
    }

    private void DrawFrame(bool smoothsEdges)
    {
        m_scene.DrawCameras(smoothsEdges);
        Rlgl.DrawRenderBatchActive();
        Display.StartDrawing();
        m_interface.Draw(Size);
    }
}
