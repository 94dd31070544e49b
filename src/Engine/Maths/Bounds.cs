namespace Vorlan.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size / 2;

    /// <summary>No points give an empty box at the origin.</summary>
    public static Bounds Around(IEnumerable<Vector3> points) =>
        points.Select(point => new Bounds(point, point)).DefaultIfEmpty().Aggregate(Union);

    public static Bounds Union(Bounds a, Bounds b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    /// <summary>The box around this one once it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var extents = Vector3.Abs(matrix.X.AsVector3()) * Extents.X
            + Vector3.Abs(matrix.Y.AsVector3()) * Extents.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * Extents.Z;
        return new Bounds(center - extents, center + extents);
    }
}
