/*
 * Owns one run of the game, from opening the profile and scenes to closing them. The constructor
 * makes this host the current one and routes continuations on its thread to the MainThread queue.
 * Run calls Step with the time measured by a clock; tests and tools can call Step or Update
 * themselves. Update advances the engine's static systems in a fixed order, and Dispose shuts them
 * down, after which another host can be made.
 */
using System.Diagnostics;

namespace Vorlan.Engine;

/// <summary>Runs the game by the clock with <see cref="Run"/> or by hand with <see cref="Step"/>. One at a time in a process.</summary>
public sealed class Host : IDisposable
{
    /// <summary>After a stall the game skips time rather than leaping ahead.</summary>
    private const float LONGEST_FRAME = 0.25f;

    private static Host? s_current;

    private readonly MainThread m_mainThread = new();
    /// <summary>
    /// Captured before the constructor body installs its own context, so that Dispose can put it
    /// back.
    /// </summary>
    private readonly SynchronizationContext? m_outerContext = SynchronizationContext.Current;
    private string? m_deviceId;
    /// <summary>
    /// Null until the window has first been seen with focus.
    /// </summary>
    private bool? m_wasFocused;
    private bool m_wasMinimised;

    /// <summary>The host takes the window over and disposes of it.</summary>
    public Host(IWindow window, string profilePath, IReadOnlyDictionary<string, Template<Node>>? scenes = null)
    {
        if (s_current is not null)
            throw new InvalidOperationException("A host is running already");

        Window = window;
        ProfilePath = Directory.CreateDirectory(profilePath).FullName;
        Preferences.Open(Path.Combine(ProfilePath, "preferences.json"));
        Scenes.Open(scenes ?? new Dictionary<string, Template<Node>>());
        SynchronizationContext.SetSynchronizationContext(m_mainThread);
        // Comes last, so Current throws while the host is opening, and a failed opening leaves no
        // current host.
        s_current = this;
    }

    public static Host Current => s_current ?? throw new InvalidOperationException("No host is running");

    public IWindow Window { get; }

    public string ProfilePath { get; }

    public bool IsQuitRequested { get; internal set; }

    internal string DeviceId => m_deviceId ??= ReadOrDrawDeviceId();

    public void Run()
    {
        var clock = Stopwatch.StartNew();
        // Both requests are looked at between frames only, so a quit lets the frame under way
        // finish.
        while (!IsQuitRequested && !Window.IsCloseRequested)
        {
            var elapsed = (float)clock.Elapsed.TotalSeconds;
            // Restarted before the step, so the time that a step takes counts towards the next
            // frame. A stall of 2 seconds advances the game by 0.25; a direct call to Step has no
            // such limit.
            clock.Restart();
            Step(MathF.Min(elapsed, LONGEST_FRAME));
        }
    }

    public void Step(float seconds)
    {
        Window.PollInput();
        Update(seconds);
        Window.Present();
    }

    /// <summary>All of a frame but the window's share.</summary>
    public void Update(float seconds)
    {
        // The order matters. Time moves first, so everything below sees the new frame. Waits
        // resume after the updates, and a wait begun in this frame is not due until the next. Late
        // updates follow the tweens and so see their results, and preferences are saved once all
        // of these have had their chance to change them.
        Time.Advance(seconds);
        Devices.BeginFrame();
        AnnounceWindowChanges();
        LoadRequestedScene();
        m_mainThread.RunPosted();
        Interface.HandleInput();
        FrameLoop.Update();
        Waits.Resume();
        Tween.AdvanceAll();
        FrameLoop.LateUpdate();
        Interface.Animate();
        SoundOutput.EndFrame();
        Preferences.Save();
    }

    public void Dispose()
    {
        // Makes a second call do nothing.
        if (s_current != this)
            return;

        // The quit hooks run while the scenes are still open and Current still works.
        FrameLoop.Broadcast(component => component.OnApplicationQuit());
        Scenes.Close();
        // Pending waits are dropped without being completed or cancelled, so code awaiting them
        // does not go on.
        Waits.Abandon();
        Tween.AbandonAll();
        Preferences.Save();
        SoundOutput.Reset();
        Interface.Reset();
        Devices.Reset();
        Time.Reset();
        Window.Dispose();
        SynchronizationContext.SetSynchronizationContext(m_outerContext);
        s_current = null;
    }

    private static void LoadRequestedScene()
    {
        try
        {
            Scenes.PerformRequestedLoad();
        }
        catch (Exception exception)
        {
            // A scene that fails to load is logged, and the rest of the frame still runs.
            Log.Exception(exception);
        }
    }

    private void AnnounceWindowChanges()
    {
        // Starts as false, so a window that opens minimised announces a pause in the first update.
        if (m_wasMinimised != Window.IsMinimised)
        {
            m_wasMinimised = Window.IsMinimised;
            FrameLoop.Broadcast(component => component.OnApplicationPause(m_wasMinimised));
        }

        // The focus that a new window is given, however late, is no change.
        if (m_wasFocused is { } wasFocused && wasFocused != Window.IsFocused)
            FrameLoop.Broadcast(component => component.OnApplicationFocus(Window.IsFocused));
        // With focus false, true, false over three frames, the first records nothing, the second
        // records true silently, and the third announces the loss.
        if (m_wasFocused is not null || Window.IsFocused)
            m_wasFocused = Window.IsFocused;
    }

    // The device id is a login: no other user of the machine may read it.
    private string ReadOrDrawDeviceId()
    {
        var path = Path.Combine(ProfilePath, "device-id");
        // A file that holds no valid GUID counts as missing and is replaced, which gives the
        // profile a new id.
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored))
        {
            AtomicFile.KeepToOwner(path);
            return stored.ToString();
        }

        var drawn = Guid.NewGuid().ToString();
        AtomicFile.WriteText(path, drawn, isOwnersOnly: true);
        return drawn;
    }
}
