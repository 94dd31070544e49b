/*
 * Shows the cooldown panels during a couch battle. OnShow tries to connect them to the hero
 * visuals, and OnUpdate tries again each frame until that succeeds; from then on it only updates
 * the panels. The trigger methods take the same player index that ConnectPanels uses for its
 * slots.
 */
namespace Vorlan.Zelvo;

/// <summary>The HUD on the couch: a panel of cooldowns for each person who plays.</summary>
public sealed class CoopGameHUDScreen : UIScreen
{
    /// <summary>By player.</summary>
    public required CouchCoopPlayerUIPanel[] m_playerPanels;

    public required PlayerColourProfiles m_colourProfiles;

    /// <summary>Tells those who watch a demo how to join in.</summary>
    public required Node m_demoHint;

    private bool m_isReady;

    public void TriggerAbilityCooldown(int player) => m_playerPanels[player].TriggerAbilityCooldown();

    public void TriggerDodgeCooldown(int player) => m_playerPanels[player].TriggerDashCooldown();

    public void TriggerConsumableCooldown(int player) => m_playerPanels[player].TriggerConsumableCooldown();

    public override void OnUpdate(float dt)
    {
        if (!m_isReady)
        {
            AttemptEnterState();
            return;
        }

        foreach (var panel in m_playerPanels)
            panel.OnUpdate();
    }

    protected override void OnShow()
    {
        m_demoHint.Active = CoopRestartMatchData.IsDemoMatch;
        AttemptEnterState();
    }

    private void AttemptEnterState()
    {
        // A missing view and an empty list of heroes both count as not ready, and leave m_isReady
        // false for another try.
        var state = Client.Instance?.GetCurrentState();
        if (state is not CouchCoopState couch)
            Log.Error($"Cannot enter couch coop battle state in an invalid game state: {state}");
        else if (couch.CoopVisual is not { HeroVisuals.Length: > 0 } view)
            Log.Warning("Not ready");
        else
            ConnectPanels(view);
    }

    private void ConnectPanels(CouchCoopVisual view)
    {
        // The index runs on across the teams: with two players each, the second team's first
        // player is slot 2 for panel, hero and colour alike.
        foreach (var (slot, player) in view.Teams.SelectMany(team => team.Players).Index())
        {
            var (panel, hero) = (m_playerPanels[slot], view.HeroVisuals[slot]);
            // Init reads the background's alpha, which SetActive then applies to the player's
            // colour, so their order matters.
            panel.Init();
            panel.SetActive(m_colourProfiles.ColourDatas[slot].HealthBar);
            if (player.IsBot)
                panel.Disable();
            else
                panel.ConnectAbilityObjects(hero, hero.HeroConfig.Abilities[0], hero.HeroConfig.DodgeAbility);
        }

        m_isReady = true;
    }
}
