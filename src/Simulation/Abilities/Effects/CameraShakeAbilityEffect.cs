/*
 * Holds the strength and length of a camera shake as plain data. HeroAbility.OnLoaded calls
 * ApplyPresetValues, after which Amplitude and Duration return the preset's numbers.
 */
namespace Quantum.Zelvo;

/// <summary>Shakes the camera.</summary>
public sealed class CameraShakeAbilityEffect : AbilityEffect
{
    /// <summary>Ready-made values, written into the fields when the data is loaded.</summary>
    public enum Presets
    {
        None,
        ExtraLarge,
        Large,
        Medium,
        Small,
        ExtraSmall,
    }

    public Presets m_preset;
    public FP m_amplitude;
    public FP m_duration;

    public Presets Preset => m_preset;
    public FP Amplitude => m_amplitude;
    public FP Duration => m_duration;

    /// <summary>
    /// Large gives amplitude 4 and duration 0.3; None falls to the last arm, which assigns both
    /// fields to themselves and so keeps the hand-set values.
    /// </summary>
    public void ApplyPresetValues() => (m_amplitude, m_duration) = m_preset switch
    {
        Presets.ExtraLarge => (6, FP.Ratio(4, 10)),
        Presets.Large => (4, FP.Ratio(3, 10)),
        Presets.Medium => (3, FP.Ratio(2, 10)),
        Presets.Small => (2, FP.Ratio(1, 10)),
        Presets.ExtraSmall => (1, FP.Ratio(1, 10)),
        _ => (m_amplitude, m_duration),
    };
}
