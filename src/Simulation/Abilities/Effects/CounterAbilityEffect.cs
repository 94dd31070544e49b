namespace Quantum.Zelvo;

/// <summary>For a while, the source answers each hit by using an ability on the attacker.</summary>
public sealed class CounterAbilityEffect : AbilityEffect
{
    public AssetRef<HeroAbility> m_counterAbility;
    public FP m_timeoutDuration;

    public AssetRef<HeroAbility> CounterAbility => m_counterAbility;
    public FP TimeoutDuration => m_timeoutDuration;
}
