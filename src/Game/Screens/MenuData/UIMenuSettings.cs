using Vorlan.VFX;

namespace Vorlan.UI;

/// <summary>The player's sound and picture settings, shared by the UI managers and the settings screen.</summary>
public sealed class UIMenuSettings
{
    public bool SoundFX = true;
    public float SoundVolume = 1;
    public bool Music = true;
    public float MusicVolume = 1;
    public VFXQualityLevel VFXQuality = VFXQualityLevel.High;
}
