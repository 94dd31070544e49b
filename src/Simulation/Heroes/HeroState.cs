namespace Quantum;

/// <summary>Makes an entity a hero. A knock-out takes it away, unless heroes respawn.</summary>
public struct HeroState : IComponent
{
    /// <summary>The hero lives while this is above 0. It may fall below.</summary>
    public FP CurrentHealth;

    /// <summary>No player for a bot.</summary>
    public PlayerRef PlayerRef;

    public int TeamIndex;

    /// <summary>A <see cref="HeroType"/> value.</summary>
    public int HeroTypeIndex;

    public ListHandle<AssetRef<HeroAbility>> Abilities;

    /// <summary>Each leaves the list when it is used.</summary>
    public ListHandle<AssetRef<HeroAbility>> SingleUseAbilities;

    public QBoolean IsTauntReady;

    /// <summary>The kind of the last hit.</summary>
    public DamageType DamageTypeTaken;

    public readonly bool IsControlledByPlayer => PlayerRef.IsValid;

    public readonly bool IsAlive => CurrentHealth > 0;
}
