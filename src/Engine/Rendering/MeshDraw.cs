namespace Vorlan.Engine;

/// <summary>One part of a mesh at one place.</summary>
public readonly record struct MeshDraw(Mesh Mesh, int Part, Material Material, Matrix4x4 World, Color Tint)
{
    public Bounds Bounds { get; } = Mesh.PartBounds[Part].Transformed(World);

    public Outline? Outline { get; init; }

    public bool CastsShadow { get; init; }

    public bool IsStatic { get; init; }
}
