/*
 * Ties the parts of the battle HUD to one match. ConfigureVariables has to come before the screen
 * is shown or updated, because OnShow hands the SimVisual to the kill feed, the ability
 * notification and the header, and OnUpdate refreshes the header from it. Scores arrive through
 * the SimVisual's event and go on to the header's score display. Button presses are passed to the
 * UI manager, which opens the pause menu or plays the consumable or the ability.
 */
using Vorlan.UI;

namespace Vorlan.Zelvo;

/// <summary>What the player sees during the battle: the header, the controls, the kill feed and the pause button.</summary>
public sealed class PlayGameHUDScreen : UIScriptableScreen<UIMenuPlayGame>, IPlayScreen
{
    public required Text m_seedText;
    public required Text m_pingText;
    public required Node m_debugObject;
    public required Node m_controlsParent;
    public required PlayGameHUDKillNotifications m_killNotifications;
    public required PlayGameHUDAbilityNotification m_abilityNotification;
    public required GameDetailsHUD m_gameDetailsHUD;
    public required Picture[] m_abilityIcons;
    public required Picture m_consumableIcon;
    public required Sprite m_defaultAbilityIcon;

    private UIManagerPlay m_UIManagerPlay = null!;
    private SimVisual m_simVisual = null!;

    public Text SeedText => m_seedText;

    public Text PingText => m_pingText;

    public GameDetailsHUD GameDetailsHUD => m_gameDetailsHUD;

    public void ConfigureVariables(UIManagerPlay manager, SimVisual simVisual)
    {
        (m_UIManagerPlay, m_simVisual) = (manager, simVisual);
        // Removing the handler before adding it keeps a repeated call with the same match from
        // counting each score twice. The removal does nothing if the handler was not there.
        simVisual.OnScoreAdded -= AddScore;
        simVisual.OnScoreAdded += AddScore;
    }

    public void SetControlsVisible(bool visible) => m_controlsParent.Active = visible;

    public void SetAbilityIcon(Sprite? sprite)
    {
        // A null sprite puts the default on the icons, so a caller can pass null to clear them.
        foreach (var icon in m_abilityIcons)
            icon.Sprite = sprite ?? m_defaultAbilityIcon;
    }

    public PlayGameHUDScoreDisplay GetScoreDisplay() => m_gameDetailsHUD.ScoreDisplay;

    public void AddScore(int amount, bool ourScore) => GetScoreDisplay().AddScore(amount, ourScore);

    public override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        m_gameDetailsHUD.UpdateHUD(m_simVisual);
    }

    protected override void OnShow()
    {
        base.OnShow();
        m_debugObject.Active = false;
        m_killNotifications.Initialize(m_simVisual);
        m_abilityNotification.Initialize(m_simVisual, m_scriptableObject);
        m_gameDetailsHUD.Initialize(m_simVisual);
        ShowConsumableIcon();
    }

    protected override void OnMenuVariablesChanged(UIScriptableObject data, object value)
    {
        base.OnMenuVariablesChanged(data, value);
        switch ((value as Button)?.Id)
        {
            case UIMenuPlayGame.ButtonID.PauseMenu:
                m_UIManagerPlay.OpenMenu<PauseMenuUi>()?.SetGamePaused(m_clientData.GameMode);
                break;
            case UIMenuPlayGame.ButtonID.Consumable:
                m_UIManagerPlay.PlayConsumable();
                break;
            case UIMenuPlayGame.ButtonID.AbilityShortCooldown:
                m_UIManagerPlay.PlayAbility();
                break;
        }
    }

    private void ShowConsumableIcon()
    {
        // The pattern needs an active hero with a configuration and at least one single-use
        // ability, and takes the first; failing that, the icon stays as it was. A consumable that
        // is not found or has no sprite gets the default icon.
        if (m_simVisual.GetActiveHeroVisual()?.HeroConfig is { m_singleUseAbilities: [var consumable, ..] })
            m_consumableIcon.Sprite = m_simVisual.AbilityDatabase.GetAbility(consumable)?.Sprite ?? m_defaultAbilityIcon;
    }
}
