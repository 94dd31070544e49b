/*
 * Pairs an ability reference with what players see of it.
 */
using Quantum;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>The name, the description and the icon of one ability.</summary>
public sealed class HeroAbilityVisualData
{
    public required string m_displayNameKey;
    public string m_description = "";
    public required Sprite m_sprite;
    /// <summary>
    /// The key that HeroAbilityVisualDatabase.GetAbility compares; if two entries share it, that
    /// method returns only the earlier one.
    /// </summary>
    public required AssetRef<HeroAbility> m_ability;

    public string DisplayNameKey => m_displayNameKey;
    public string Description => m_description;
    public Sprite Sprite => m_sprite;
    public AssetRef<HeroAbility> Ability => m_ability;
}
