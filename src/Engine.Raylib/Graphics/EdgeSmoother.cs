namespace Vorlan.Engine.Platform;

/// <summary>
/// Anti-aliasing for the window: a view is drawn aside, and blurred along its edges on its way there. A graphics card also draws
/// it at twice the size. Multisampling would cost a software renderer three times as much as this.
/// </summary>
internal sealed class EdgeSmoother(bool isSoftware) : IDisposable
{
    private const float MOST_OVERSAMPLED_SIDE = 2048;

    private readonly CoverPass m_pass = new("smooth");
    private Surface? m_canvas;
    private Vector2 m_used;

    /// <summary>Sends drawing aside, for a view of that many pixels, and confines a clear to them.</summary>
    public void Begin(Vector2 size)
    {
        m_used = Vector2.Truncate(size) * (isSoftware || MathF.Max(size.X, size.Y) > MOST_OVERSAMPLED_SIDE ? 1 : 2);
        if (m_canvas is null || Vector2.GreaterThanAny(m_used, m_canvas.Size))
        {
            m_canvas?.Dispose();
            m_canvas = new Surface(PowerOfTwoFor(m_used.X), PowerOfTwoFor(m_used.Y), withDepth: true, repeats: true);
        }

        // The canvas is a power of two on each side, which a software renderer would otherwise clear whole.
        m_canvas.Bind();
        Rlgl.Viewport(0, 0, (int)m_used.X, (int)m_used.Y);
        Rlgl.Scissor(0, 0, (int)m_used.X, (int)m_used.Y);
        Rlgl.EnableScissorTest();
    }

    /// <summary>Puts the view into the window, with its bottom left corner that far from the window's.</summary>
    public void End(Vector2 corner, Vector2 size)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
        Rlgl.DisableDepthTest();
        var program = m_pass.Use();
        program.Set("source", m_canvas!.Texture);
        program.Set("texel", Vector2.One / m_canvas.Size);
        program.Set("last", (m_used - new Vector2(0.5f)) / m_canvas.Size);
        m_pass.Draw();
    }

    public void Dispose()
    {
        m_pass.Dispose();
        m_canvas?.Dispose();
    }

    private static int PowerOfTwoFor(float pixels) => (int)BitOperations.RoundUpToPowerOf2((uint)pixels);
}
