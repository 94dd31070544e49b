namespace Quantum;

/// <summary>Changes a stat of the target.</summary>
public sealed class AbilityModifierEffect : AbilityEffect
{
    public ModifierStatType m_statType;
    public FP m_value;
    public ModifierType m_modiferType;
    public EndConditionType m_endConditionType;
    public FP m_timerDuration;

    /// <summary>The new speed outlasts the modifier.</summary>
    public bool m_changeAnimationSpeed;

    public AnimationSpeedType m_speedChangeType;
}
