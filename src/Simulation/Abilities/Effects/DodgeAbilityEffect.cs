/*
 * Holds the timing, easing and speed of a dash, with a reference to an ability for its end.
 */
namespace Quantum.Zelvo;

/// <summary>Dashes the source in the direction that comes with the activation.</summary>
public sealed class DodgeAbilityEffect : AbilityEffect
{
    /// <summary>
    /// Data that sets nothing gets duration 1 and speed multiplier 3, while the easing starts at 0.
    /// </summary>
    public FP m_duration = 1;
    public FP m_easeOut;
    public FP m_speedMultiplier = 3;
    public AssetRef<HeroAbility> m_endDodgeAbility;
    public FP m_sizeToTargetRatio;
    public FP m_minFxScale = 1;

    public FP Duration => m_duration;
    public FP EaseOut => m_easeOut;
    public FP SpeedMultiplier => m_speedMultiplier;
    public AssetRef<HeroAbility> EndDodgeAbility => m_endDodgeAbility;
    public FP ScaleToTargetRatio => m_sizeToTargetRatio;
    public FP MinFxScale => m_minFxScale;
}
