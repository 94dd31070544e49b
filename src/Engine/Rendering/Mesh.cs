namespace Vorlan.Engine;

/// <summary>A run of a mesh's indices that is drawn with one material slot and, if it names one, moves rigidly with a bone.</summary>
public readonly record struct MeshPart(int Start, int Count, int MaterialSlot = 0, string? Bone = null);

/// <summary>Triangles that never change. The triangle (a, b, c) faces along Cross(b - a, c - a): clockwise, seen from outside.</summary>
public sealed class Mesh
{
    public string Name { get; init; } = "";

    /// <summary>Those of a part with a bone are in that bone's space.</summary>
    public required Vector3[] Positions { get; init; }

    public required Vector3[] Normals { get; init; }

    /// <summary>White when absent. They multiply the material's main colour.</summary>
    public Color[]? Colors { get; init; }

    /// <summary>(0, 0) is a texture's top left corner.</summary>
    public Vector2[]? Uvs { get; init; }

    public required int[] Indices { get; init; }

    /// <summary>Each costs a draw call. By default the whole mesh is one.</summary>
    public MeshPart[] Parts
    {
        get => field ??= [new MeshPart(0, Indices.Length)];
        init;
    }

    public Bounds Bounds => PartBounds.Length > 0 ? PartBounds.Aggregate(Bounds.Union) : default;

    public Bounds[] PartBounds =>
        field ??= [.. Parts.Select(part => Bounds.Around(Indices.Skip(part.Start).Take(part.Count).Select(index => Positions[index])))];
}
