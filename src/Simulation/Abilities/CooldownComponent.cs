namespace Quantum;

/// <summary>The abilities that a hero must wait for. One is blocked while any entry names it, even an expired one.</summary>
public struct CooldownComponent : IComponent
{
    public ListHandle<AbilityCooldown> Cooldowns;
}

/// <summary>The wait for one ability.</summary>
public struct AbilityCooldown
{
    public FrameTimer CooldownTimer;
    public AssetRef<HeroAbility> Ability;

    /// <summary>The full length in seconds, as shown to the player.</summary>
    public FP MaxTime;
}
