namespace Vorlan.VFX;

/// <summary>A part of an effect, and the levels of quality at which it is shown.</summary>
public readonly record struct VFXQuality(VFXQualityLevel Level, Node? VfxObject);

/// <summary>The root of every effect's template: plays it, carries it along with its parent, and stops it.</summary>
public class VFXSystem : Component
{
    private const float SHORTEST_MOTION = 0.00001f;

    /// <summary>Left out, every child node is hidden at low quality.</summary>
    public VFXQuality[]? m_qualityLevels;

    /// <summary>The effect ends with this system and those below it. Like the next two slots, it is looked up when left out.</summary>
    public ParticleSystem? m_particleSystem;

    public ParticleSystem?[]? m_childParticles;
    public TrailRenderer? m_trailRenderer;
    public OrientationType m_orientation;
    public bool m_scaleTrailWithTransform = true;

    /// <summary>Its parent only says where it begins, so that a blast outlasts the short-lived view that set it off.</summary>
    public bool m_staysBehind;

    private double m_endTime;
    private float m_duration;
    private Node? m_parent;
    private Vector3 m_localPositionOffset;
    private Quaternion m_localRotationOffset;
    private VFXManager? m_vfxManager;
    private bool m_isLoop;
    private Vector3 m_previousPosition;
    private float m_initialTrailWidth;

    public enum OrientationType
    {
        Parent,
        World,
        ProjectileForward,
        KeepUpright,
    }

    public ParticleSystem? ParticleSystem => m_particleSystem;

    /// <summary>With neither a duration nor particles, an effect plays until it is stopped.</summary>
    public virtual bool IsPlaying() =>
        Node.Active && !(m_duration > 0 && Time.Now > m_endTime) && m_particleSystem is not { IsPlaying: false };

    public virtual void Play(
        VFXManager manager, bool hasParent, Node? parent, Vector3 localPosition, Quaternion localRotation, float scale, float duration)
    {
        m_trailRenderer?.Clear();
        m_particleSystem?.Clear();
        m_isLoop = HasLoopingParticles() || m_trailRenderer is not null;
        (m_vfxManager, m_endTime, m_duration) = (manager, Time.Now + duration, duration);
        (m_parent, m_localPositionOffset, m_localRotationOffset) = (hasParent ? parent : null, localPosition, localRotation);
        Node.Position = m_previousPosition = (m_parent?.Position ?? Vector3.Zero) + localPosition;
        Node.Rotation = (m_parent?.Rotation ?? Quaternion.Identity) * localRotation;
        Node.LocalScale = new Vector3(scale);
        if (m_staysBehind)
            m_parent = null;
        Node.Active = true;
        m_particleSystem?.Play();
    }

    public virtual void Stop()
    {
        if (IsDestroyed || m_vfxManager is not { IsDestroyed: false, Node.IsDestroyed: false })
            return;

        Node.Active = false;
        Node.SetParent(m_vfxManager.Node);
        (Node.LocalPosition, Node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    public void UpdateVFX()
    {
        if (m_parent is { IsDestroyed: true } || (m_isLoop && m_parent is { IsActiveInScene: false }))
            Stop();
        else if (m_parent is not null)
            Follow(m_parent);

        if (m_scaleTrailWithTransform)
            m_trailRenderer?.Width = Vector3.Sum(Node.LocalScale) / 3 * m_initialTrailWidth;
    }

    public void SetQualityLevel(VFXQualityLevel level)
    {
        foreach (var (levels, part) in m_qualityLevels ?? [])
            part?.Active = levels.HasFlag(level);
    }

    /// <summary>Looks all the parts up afresh.</summary>
    public void Populate()
    {
        (m_qualityLevels, m_particleSystem, m_childParticles, m_trailRenderer) = (null, null, null, null);
        FindMissingParts();
    }

    protected override void OnCreate()
    {
        FindMissingParts();
        m_initialTrailWidth = m_trailRenderer?.Width ?? 0;
    }

    private void FindMissingParts()
    {
        m_qualityLevels ??= [.. Node.Children.Select(child => new VFXQuality(VFXQualityLevel.Medium | VFXQualityLevel.High, child))];
        m_particleSystem ??= Node.GetInChildren<ParticleSystem>();
        m_childParticles ??= [.. Node.GetAllInChildren<ParticleSystem>()];
        m_trailRenderer ??= Node.GetInChildren<TrailRenderer>();
    }

    private bool HasLoopingParticles()
    {
        foreach (var particles in m_childParticles ?? [])
        {
            if (particles is null)
            {
                Log.Error("VFX System cannot have a null particle particle system. Please Populate all particle systems references " +
                    "using 'Right Click' on component and Populate VFX References. ");
            }
            else if (particles.Loops)
            {
                return true;
            }
        }

        return false;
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
