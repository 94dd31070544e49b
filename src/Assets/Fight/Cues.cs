using Vorlan.Audio;
using Vorlan.VFX;

namespace Vorlan.Zelvo.Assets;

/// <summary>Pairs an effect with its sound.</summary>
internal static class Cues
{
    /// <summary>At a slightly different pitch each time, for what is heard often.</summary>
    public static FXEvent Varied(string effect, string sound = AudioID.NONE) =>
        new(effect, sound) { m_pitchVariableRange = new(0.92f, 1.08f) };

    /// <summary>At its own pitch, for sounds that are tuned or timed.</summary>
    public static FXEvent Tuned(string effect, string sound) => new(effect, sound) { m_useVariablePitch = false };
}
