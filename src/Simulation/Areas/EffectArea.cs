namespace Quantum;

/// <summary>A collider that applies an ability to the heroes it touches.</summary>
public struct EffectArea : IComponent
{
    public PlayerRef OwnerPlayer;
    public int TeamIndex;

    /// <summary>None for a pick-up.</summary>
    public EntityRef OwnerEntity;

    /// <summary>Seconds left.</summary>
    public FP TimeoutDuration;

    public AppliedTo AppliedTo;
    public AssetRef<HeroAbility> CollisionAbilityRef;
    public EffectAreaOverlapType OverlapType;
    public TimeoutType TimeoutType;
    public ListHandle<OverlapEntities> OverlapEntities;
    public FP OverlapIntervalDuration;
    public EffectAreaFollowType FollowType;

    /// <summary>Whether the area ends when its owner is thrown or dead.</summary>
    public QBoolean DestroyOfKnockedDown;

    public EffectAreaRotateType RotateType;
}

/// <summary>A hero that an area has touched.</summary>
public struct OverlapEntities
{
    public EntityRef Entity;

    /// <summary>Seconds until the next hit.</summary>
    public FP OverlapTime;

    public QBoolean CurrentlyOverlapping;
}
