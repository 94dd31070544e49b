namespace Vorlan.Zelvo.Assets;

/// <summary>Many small things gathered into one mesh, and so into one draw call.</summary>
internal sealed class MergedMesh
{
    private readonly List<Vector3> m_positions = [];
    private readonly List<Vector3> m_normals = [];
    private readonly List<Color> m_colors = [];
    private readonly List<int> m_indices = [];

    public void Add(Mesh mesh, Matrix4x4 place, Color tint)
    {
        var first = m_positions.Count;
        for (var i = 0; i < mesh.Positions.Length; i++)
            AddVertex(Vector3.Transform(mesh.Positions[i], place), Vector3.TransformNormal(mesh.Normals[i], place), mesh.Colors![i] * tint);
        foreach (var index in mesh.Indices)
            m_indices.Add(first + index);
    }

    /// <summary>A flat face around its first corner. Its corners run clockwise, seen from the side that shows.</summary>
    public void AddFan(params ReadOnlySpan<(Vector3 Position, Color Color)> corners)
    {
        var first = m_positions.Count;
        var normal = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
        foreach (var (position, color) in corners)
            AddVertex(position, normal == Vector3.Zero ? Vector3.UnitY : normal, color);
        for (var i = 2; i < corners.Length; i++)
            m_indices.AddRange(first, first + i - 1, first + i);
    }

    /// <summary>What was added last is drawn first, so that the ground is not shaded where something was laid over it.</summary>
    public Mesh ToMesh() => new()
    {
        Positions = [.. m_positions],
        Normals = [.. m_normals],
        Colors = [.. m_colors],
        Indices = [.. m_indices.Chunk(3).Reverse().SelectMany(triangle => triangle)],
    };

    private void AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        m_positions.Add(position);
        m_normals.Add(Vector3.Normalize(normal));
        m_colors.Add(color);
    }
}
