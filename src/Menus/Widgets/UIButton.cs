/*
 * Relays presses of the toolkit button to subscribers and to the menu's callback, and runs an
 * optional cooldown. SetListenersActive hooks the press up. While the field is responsive, each
 * update hands its duration to the cooldown display, then copies the elapsed time and the
 * readiness back into the field.
 */
namespace Vorlan.UI;

/// <summary>The widget of a <see cref="Button"/>.</summary>
public sealed class UIButton : UIControl
{
    public required PushButton m_button;
    public UICooldownDisplay? m_cooldownDisplay;

    public event Action<Button>? OnClick;

    public override Control Control => m_button;

    // Made once, since a menu may be refreshed every frame.
    private Action Listener => field ??= OnButtonClick;

    public void Click() => m_button.Click();

    public override void SetListenersActive(bool active) => m_button.Clicked = active ? Listener : null;

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        OnClick = null;
    }

    internal override void Present(object? value)
    {
        base.Present(value);
        (value as Button)?.RectTransform = RectTransform;
    }

    protected override void OnUpdateElement()
    {
        base.OnUpdateElement();
        if (FieldValue is not Button button || m_cooldownDisplay is null)
            return;

        m_cooldownDisplay.SetCooldownDuration(button.CooldownDuration);
        if (button.CooldownDuration > 0)
            HandleCooldown(button, m_cooldownDisplay);
    }

    private static void HandleCooldown(Button button, UICooldownDisplay display)
    {
        // A request made while the cooldown still runs is dropped: ResetCooldown ignores it, yet
        // the flag is cleared.
        if (button.ResetCooldownTime)
        {
            display.ResetCooldown();
            button.ResetCooldownTime = false;
        }

        if (button.UseManualCooldown)
            display.SetManualCooldown(button.CooldownTime);
        // OnUpdate must come before IsOnCooldown, which compares the elapsed time computed here.
        // With a duration of 3, an elapsed 1.2 blocks the button and 3 frees it.
        button.CooldownTime = display.OnUpdate();
        button.Interactable = button.CooldownFinished = !display.IsOnCooldown();
    }

    private void OnButtonClick()
    {
        if (FieldValue is not Button button)
            return;

        OnClick?.Invoke(button);
        Announce?.Invoke(button);
        // Only marks the clock for a restart; the next update of the display starts it.
        m_cooldownDisplay?.ResetCooldown();
    }
}
