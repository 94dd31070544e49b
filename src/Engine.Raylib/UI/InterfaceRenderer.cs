/*
 * Canvases paint into one shared painter, which yields vertices and batches, and Draw sends these
 * to the graphics card in batch order. Textures are readied first, then all vertices go up in one
 * buffer, and each batch draws its own range of it with its shader, texture and clip. The OpenGL
 * state changed on the way is put back at the end for the library's own drawing.
 */
namespace Vorlan.Engine.Platform;

/// <summary>
/// Draws the canvases over whatever is in the window, with a call for each batch and a shader for each kind of paint. One shader
/// for all would cost a software renderer every kind's work on every pixel.
/// </summary>
internal sealed unsafe class InterfaceRenderer(GpuTextures textures) : IDisposable
{
    private const int GROUP_SIZE = 4 * sizeof(float);

    private readonly Painter m_painter = new();
    private readonly GpuAtlases m_atlases = new();
    /// <summary>
    /// DrawBatch indexes this by the kind's number, so the kinds must count up from 0 without gaps.
    /// </summary>
    private readonly ShaderProgram[] m_shaders =
        [.. Enum.GetValues<PaintKind>().Select(kind => new ShaderProgram("interface", "interface", $"{kind}".ToUpperInvariant()))];
    private readonly uint m_array = Rlgl.LoadVertexArray();
    private uint m_buffer;
    private int m_capacity;

    public void Draw(Vector2 windowSize)
    {
        Canvas.PaintAll(m_painter);
        if (m_painter.Batches.IsEmpty)
            return;

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        // Uploads happen here, before the vertex array and shaders are bound, because they would
        // disturb that state between draws.
        foreach (var batch in m_painter.Batches)
            TextureOf(batch.Source);

        Upload(m_painter.Vertices);
        foreach (var shader in m_shaders)
            shader.Use().Set("windowSize", windowSize);
        Rlgl.ActiveTextureSlot(0);
        foreach (var batch in m_painter.Batches)
            DrawBatch(batch, windowSize);

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableTexture();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        m_atlases.Dispose();
        Rlgl.UnloadVertexBuffer(m_buffer);
        Rlgl.UnloadVertexArray(m_array);
        foreach (var shader in m_shaders)
            shader.Dispose();
    }

    private void DrawBatch(PaintedBatch batch, Vector2 windowSize)
    {
        // A dense display has more pixels than its window says.
        var density = Display.Pixels / windowSize;
        var (min, max) = (Vector2.Round(batch.Clip.Min * density), Vector2.Round(batch.Clip.Max * density));
        // OpenGL measures the scissor from the bottom: in a picture 1440 high at density 2, a clip
        // from 100 to 200 becomes 200 to 400 and starts at 1440 - 400 = 1040.
        Rlgl.Scissor((int)min.X, (int)(Display.Pixels.Y - max.Y), (int)(max.X - min.X), (int)(max.Y - min.Y));
        m_shaders[(int)batch.Kind].Use();
        Rlgl.EnableTexture(TextureOf(batch.Source));
        Rlgl.DrawVertexArray(batch.First, batch.Count);
    }

    /// <summary>Uploads the source if need be, which disturbs the drawing state.</summary>
    private uint TextureOf(object? source) => source switch
    {
        FieldAtlas atlas => m_atlases[atlas].Id,
        Texture texture => textures[texture].Id,
        _ => Rlgl.GetTextureIdDefault(),
    };

    private void Upload(ReadOnlySpan<PaintedVertex> vertices)
    {
        Rlgl.EnableVertexArray(m_array);
        // Capacity counts vertices, not bytes. Doubling spares a new buffer for each small growth:
        // 100 vertices make room for 200.
        if (vertices.Length > m_capacity)
            Allocate(2 * vertices.Length);
        fixed (PaintedVertex* first = vertices)
            Rlgl.UpdateVertexBuffer(m_buffer, first, vertices.Length * sizeof(PaintedVertex), 0);
    }

    private void Allocate(int capacity)
    {
        Rlgl.UnloadVertexBuffer(m_buffer);
        (m_buffer, m_capacity) = (Rlgl.LoadVertexBuffer(null, capacity * sizeof(PaintedVertex), true), capacity);
        for (var group = 0u; group < sizeof(PaintedVertex) / GROUP_SIZE; group++)
        {
            // An attribute remembers the buffer bound when it is set, so each new buffer needs
            // this again, with the vertex array bound.
            Rlgl.SetVertexAttribute(group, 4, Rlgl.FLOAT, false, sizeof(PaintedVertex), (int)group * GROUP_SIZE);
            Rlgl.EnableVertexAttribute(group);
        }
    }
}
