namespace Vorlan.VFX;

/// <summary>The player's stored choice of effect quality.</summary>
public sealed class VFXSettings
{
    public VFXQualityLevel QualityLevel = VFXQualityLevel.High;
}
