namespace Vorlan.Engine;

/// <summary>A capsule along its node's Y.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set; } = 2;

    protected override Vector3 FarthestAlong(Vector3 direction) =>
        direction * Radius + Vector3.UnitY * MathF.CopySign(MathF.Max(0, Height / 2 - Radius), direction.Y);
}
