namespace Quantum;

/// <summary>An ability that fires when its wind-up is over, and what its hero may not do until then.</summary>
public record struct PendingAbility
{
    /// <summary>Seconds left.</summary>
    public FP DelayTime;

    public AssetRef<HeroAbility> AbilityToTrigger;
    public QBoolean MustBeInRange;
    public EntityRef TargetEntity;
    public FP RangeValue;
    public QBoolean PreventMovement;
    public QBoolean CanBeInterrupted;
    public QBoolean LockAnimation;
    public QBoolean PreventRotation;
    public QBoolean PreventBasicAttack;
}
