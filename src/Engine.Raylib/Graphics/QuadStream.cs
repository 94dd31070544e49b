/*
 * Keeps one fixed buffer of quads, refilled by Upload and then drawn in runs, with indices that
 * are written once.
 */
namespace Vorlan.Engine.Platform;

/// <summary>A frame's particles, trails and decals on the graphics card. Quads beyond its room are left out.</summary>
internal sealed class QuadStream : IDisposable
{
    private const int MOST_QUADS = 8192;

    private readonly Vertex[] m_vertices = new Vertex[MOST_QUADS * 4];
    private readonly VertexBatch m_batch;

    public QuadStream()
    {
        int[] corners = [0, 2, 1, 0, 3, 2];
        // The highest index is 8192 * 4 - 1 = 32767, which fits a ushort.
        ushort[] indices = [.. Enumerable.Range(0, MOST_QUADS).SelectMany(quad => corners.Select(corner => (ushort)(quad * 4 + corner)))];
        m_batch = new VertexBatch(m_vertices, indices, changes: true);
    }

    public void Upload(List<QuadCorner> corners)
    {
        var count = Math.Min(corners.Count, m_vertices.Length);
        for (var i = 0; i < count; i++)
            m_vertices[i] = new Vertex(corners[i].Position, Vector3.UnitY, corners[i].Color, corners[i].Uv);
        m_batch.Replace(m_vertices.AsSpan(0, count));
    }

    /// <summary>
    /// A run counts corners, four to a quad, against six indices: start 8 and count 4 draw 6
    /// indices from index 12. A run that passes the end is skipped whole.
    /// </summary>
    public void Draw(QuadRun run)
    {
        if (run.Start + run.Count <= m_vertices.Length)
            m_batch.Draw(run.Start / 4 * 6, run.Count / 4 * 6);
    }

    public void Dispose() => m_batch.Dispose();
}
