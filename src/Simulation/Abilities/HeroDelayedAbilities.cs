namespace Quantum;

/// <summary>The abilities that a hero is winding up.</summary>
public struct HeroDelayedAbilities : IComponent
{
    public ListHandle<PendingAbility> PendingAbilities;

    /// <summary>Scales a delay once, when it is queued.</summary>
    public FP SpeedMultiplier;
}
