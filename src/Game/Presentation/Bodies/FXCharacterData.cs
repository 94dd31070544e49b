using Quantum;

namespace Vorlan.VFX;

/// <summary>The moments of a hero's life that have effects.</summary>
public enum CharFxType
{
    Damage,
    Movement,
    Kill,
    Stun,
    Step,

    /// <summary>The hero's own blow lands on another.</summary>
    Blow,
}

/// <summary>A hero's effects for abilities and moments, and its looks when hit and when beaten.</summary>
public sealed class FXCharacterData
{
    public required Material m_flashMaterial;
    public float m_greyScaleLightness = 0.3f;
    public FXDictionary<FxType> m_abilityFxTriggers = new();
    public FXDictionary<CharFxType> m_charFxTriggers = new();

    public Material FlashMaterial => m_flashMaterial;
    public float GreyScaleLightness => m_greyScaleLightness;
    public FXDictionary<FxType> AbilityFxTriggers => m_abilityFxTriggers;
    public FXDictionary<CharFxType> CharFxTriggers => m_charFxTriggers;

    public FXCharacterData Copy() => new()
    {
        m_flashMaterial = m_flashMaterial,
        m_greyScaleLightness = m_greyScaleLightness,
        m_abilityFxTriggers = m_abilityFxTriggers.Copy(),
        m_charFxTriggers = m_charFxTriggers.Copy(),
    };
}
