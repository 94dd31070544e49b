namespace Quantum;

/// <summary>The stats that a modifier can change; <see cref="LENGTH"/> counts them.</summary>
public enum ModifierStatType
{
    AttackInterval,
    AttackDamage,
    MovementSpeed,
    AttackDistance,
    DamageReductionPercent,
    LENGTH,
}

/// <summary>How a modifier enters its stat. Sums are added after the products are taken.</summary>
public enum ModifierType
{
    Additive,
    Multiplier,
}

/// <summary>What ends a modifier.</summary>
public enum EndConditionType
{
    Manual,
    Timer,
}
