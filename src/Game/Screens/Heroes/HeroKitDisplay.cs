/*
 * Fills in a hero's role and the name, icon and text of its first regular and first single-use
 * ability. Both ability lists need at least one entry.
 */
using Quantum;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>Says how a hero fights: its role and its two abilities.</summary>
public sealed class HeroKitDisplay : Component
{
    public required HeroAbilityVisualDatabase m_abilityDatabase;
    public required Text m_roleText;
    public required AbilityLine m_mainAbility;
    public required AbilityLine m_singleUseAbility;

    public void SetHero(HeroVisualData hero, HeroConfig config)
    {
        m_roleText.Value = hero.Role;
        Show(m_mainAbility, config.Abilities[0]);
        Show(m_singleUseAbility, config.SinlgeUseAbilities[0]);
    }

    private void Show(AbilityLine line, AssetRef<HeroAbility> ability)
    {
        // An ability that the database doesn't know leaves the line as it was.
        if (m_abilityDatabase.GetAbility(ability) is { } visual)
            (line.Icon.Sprite, line.Name.Value, line.Description.Value) = (visual.Sprite, visual.DisplayNameKey, visual.Description);
    }

    public sealed record AbilityLine(Picture Icon, Text Name, Text Description);
}
