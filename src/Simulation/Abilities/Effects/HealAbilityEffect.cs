namespace Quantum.Zelvo;

/// <summary>Heals a living hero, up to its full health.</summary>
public sealed class HealAbilityEffect : AbilityEffect
{
    public FP m_healValue;
    public AbilityTargetType m_targetType;

    public FP HealValue => m_healValue;
    public AbilityTargetType TargetType => m_targetType;
}
