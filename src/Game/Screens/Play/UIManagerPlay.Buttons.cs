/*
 * Passes the HUD's ability and consumable presses to the match's input, and copies the local
 * hero's state back onto the buttons. HandleCooldowns runs from OnUpdateMenu while the HUD is on
 * top; it updates the cooldowns, hides a consumable that is not available and starts or stops its
 * red pulse at low health.
 */
using Vorlan.UI;

namespace Vorlan.Zelvo;

// The HUD's buttons: what they fire, and how they follow the local hero.
public sealed partial class UIManagerPlay
{
    /// <summary>From white to red, and as long again back.</summary>
    private const float PULSE_SECONDS = 0.3f;

    /// <summary>The local input slot that the HUD belongs to.</summary>
    public int m_playerInputIndex;

    private Tween? m_consumablePulseTween;

    private PushButton? ConsumableButton => m_game.Footer.Consumable.RectTransform as PushButton;

    /// <summary>
    /// A cooldown time equal to its duration stands for one that has run out, so the ability starts
    /// ready.
    /// </summary>
    public void ResetUI()
    {
        var (ability, consumable) = (m_game.Footer.AbilityShort, m_game.Footer.Consumable);
        (ability.UseManualCooldown, ability.CooldownTime, ability.CooldownDuration, ability.Interactable) = (true, 1, 1, true);
        (consumable.Responsive, consumable.Interactable) = (true, true);
    }

    public void PlayConsumable() => m_simVisual.PlayerInput.PlayConsumable(m_playerInputIndex);

    public void PlayAbility() => m_simVisual.PlayerInput.PlayAbility(m_playerInputIndex);

    private static void ShowCooldown(Button button, AbilityData ability)
    {
        // Without a maximum the button keeps its last duration. The time shown counts up: a
        // maximum of 8 with 3 remaining gives 5, and 0 remaining gives the full 8.
        if (ability.MaxTime > 0)
            button.CooldownDuration = ability.MaxTime;
        button.CooldownTime = button.CooldownDuration - ability.RemainingTime;
    }

    private void HandleCooldowns()
    {
        if (m_simVisual.PlayerInput.PlayerInputDatas.ElementAtOrDefault(m_playerInputIndex) is not { } input)
            return;

        ShowCooldown(m_game.Footer.AbilityShort, input.MainAbility);
        ShowCooldown(m_game.Footer.AbilityDodge, input.DodgeAbility);
        m_game.Footer.Consumable.Hidden = !input.ConsumableAbility.IsAvailable;
        // Equal flags mean that health has not crossed the threshold since the last change. While
        // the button is hidden the alert keeps its state, and it is compared again once the button
        // is back.
        if (m_game.Footer.Consumable.Hidden || input.IsHealthBelowThreshold() == input.AlertLowHealth)
            return;

        input.AlertLowHealth = !input.AlertLowHealth;
        if (input.AlertLowHealth)
            StartPulseConsumable();
        else
            StopPulseConsumable();
    }

    private void StartPulseConsumable()
    {
        if (m_consumablePulseTween is { IsPlaying: true } || ConsumableButton is not { } button)
            return;

        // At red 0 the colour is white, at 0.25 it is (1, 0.75, 0.75), and at 1 it is pure red.
        m_consumablePulseTween = Tween.Play(button, PULSE_SECONDS, red => button.Color = new Color(1, 1 - red, 1 - red), Ease.InOutSine)
            .Looping(backAndForth: true);
    }

    private void StopPulseConsumable()
    {
        // The tween may stop halfway, so white is put back by hand.
        m_consumablePulseTween?.Stop();
        ConsumableButton?.Color = Color.White;
    }
}
