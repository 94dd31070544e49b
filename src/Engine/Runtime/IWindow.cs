namespace Vorlan.Engine;

/// <summary>Everything that the engine needs of the machine's screen, keys and speakers.</summary>
public interface IWindow : IDisposable
{
    /// <summary>In pixels.</summary>
    Vector2 Size { get; }

    bool IsFocused { get; }

    bool IsMinimised { get; }

    bool IsCloseRequested { get; }

    string Clipboard { get; set; }

    /// <summary>Posts what the player did since the last frame to <see cref="Devices"/>.</summary>
    void PollInput();

    /// <summary>Draws the frame.</summary>
    void Present();

    /// <summary>Draws what the camera sees now, and reads the picture back.</summary>
    Texture Photograph(Camera camera, int width, int height);
}
