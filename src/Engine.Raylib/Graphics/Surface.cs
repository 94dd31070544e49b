/*
 * Couples a colour texture with a framebuffer, so that a pass can draw into it and a later one can
 * read it through Texture. Bind redirects drawing until another framebuffer is bound or the window
 * is restored.
 */
namespace Vorlan.Engine.Platform;

/// <summary>A texture that can be drawn into.</summary>
internal sealed class Surface : IDisposable
{
    private readonly uint m_framebuffer = Rlgl.LoadFramebuffer();

    public unsafe Surface(int width, int height, bool withDepth = false, bool repeats = false)
    {
        const PixelFormat FORMAT = PixelFormat.UncompressedR8G8B8A8;
        // Without data the texels start undefined, so the first pass must clear or cover them.
        var id = Rlgl.LoadTexture(null, width, height, FORMAT, 1);
        Texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = FORMAT };
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        Rlgl.FramebufferAttach(m_framebuffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!withDepth)
            return;

        // A renderbuffer serves the depth test but cannot be read by a shader.
        var depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(m_framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
    }

    public Texture2D Texture { get; }

    public Vector2 Size => new(Texture.Width, Texture.Height);

    /// <summary>Sends all drawing here from now on.</summary>
    public void Bind()
    {
        Rlgl.EnableFramebuffer(m_framebuffer);
        // The viewport does not follow the framebuffer by itself.
        Rlgl.Viewport(0, 0, Texture.Width, Texture.Height);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Texture);
        // The library deletes the attached depth buffer too, which is why its id is not kept.
        Rlgl.UnloadFramebuffer(m_framebuffer);
    }
}
