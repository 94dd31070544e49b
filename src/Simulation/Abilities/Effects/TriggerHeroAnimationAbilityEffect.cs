namespace Quantum.Zelvo;

/// <summary>Starts or stops an animation of the source.</summary>
public sealed class TriggerHeroAnimationAbilityEffect : AbilityEffect
{
    public AnimationType m_animationType;
    public bool m_value;

    public AnimationType AnimationType => m_animationType;
    public bool Value => m_value;
}
