/*
 * Keeps a vertex buffer, an index buffer and the vertex array that ties them together. The
 * constructor fills them, Replace may rewrite the vertices, and Draw shows all or a range of the
 * unchanging indices.
 */
namespace Vorlan.Engine.Platform;

/// <summary>Vertices on the graphics card, as many as 16-bit indices reach, and the triangles between them.</summary>
internal sealed unsafe class VertexBatch : IDisposable
{
    public const int MOST_VERTICES = ushort.MaxValue;

    private const int GL_FLOAT = 0x1406;

    private readonly uint m_array = Rlgl.LoadVertexArray();
    private readonly uint m_vertices;
    private readonly uint m_indices;
    private readonly int m_indexCount;

    public VertexBatch(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices, bool changes = false)
    {
        Rlgl.EnableVertexArray(m_array);
        fixed (Vertex* data = vertices)
            m_vertices = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(Vertex), changes);
        // The layout refers to the vertex buffer bound at this moment, and the array also records
        // the index buffer loaded next, so both must happen while the array is enabled.
        DescribeVertex();
        fixed (ushort* data = indices)
            m_indices = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        m_indexCount = indices.Length;
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Writes from the start of the buffer, so there may be no more vertices than at construction.
    /// </summary>
    public void Replace(ReadOnlySpan<Vertex> vertices)
    {
        fixed (Vertex* data = vertices)
            Rlgl.UpdateVertexBuffer(m_vertices, data, vertices.Length * sizeof(Vertex), 0);
    }

    public void Draw() => Draw(0, m_indexCount);

    public void Draw(int firstIndex, int indexCount)
    {
        // Stays enabled after the draw; the caller resets it.
        Rlgl.EnableVertexArray(m_array);
        Rlgl.DrawVertexArrayElements(firstIndex, indexCount, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(m_array);
        Rlgl.UnloadVertexBuffer(m_vertices);
        Rlgl.UnloadVertexBuffer(m_indices);
    }

    private static void DescribeVertex()
    {
        var (location, offset) = (0u, 0);
        foreach (var floats in Vertex.FloatsPerAttribute)
        {
            Rlgl.SetVertexAttribute(location, floats, GL_FLOAT, false, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(location++);
            // The offsets run 0, 12, 24 and 40, and end at 48 bytes.
            offset += floats * sizeof(float);
        }
    }
}
