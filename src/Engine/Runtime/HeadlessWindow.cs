namespace Vorlan.Engine;

/// <summary>No window at all: tests, benchmarks and training set its state by hand and post input to <see cref="Devices"/>.</summary>
public sealed class HeadlessWindow : IWindow
{
    public Vector2 Size { get; set; } = new(1280, 720);

    public bool IsFocused { get; set; } = true;

    public bool IsMinimised { get; set; }

    public bool IsCloseRequested => false;

    public string Clipboard { get; set; } = "";

    void IWindow.PollInput()
    {
    }

    void IWindow.Present()
    {
    }

    Texture IWindow.Photograph(Camera camera, int width, int height) =>
        Texture.Paint(width, height, _ => camera.Background ?? Lighting.Current.Horizon);

    void IDisposable.Dispose()
    {
    }
}
