namespace Vorlan.VFX;

/// <summary>A part of an effect, and the levels of quality at which it is shown.</summary>
public readonly record struct VFXQuality(VFXQualityLevel Level, Node? VfxObject);

/// <summary>The root of every effect's template: plays it, carries it along with its parent, and stops it.</summary>
public class VFXSystem : Component
{
    private const float SHORTEST_MOTION = 0.00001f;

    /// <summary>Left out, every child is hidden at low quality.</summary>
    public VFXQuality[]? m_qualityLevels;

    public OrientationType m_orientation;

    private double m_endTime;
    private float m_duration;
    private Node? m_parent;
    private Vector3 m_localPositionOffset;
    private Quaternion m_localRotationOffset;
    private VFXManager? m_vfxManager;
    private Vector3 m_previousPosition;

    public enum OrientationType
    {
        Parent,
        World,
        ProjectileForward,
        KeepUpright,
    }

    public virtual bool IsPlaying() => Node.Active && !(m_duration > 0 && Time.Now > m_endTime);

    public virtual void Play(
        VFXManager manager, bool hasParent, Node? parent, Vector3 localPosition, Quaternion localRotation, float scale, float duration)
    {
        (m_vfxManager, m_endTime, m_duration) = (manager, Time.Now + duration, duration);
        (m_parent, m_localPositionOffset, m_localRotationOffset) = (hasParent ? parent : null, localPosition, localRotation);
        Node.Position = m_previousPosition = (m_parent?.Position ?? Vector3.Zero) + localPosition;
        Node.Rotation = (m_parent?.Rotation ?? Quaternion.Identity) * localRotation;
        Node.LocalScale = new Vector3(scale);
        Node.Active = true;
    }

    public virtual void Stop()
    {
        if (IsDestroyed || !m_vfxManager.IsAlive())
            return;

        Node.Active = false;
        Node.SetParent(m_vfxManager.Node);
        (Node.LocalPosition, Node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    public void UpdateVFX()
    {
        if (m_parent is { IsDestroyed: true })
            Stop();
        else if (m_parent is not null)
            Follow(m_parent);
    }

    public void SetQualityLevel(VFXQualityLevel level)
    {
        foreach (var (levels, part) in m_qualityLevels ?? [])
            part?.Active = levels.HasFlag(level);
    }

    private void Follow(Node parent)
    {
        Node.Position = parent.ToWorld(m_localPositionOffset);
        var motion = Node.Position - m_previousPosition;
        m_previousPosition = Node.Position;
        Node.Rotation = m_orientation switch
        {
            OrientationType.Parent => parent.Rotation * m_localRotationOffset,
            OrientationType.World => m_localRotationOffset,
            OrientationType.KeepUpright => Rotations.Yaw(Rotations.YawOf(parent.Forward)) * m_localRotationOffset,
            _ => motion.Length() > SHORTEST_MOTION ? Rotations.Look(motion) * m_localRotationOffset : Node.Rotation,
        };
    }
}
