namespace Quantum.Zelvo;

/// <summary>Slides the target away from the source without turning it.</summary>
public sealed class KnockbackAbilityEffect : AbilityEffect
{
    /// <summary>Ready-made values, written into the fields when the data is loaded.</summary>
    public enum Presets
    {
        None,
        Medium,
        Small,
    }

    public Presets m_preset;
    public FP m_duration;
    public FP m_easeOut;
    public FP m_speedMultiplier;

    public Presets Preset => m_preset;
    public FP Duration => m_duration;
    public FP EaseOut => m_easeOut;
    public FP SpeedMultiplier => m_speedMultiplier;

    public void ApplyPresetValues()
    {
        if (m_preset == Presets.None)
            return;
        m_duration = FP.Ratio(7, 100);
        m_easeOut = FP.Half;
        m_speedMultiplier = m_preset == Presets.Medium ? 3 : 2;
    }
}
