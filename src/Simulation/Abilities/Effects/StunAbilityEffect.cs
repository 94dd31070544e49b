namespace Quantum.Zelvo;

/// <summary>Stuns the target. What it is winding up still fires.</summary>
public sealed class StunAbilityEffect : AbilityEffect
{
    public FP m_duration;

    public FP Duration => m_duration;
}
