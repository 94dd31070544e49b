namespace Quantum;

/// <summary>Dashes the source away from the target.</summary>
public sealed class BlowbackAbilityEffect : AbilityEffect
{
    public FP m_duration;
    public FP m_easeOut;
    public FP m_speedMultiplier;

    public FP Duration => m_duration;
    public FP EaseOut => m_easeOut;
    public FP SpeedMultiplier => m_speedMultiplier;
}
