namespace Quantum.Zelvo;

/// <summary>Knocks the target down and interrupts what it is winding up.</summary>
public sealed class AbilityKnockdownEffect : AbilityEffect
{
    public FP m_duration;

    public FP Duration => m_duration;
}
