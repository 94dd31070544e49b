namespace Quantum;

/// <summary>Drags the target toward the source.</summary>
public sealed class PullAbilityEffect : AbilityEffect
{
    /// <summary>Units a second.</summary>
    public FP m_pullForce;

    public TimeoutType m_timeoutType;

    /// <summary>The seconds after which, or the distance at which, the pull ends.</summary>
    public FP m_timeoutValue;

    public AssetRef<HeroAbility> m_pullEndAbility;

    public FP PullForce => m_pullForce;
    public TimeoutType TimeoutType => m_timeoutType;
    public FP TimeoutValue => m_timeoutValue;
    public AssetRef<HeroAbility> PullEndAbility => m_pullEndAbility;
}
