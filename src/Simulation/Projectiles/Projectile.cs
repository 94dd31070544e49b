namespace Quantum;

/// <summary>A shot in flight along its curve.</summary>
public struct Projectile : IComponent
{
    public PlayerRef Owner;
    public int TeamIndex;
    public EntityRef OwnerEntity;
    public EntityRef TargetEntity;
    public EntityRef ProjectileEntity;
    public FP MaxRange;
    public AssetRef<HeroAbility> OnImpactAbility;
    public FPVector3 StartPosition;
    public FP ElapsedTravelTime;

    /// <summary>The shot is spent at 0.</summary>
    public FP HitPoints;

    public FP InitialScale;
    public QBoolean DoesExpire;
    public FrameTimer ProjectileLifetime;
    public FrameTimer TrackingRegenerateTimer;
    public ProjectileEnvironmentImpactType EnvironmentImpactType;
    public ProjectileBoundaryImpactType BoundaryImpactType;
    public ProjectilePlayerImpactType PlayerImpactType;
    public QBoolean Boomerang;
    public QBoolean Tracking;
    public FP TrackingTurnDuration;

    /// <summary>From the target to the point that a homing shot aims at.</summary>
    public FPVector3 ProjectileOffset;

    public FP OriginalMovementSpeed;
    public ProjectileCollisionClass CollisionClass;
    public FP FirstPointPosition;
    public FP FirstPointHeight;
    public FP SecondPointPosition;
    public FP SecondPointHeight;
    public BezierSplineData BoomerangBezierSpline;

    /// <summary>The last hero hit.</summary>
    public EntityRef HitEntityRef;
}
