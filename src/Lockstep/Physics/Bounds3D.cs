/*
 * A box kept as its lowest and highest corners, for a cheap test that rules out pairs before their
 * shapes are compared.
 */
namespace Vorlan.Lockstep;

/// <summary>A box along the world's axes.</summary>
public readonly struct Bounds3D(FPVector3 min, FPVector3 max)
{
    public readonly FPVector3 Min = min;
    public readonly FPVector3 Max = max;

    public static Bounds3D Around(FPVector3 center, FPVector3 extents) => new(center - extents, center + extents);

    /// <summary>
    /// Boxes that only share a face count as overlapping.
    /// </summary>
    public bool Overlaps(in Bounds3D other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    public override string ToString() => $"{Min} to {Max}";
}
