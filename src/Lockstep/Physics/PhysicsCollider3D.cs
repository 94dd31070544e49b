namespace Vorlan.Lockstep;

/// <summary>Gives an entity a shape that touches others and is found by queries.</summary>
public struct PhysicsCollider3D : IComponent
{
    public Shape3DConfig Shape;

    /// <summary>A trigger reports what it touches and stops nothing.</summary>
    public bool IsTrigger;

    /// <summary>A static collider never moves. Static solids of a map shape its navigation mesh.</summary>
    public bool IsStatic;

    private bool m_hasFixedBounds;
    private Bounds3D m_fixedBounds;

    internal readonly Volume VolumeAt(in Transform3D transform) => new(Shape, transform.Position, transform.Rotation);

    internal readonly bool MayOverlap(Frame frame, EntityRef entity, in Bounds3D bounds) =>
        m_hasFixedBounds ? m_fixedBounds.Overlaps(bounds) : BoundsOf(frame, entity).Overlaps(bounds);

    internal readonly Bounds3D BoundsOf(Frame frame, EntityRef entity) =>
        m_hasFixedBounds ? m_fixedBounds : VolumeAt(frame.Get<Transform3D>(entity)).Bounds;

    internal void FixBoundsIfStatic(Frame frame, EntityRef entity)
    {
        if (m_hasFixedBounds || !IsStatic)
            return;
        m_fixedBounds = BoundsOf(frame, entity);
        m_hasFixedBounds = true;
    }
}
