/*
 * Shows a Toggle or a plain bool on a switch and stores the player's flips. OnToggled raises the
 * event before it touches the field; a Toggle is then changed in place and written back as the
 * same object, while a bool is replaced.
 */
namespace Vorlan.UI;

/// <summary>The widget of a <see cref="Toggle"/> or a bool.</summary>
public sealed class UIToggle : UIControl
{
    public required Switch m_toggle;

    public event Action<bool>? OnValueChanged;

    public override Control Control => m_toggle;

    public bool IsOn { get => m_toggle.IsOn; set => m_toggle.IsOn = value; }

    public override void SetListenersActive(bool active) => m_toggle.Changed = active ? OnToggled : null;

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        OnValueChanged = null;
    }

    internal override void Present(object? value)
    {
        base.Present(value);
        IsOn = value is true or Toggle { Value: true };
    }

    private void OnToggled(bool isOn)
    {
        OnValueChanged?.Invoke(isOn);
        (FieldValue as Toggle)?.Value = isOn;
        if (FieldValue is { } value)
            WriteBack(value is Toggle ? value : isOn);
    }
}
