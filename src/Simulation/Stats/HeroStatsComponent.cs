namespace Quantum;

/// <summary>A hero's stats after modifiers.</summary>
public struct HeroStatsComponent : IComponent
{
    public FP AttackDistance;
    public FP AttackInterval;
    public FP AttackDamage;
    public FP MovementSpeed;

    /// <summary>A fraction from 0 to 1.</summary>
    public FP DamageReductionPercent;
}
