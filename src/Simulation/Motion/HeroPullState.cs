namespace Quantum;

/// <summary>A hero being dragged toward <see cref="TargetEntity"/>.</summary>
public struct HeroPullState : IComponent
{
    public EntityRef OwnerEntity;
    public EntityRef TargetEntity;
    public TimeoutType TimeoutType;

    /// <summary>Seconds left, or the distance at which the pull ends.</summary>
    public FP TimeoutValue;

    /// <summary>Units a second.</summary>
    public FP PullForce;

    public AssetRef<HeroAbility> PullEndAbility;
}
