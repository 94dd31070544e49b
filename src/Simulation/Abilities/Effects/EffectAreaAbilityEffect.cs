/*
 * Configures an area before it exists: its prototype, whom it reaches, how often it applies its
 * ability and what ends it. The EffectArea component holds matching values at run time, which
 * EffectAreaCollisionSystem and EffectAreaSystem act on.
 */
namespace Quantum.Zelvo;

/// <summary>Creates an area that applies an ability to the heroes it touches.</summary>
public sealed class EffectAreaAbilityEffect : AbilityEffect
{
    public AssetRef<EntityPrototype> m_prototype;
    public AppliedTo m_appliedTo;
    public TimeoutType m_timeoutType;
    /// <summary>
    /// A direct, nullable reference, whereas the component keeps an AssetRef.
    /// </summary>
    public HeroAbility? m_collisionAbility;
    public EffectAreaOverlapType m_overlapType;
    public AbilityTargetType m_spawnPoint;
    /// <summary>
    /// The component's counterpart is counted down only under TimeoutType.TimeoutDuration.
    /// </summary>
    public FP m_timeoutDuration;

    /// <summary>What an instant area covers. The others go by the collider of their prototype.</summary>
    public Shape3DConfig m_shapeConfig;

    public bool m_canDestroyProjectiles;
    /// <summary>
    /// The component's counterpart matters only for IntervalOverlap, where it is the wait between
    /// two hits on the same hero.
    /// </summary>
    public FP m_overlapIntervalDuration;
    public EffectAreaFollowType m_followType;
    public EffectAreaRotateType m_rotateType;
    public bool m_removeIfOwnerKnockedDown;

    public AssetRef<EntityPrototype> Prototype => m_prototype;
    public AppliedTo AppliedTo => m_appliedTo;
    public TimeoutType TimeoutType => m_timeoutType;
    public HeroAbility? CollisionAbility => m_collisionAbility;
    public EffectAreaOverlapType OverlapType => m_overlapType;
    public AbilityTargetType SpawnPoint => m_spawnPoint;
    public FP TimeoutDuration => m_timeoutDuration;
    public Shape3DConfig ShapeConfig => m_shapeConfig;
    public bool CanDestroyProjectiles => m_canDestroyProjectiles;
    public FP OverlapIntervalDuration => m_overlapIntervalDuration;
    public EffectAreaFollowType FollowType => m_followType;
    public EffectAreaRotateType RotateType => m_rotateType;
    public bool RemoveIfOwnerKnockedDown => m_removeIfOwnerKnockedDown;
}
