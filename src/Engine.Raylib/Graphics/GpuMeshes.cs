using System.Runtime.InteropServices;

namespace Vorlan.Engine.Platform;

/// <summary>The engine's meshes on the graphics card, part by part.</summary>
internal sealed class GpuMeshes : IDisposable
{
    private readonly GpuCache<(Mesh Mesh, int Part), List<VertexBatch>> m_parts =
        new(key => Upload(key.Mesh, key.Mesh.Parts[key.Part]), batches => batches.ForEach(batch => batch.Dispose()));

    private bool m_isMirrored;

    public void Draw(ShaderProgram program, in MeshDraw draw)
    {
        program.Set("world", draw.World);
        if (m_isMirrored != draw.World.GetDeterminant() < 0)
            Rlgl.SetCullFace((m_isMirrored = !m_isMirrored) ? 0 : 1);
        foreach (var batch in m_parts[(draw.Mesh, draw.Part)])
            batch.Draw();
    }

    public void EndFrame() => m_parts.EndFrame();

    public void Dispose() => m_parts.Dispose();

    private static List<VertexBatch> Upload(Mesh mesh, MeshPart part)
    {
        var batches = new List<VertexBatch>();
        for (var done = 0; done < part.Count; done += VertexBatch.MOST_VERTICES)
            batches.Add(Upload(mesh, mesh.Indices.AsSpan(part.Start + done, Math.Min(part.Count - done, VertexBatch.MOST_VERTICES))));
        return batches;
    }

    private static VertexBatch Upload(Mesh mesh, ReadOnlySpan<int> triangles)
    {
        var hullNormals = HullNormals(mesh, triangles);
        var vertices = new List<Vertex>();
        var renumbered = new Dictionary<int, ushort>();
        var indices = new ushort[triangles.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            // Backwards, because OpenGL's front faces run anticlockwise.
            var index = triangles[i + 2 - 2 * (i % 3)];
            if (renumbered.TryAdd(index, (ushort)vertices.Count))
            {
                var (position, color, uv) = (mesh.Positions[index], mesh.Colors?[index] ?? Color.White, mesh.Uvs?[index] ?? default);
                vertices.Add(new Vertex(position, mesh.Normals[index], color, uv, hullNormals[Snap(position)].Normalized()));
            }

            indices[i] = renumbered[index];
        }

        return new VertexBatch(CollectionsMarshal.AsSpan(vertices), indices);
    }

    private static Dictionary<(int, int, int), Vector3> HullNormals(Mesh mesh, ReadOnlySpan<int> triangles)
    {
        var sums = new Dictionary<(int, int, int), Vector3>();
        foreach (var index in triangles)
            CollectionsMarshal.GetValueRefOrAddDefault(sums, Snap(mesh.Positions[index]), out _) += mesh.Normals[index];
        return sums;
    }

    private static (int, int, int) Snap(Vector3 position)
    {
        var snapped = Vector3.Round(position * 512);
        return ((int)snapped.X, (int)snapped.Y, (int)snapped.Z);
    }
}
