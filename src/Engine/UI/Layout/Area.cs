/*
 * Does the rectangle arithmetic of the layout, with y growing upwards, so that Min is the bottom
 * left corner. Nothing puts the corners in order: Min may lie beyond Max, which IsEmpty reports.
 */
namespace Vorlan.Engine.UI;

/// <summary>An upright rectangle.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public static Area Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    /// <summary>
    /// Negated so that a NaN corner counts as empty too.
    /// </summary>
    public bool IsEmpty => !(Max.X > Min.X && Max.Y > Min.Y);

    public static Area Of(Vector2 size) => new(Vector2.Zero, size);

    public static Area Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public bool Contains(Area other) => Intersect(other) == other;

    /// <summary>
    /// Areas that lie apart give a negative size: 0 to 10 with 14 to 20 gives 14 to 10, and
    /// Selection reads the gap of 4 from that.
    /// </summary>
    public Area Intersect(Area other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Area Grow(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount));

    public Area Inset(Edges edges) => new(Min + edges.Near, Max - edges.Far);

    public Area Move(Vector2 offset) => new(Min + offset, Max + offset);

    /// <summary>The point at those fractions of the width and the height.</summary>
    public Vector2 At(Vector2 fractions) => Min + Size * fractions;

    /// <summary>The smallest upright rectangle around this one once it is transformed.</summary>
    public Area Transform(Matrix3x2 matrix)
    {
        // Adds up the extents of both turned sides: 4 by 2 at a right angle gives (0, 4) + (2, 0),
        // so 2 by 4.
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y);
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
