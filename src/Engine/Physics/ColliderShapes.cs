/*
 * Each collider reduces itself to half extents and a radius, from which the base class builds the
 * one rounded box that overlaps and casts test.
 */
namespace Vorlan.Engine;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override (Vector3 Extents, float Radius) Measure(Vector3 scale) => (Size * scale / 2, 0);
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override (Vector3 Extents, float Radius) Measure(Vector3 scale) => (Vector3.Zero, Radius * scale.X);
}

/// <summary>Along the node's Y.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set; } = 2;

    /// <summary>
    /// Half the height less the round cap: 2 high with radius 0.5 leaves 0.5. At zero it is a
    /// sphere.
    /// </summary>
    private protected override (Vector3 Extents, float Radius) Measure(Vector3 scale) =>
        (Vector3.UnitY * MathF.Max(0, Height * scale.Y / 2 - Radius * scale.X), Radius * scale.X);
}
