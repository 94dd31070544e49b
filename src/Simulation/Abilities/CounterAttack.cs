namespace Quantum;

/// <summary>A stance in which a hero answers every hit that it takes.</summary>
public struct CounterAttack : IComponent
{
    public AssetRef<HeroAbility> CounterAbility;
    public EntityRef CounterTarget;

    /// <summary>Seconds left.</summary>
    public FP TimeoutDuration;

    /// <summary>Set while the answer runs, so that two stances cannot trade blows for ever.</summary>
    public QBoolean IsCountering;
}
