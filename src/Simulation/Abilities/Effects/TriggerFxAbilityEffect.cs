/*
 * Describes which visual effect to switch, on which party of the ability, and its scale and
 * duration.
 */
namespace Quantum.Zelvo;

/// <summary>Shows or hides a visual effect on a hero.</summary>
public sealed class TriggerFxAbilityEffect : AbilityEffect
{
    public FxType m_animationType;
    public AbilityTargetType m_targetType;
    public bool m_attachToTarget;
    public FP m_sizeToTargetRatio;
    public FP m_minFxScale = 1;
    /// <summary>
    /// Starts true, so data must set false explicitly to ask for the opposite.
    /// </summary>
    public bool m_value = true;
    public FP m_duration;

    public FxType FxType => m_animationType;
    public AbilityTargetType TargetType => m_targetType;
    public bool AttachToTarget => m_attachToTarget;
    public FP ScaleToTargetRatio => m_sizeToTargetRatio;
    public FP MinFxScale => m_minFxScale;
    public bool Value => m_value;
    public FP Duration => m_duration;
}
