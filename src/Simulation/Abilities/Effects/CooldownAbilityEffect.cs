namespace Quantum.Zelvo;

/// <summary>Puts one of the target's abilities on cooldown.</summary>
public sealed class CooldownAbilityEffect : AbilityEffect
{
    public AssetRef<HeroAbility> m_ability;
    public FP m_customDuration;
    public bool m_useDefaultDuration;

    public AssetRef<HeroAbility> Ability => m_ability;
    public FP CustomDuration => m_customDuration;
    public bool UseDefaultDuration => m_useDefaultDuration;
}
