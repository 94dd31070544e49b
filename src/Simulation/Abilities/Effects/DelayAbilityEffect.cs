/*
 * Configures a wind-up: how long it lasts, which ability follows and what the source is barred
 * from meanwhile. Many of the values have a counterpart in PendingAbility, the runtime entry that
 * HeroDelayedAbilitiesSystem counts down and fires.
 */
namespace Quantum.Zelvo;

/// <summary>Winds up another ability, and says what the source may not do meanwhile.</summary>
public sealed class DelayAbilityEffect : AbilityEffect
{
    public FP m_delayTime;
    public AssetRef<HeroAbility> m_ability;
    public bool m_mustBeInRange;
    public FP m_rangeValue;
    /// <summary>
    /// Starts as a fresh object rather than null, so data that leaves it out still yields a
    /// configuration to read.
    /// </summary>
    public TelegraphAbilityConfiguration m_telegraphConfiguration = new();
    public bool m_preventMovement;
    public bool m_preventRotation;
    public bool m_canBeInterrupted;
    public bool m_impactedBySpeedMultiplier;
    public bool m_lockSourceAnimations;
    public bool m_preventBasicAttack;

    public FP DelayTime => m_delayTime;
    public AssetRef<HeroAbility> AbilityToTrigger => m_ability;
    public bool MustBeInRange => m_mustBeInRange;
    public FP RangeValue => m_rangeValue;
    public TelegraphAbilityConfiguration TelegraphConfiguration => m_telegraphConfiguration;
    public bool PreventMovement => m_preventMovement;
    public bool PreventRotation => m_preventRotation;
    public bool CanBeInterrupted => m_canBeInterrupted;
    public bool ImpactedBySpeedMultiplier => m_impactedBySpeedMultiplier;
    public bool LockSourceAnimations => m_lockSourceAnimations;
    public bool PreventBasicAttack => m_preventBasicAttack;
}
