using System.Runtime.InteropServices;

namespace Vorlan.Engine.Platform;

/// <summary>How much of a mesh a pass needs. A software renderer's time goes into vertices and triangles, however small.</summary>
internal enum MeshForm
{
    Whole,

    /// <summary>One vertex for each place, with the mean of the normals there.</summary>
    Hull,

    /// <summary>A hull in which neighbouring places have run together too: good enough for a blurred shadow.</summary>
    Rough,
}

/// <summary>The engine's meshes on the graphics card, part by part.</summary>
internal sealed class GpuMeshes : IDisposable
{
    private const float HULL_CELLS = 2048;
    private const float ROUGH_CELLS = 16;

    private readonly GpuCache<(Mesh Mesh, int Part, MeshForm Form), List<VertexBatch>> m_parts =
        new(key => Upload(key.Mesh, key.Part, key.Form), batches => batches.ForEach(batch => batch.Dispose()));

    private bool m_isMirrored;

    public void Draw(ShaderProgram program, in MeshDraw draw, MeshForm form = MeshForm.Whole)
    {
        var mirrors = draw.World.GetDeterminant() < 0;
        program.Set("world", draw.World);
        if (program.Has("normalWorld"))
            program.Set("normalWorld", NormalsOf(draw.World, mirrors));
        if (m_isMirrored != mirrors)
            Rlgl.SetCullFace((m_isMirrored = mirrors) ? 0 : 1);
        foreach (var batch in m_parts[(draw.Mesh, draw.Part, form)])
            batch.Draw();
    }

    public void EndFrame() => m_parts.EndFrame();

    /// <summary>
    /// Turns normals as the world turns the surface, so that the vertex shaders need not: each axis is the cross of the other
    /// two, the other way round where the world mirrors.
    /// </summary>
    private static Matrix4x4 NormalsOf(in Matrix4x4 world, bool mirrors)
    {
        var (x, y, z) = (new Vector3(world.M11, world.M21, world.M31), new Vector3(world.M12, world.M22, world.M32),
            new Vector3(world.M13, world.M23, world.M33));
        var (a, b, c) = (Vector3.Cross(y, z), Vector3.Cross(z, x), Vector3.Cross(x, y));
        var sign = mirrors ? -1 : 1;
        return new Matrix4x4(a.X * sign, b.X * sign, c.X * sign, 0, a.Y * sign, b.Y * sign, c.Y * sign, 0,
            a.Z * sign, b.Z * sign, c.Z * sign, 0, 0, 0, 0, 1);
    }

    public void Dispose() => m_parts.Dispose();

    private static List<VertexBatch> Upload(Mesh mesh, int part, MeshForm form)
    {
        var (start, count, _, _) = mesh.Parts[part];
        var cell = mesh.PartBounds[part].Size.Length() / (form == MeshForm.Rough ? ROUGH_CELLS : HULL_CELLS) + 1e-6f;
        var batches = new List<VertexBatch>();
        for (var done = 0; done < count; done += VertexBatch.MOST_VERTICES)
        {
            var triangles = mesh.Indices.AsSpan(start + done, Math.Min(count - done, VertexBatch.MOST_VERTICES));
            batches.Add(Upload(mesh, triangles, form == MeshForm.Whole ? null : cell));
        }

        return batches;
    }

    /// <summary>Given a cell size, the vertices that share a cell become one.</summary>
    private static VertexBatch Upload(Mesh mesh, ReadOnlySpan<int> triangles, float? cell)
    {
        var (vertices, indices) = (new List<Vertex>(), new List<ushort>());
        var renumbered = new Dictionary<(int, int, int), ushort>();
        for (var i = 0; i < triangles.Length; i += 3)
        {
            // Backwards, because OpenGL's front faces run anticlockwise.
            var (a, b, c) = (Renumber(triangles[i + 2]), Renumber(triangles[i + 1]), Renumber(triangles[i]));
            if (a != b && b != c && c != a)
                indices.AddRange(a, b, c);
        }

        return new VertexBatch(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));

        ushort Renumber(int index)
        {
            var position = mesh.Positions[index];
            var key = cell is { } size ? CellOf(position / size) : (index, 0, 0);
            if (renumbered.TryAdd(key, (ushort)vertices.Count))
                vertices.Add(new Vertex(position, Vector3.Zero, mesh.Colors?[index] ?? Color.White, mesh.Uvs?[index] ?? default));

            // The shaders bring a normal back to length 1.
            var number = renumbered[key];
            vertices[number] = vertices[number] with { Normal = vertices[number].Normal + mesh.Normals[index] };
            return number;
        }
    }

    private static (int, int, int) CellOf(Vector3 place) =>
        ((int)MathF.Round(place.X), (int)MathF.Round(place.Y), (int)MathF.Round(place.Z));
}
