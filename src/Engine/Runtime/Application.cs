using System.Runtime.InteropServices;

namespace Vorlan.Engine;

/// <summary>Facts about the running game and the machine under it.</summary>
public static class Application
{
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>The read-only files that ship with the game.</summary>
    public static string ContentPath { get; } = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>The player's profile: preferences, replays and logs.</summary>
    public static string PersistentDataPath => Host.Current.ProfilePath;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <summary>Random for each profile, since it serves as a login credential.</summary>
    public static string DeviceId => Host.Current.DeviceId;

    /// <summary>An upper limit; the window still waits for vertical sync.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static string Clipboard
    {
        get => Host.Current.Window.Clipboard;
        set => Host.Current.Window.Clipboard = value;
    }

    /// <summary>In pixels.</summary>
    public static Vector2 WindowSize => Host.Current.Window.Size;

    /// <summary>The pixels, from the bottom left corner, that no notch or rounded corner hides: on a desktop, all.</summary>
    public static Area SafeArea => Area.Of(WindowSize);

    public static void Quit() => Host.Current.IsQuitRequested = true;
}
