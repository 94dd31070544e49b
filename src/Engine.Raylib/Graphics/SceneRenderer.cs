namespace Vorlan.Engine.Platform;

/// <summary>Draws what the cameras see.</summary>
internal sealed class SceneRenderer(GpuTextures textures) : IDisposable
{
    public void DrawCameras() => Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);

    public Texture Photograph(Camera camera, int width, int height) => Texture.Paint(width, height, _ => Color.Clear);

    public void EndFrame() => GC.KeepAlive(textures);

    public void Dispose() => GC.KeepAlive(textures);
}
