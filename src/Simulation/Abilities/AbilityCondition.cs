namespace Quantum;

/// <summary>Something that a bot waits for before it uses an ability.</summary>
public abstract class AbilityCondition;

/// <summary>The bot has a target within these distances.</summary>
public sealed class DistanceAbilityCondition : AbilityCondition
{
    public FP m_minRange;
    public FP m_maxRange;

    public FP MinRange => m_minRange;
    public FP MaxRange => m_maxRange;
}

/// <summary>The bot's health lies within these bounds, both included.</summary>
public sealed class HealthAbilityCondition : AbilityCondition
{
    public FP m_minHealth;
    public FP m_maxHealth;

    public FP MinHealth => m_minHealth;
    public FP MaxHealth => m_maxHealth;
}
