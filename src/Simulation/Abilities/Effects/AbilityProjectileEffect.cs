namespace Quantum;

/// <summary>Fires a projectile at a target of its own choosing.</summary>
public sealed class AbilityProjectileEffect : AbilityEffect
{
    public AssetRef<HeroAbility> m_onImpact;
    public AssetRef<EntityPrototype> m_projectilePrototype;
    public FP m_lateralMovementSpeed;
    public FP m_arcHeight;

    /// <summary>A shot at a nearer target is carried on a little.</summary>
    public FP m_minRange;

    public FP m_maxRange;

    /// <summary>As the shooter faces.</summary>
    public FPVector3 m_spawnPositionOffset;

    /// <summary>The spread of the aim, to both sides on each axis.</summary>
    public FPVector3 m_randomTargetPositionOffset;

    public TargetPreference m_targetPreference;
    public FP m_hitPoints;

    /// <summary>Unlimited at 0 or less.</summary>
    public FP m_projectileLifetime;

    /// <summary>How often a homing shot takes new aim.</summary>
    public FP m_trackingTickTime;

    public ProjectileEnvironmentImpactType m_environmentImpactType;
    public ProjectileBoundaryImpactType m_boundaryImpactType;
    public ProjectilePlayerImpactType m_playerImpactType;
    public ProjectileTargetArea m_targetArea;
    public bool m_boomerang;
    public BezierSplineConfiguration m_boomerangSplineConfiguration;
    public bool m_tracking;

    /// <summary>What half a turn would take if the shot took aim on every tick; 0 turns at once.</summary>
    public FP m_trackingRotationTurnDuration;

    public ProjectileCollisionClass m_collisionClass;
    public TelegraphAbilityConfiguration m_telegraphConfiguration = new();

    /// <summary>The handles of the curve: each at a fraction of the way, raised by its height.</summary>
    public FP m_firstPointPosition;

    public FP m_firstPointHeight;
    public FP m_secondPointPosition;
    public FP m_secondPointHeight;

    /// <summary>Whether the shot flies on past its target to the full range.</summary>
    public bool m_fireAtMaxRange;

    public bool m_hideHandItem;

    public AssetRef<HeroAbility> OnImpact => m_onImpact;
    public AssetRef<EntityPrototype> ProjectilePrototype => m_projectilePrototype;
    public FP LateralMovementSpeed => m_lateralMovementSpeed;
    public FP ArcHeight => m_arcHeight;
    public FP MinRange => m_minRange;
    public FP MaxRange => m_maxRange;
    public FPVector3 SpawnPositionOffset => m_spawnPositionOffset;
    public FPVector3 RandomTargetPositionOffset => m_randomTargetPositionOffset;
    public TargetPreference TargetPreference => m_targetPreference;
    public FP HitPoints => m_hitPoints;
    public FP ProjectileLifetime => m_projectileLifetime;
    public FP TrackingTickTime => m_trackingTickTime;
    public ProjectileEnvironmentImpactType EnvironmentImpactType => m_environmentImpactType;
    public ProjectileBoundaryImpactType BoundaryImpactType => m_boundaryImpactType;
    public ProjectilePlayerImpactType PlayerImpactType => m_playerImpactType;
    public ProjectileTargetArea TargetArea => m_targetArea;
    public bool Boomerang => m_boomerang;
    public BezierSplineConfiguration BoomerangSplineConfiguration => m_boomerangSplineConfiguration;
    public bool Tracking => m_tracking;
    public FP TrackingRotationTurnDuration => m_trackingRotationTurnDuration;
    public ProjectileCollisionClass CollisionClass => m_collisionClass;
    public TelegraphAbilityConfiguration TelegraphConfiguration => m_telegraphConfiguration;
    public FP FirstPointPosition => m_firstPointPosition;
    public FP FirstPointHeight => m_firstPointHeight;
    public FP SecondPointPosition => m_secondPointPosition;
    public FP SecondPointHeight => m_secondPointHeight;
    public bool FireAtMaxRange => m_fireAtMaxRange;
    public bool HideHandItem => m_hideHandItem;
}
