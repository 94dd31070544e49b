namespace Quantum.Zelvo;

/// <summary>Makes the target turn on someone else.</summary>
public sealed class ChangeTargetAbilityEffect : AbilityEffect
{
    public ChangeTargetType m_changeTargetType;
    public FP m_duration;

    public ChangeTargetType ChangeTargetType => m_changeTargetType;
    public FP Duration => m_duration;
}
