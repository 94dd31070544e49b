namespace Vorlan.Engine.Platform;

/// <summary>The engine's textures on the graphics card. All have straight alpha and their top row first, render textures too.</summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GpuCache<Texture, Texture2D> m_pictures = new(Upload, Raylib.UnloadTexture);
    private readonly GpuCache<RenderTexture, Surface> m_targets = new(target => new Surface(target.Width, target.Height), s => s.Dispose());

    /// <summary>Good for this frame only.</summary>
    public Texture2D this[Texture texture] => texture is RenderTexture target ? SurfaceOf(target).Texture : m_pictures[texture];

    public static unsafe Image AsImage(Texture texture, byte* pixels) =>
        new() { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Copies an image of four bytes a pixel, and frees it.</summary>
    public static unsafe Texture TakeOver(Image image)
    {
        var texture = new Texture(image.Width, image.Height, new Span<byte>(image.Data, image.Width * image.Height * 4).ToArray());
        Raylib.UnloadImage(image);
        return texture;
    }

    public Surface SurfaceOf(RenderTexture target) => m_targets[target];

    public void EndFrame()
    {
        m_pictures.EndFrame();
        m_targets.EndFrame();
    }

    public void Dispose()
    {
        m_pictures.Dispose();
        m_targets.Dispose();
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        Texture2D uploaded;
        fixed (byte* pixels = texture.Pixels)
            uploaded = Raylib.LoadTextureFromImage(AsImage(texture, pixels));
        Raylib.GenTextureMipmaps(ref uploaded);
        Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(uploaded, texture.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        return uploaded;
    }
}
