/*
 * Drives the ability, dash and consumable cooldown displays of one player. Init comes first, then
 * SetActive, then either ConnectAbilityObjects for a person or Disable for a bot. After that each
 * update takes the ability and dash durations from the hero before it advances the displays, and
 * the trigger methods start a cooldown.
 */
using Quantum;
using Vorlan.Lockstep;
using Vorlan.UI;

namespace Vorlan.Zelvo;

/// <summary>One player's three cooldowns, on a panel of their colour.</summary>
public sealed class CouchCoopPlayerUIPanel : Component
{
    private const float INITIAL_DURATION = 1;

    public required Graphic m_backgroundImage;
    public required UICooldownDisplay m_abilityDisplay;
    public required UICooldownDisplay m_consumableDisplay;
    public required UICooldownDisplay m_dashDisplay;

    /// <summary>Dresses the panel for its hero.</summary>
    public Action<HeroVisual>? m_showHero;

    private float m_backgroundAlpha;
    private HeroVisual? m_heroVisual;
    private AssetRef<HeroAbility> m_ability;
    private AssetRef<HeroAbility> m_dash;

    public void Init()
    {
        // All three start with a placeholder duration; RefreshDuration replaces it for the ability
        // and the dash, but not for the consumable.
        m_abilityDisplay.m_duration = m_consumableDisplay.m_duration = m_dashDisplay.m_duration = INITIAL_DURATION;
        (m_backgroundAlpha, m_heroVisual) = (m_backgroundImage.Color.A, null);
    }

    /// <summary>
    /// Keeps the alpha that Init read, so the panel takes on the player's hue without losing its
    /// transparency.
    /// </summary>
    public void SetActive(Color colour) => (Node.Active, m_backgroundImage.Color) = (true, colour.WithAlpha(m_backgroundAlpha));

    public void Disable() => Node.Active = false;

    public void ConnectAbilityObjects(HeroVisual heroVisual, AssetRef<HeroAbility> ability, AssetRef<HeroAbility> dash)
    {
        (m_heroVisual, m_ability, m_dash) = (heroVisual, ability, dash);
        m_showHero?.Invoke(heroVisual);
    }

    /// <summary>Called by the HUD every frame.</summary>
    public new void OnUpdate()
    {
        RefreshDuration(m_abilityDisplay, m_ability);
        RefreshDuration(m_dashDisplay, m_dash);
        m_abilityDisplay.OnUpdate();
        m_dashDisplay.OnUpdate();
        m_consumableDisplay.OnUpdate();
    }

    public void TriggerAbilityCooldown() => m_abilityDisplay.ResetCooldown();

    public void TriggerDashCooldown() => m_dashDisplay.ResetCooldown();

    /// <summary>It stays shown as used for the rest of the match.</summary>
    public void TriggerConsumableCooldown()
    {
        m_consumableDisplay.ResetCooldown();
        m_consumableDisplay.SetManualCooldown(0);
    }

    private void RefreshDuration(UICooldownDisplay display, AssetRef<HeroAbility> ability)
    {
        // Without a hero, or when the hero has no valid cooldown for this ability, the display
        // keeps the duration it had.
        if (m_heroVisual?.GetAbilityCooldown(ability) is { Ability.IsValid: true } cooldown)
            display.SetCooldownDuration(cooldown.MaxTime);
    }
}
