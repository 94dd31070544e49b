namespace Quantum;

/// <summary>Basic attacks are paced by the attack interval of their hero, all others by their own cooldown.</summary>
public enum AbilityType
{
    SpecialAbility,
    BasicAttack,
}
