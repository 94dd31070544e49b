namespace Quantum.Zelvo;

/// <summary>Uses abilities on every hero of a side, wherever it stands.</summary>
public sealed class AffectAllAbilityEffect : AbilityEffect
{
    public AppliedTo m_appliedTo;
    public AssetRef<HeroAbility>[] m_abilities = [];
    public bool m_canAffectOwner;

    public AppliedTo AppliedTo => m_appliedTo;
    public AssetRef<HeroAbility>[] Abilities => m_abilities;
    public bool CanAffectOwner => m_canAffectOwner;
}
