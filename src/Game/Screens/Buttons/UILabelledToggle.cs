using Vorlan.Audio;

namespace Vorlan.Zelvo;

/// <summary>An on and off switch of a settings screen, on at first. The switch animates by itself.</summary>
public sealed class UILabelledToggle : Component
{
    public required Switch m_button;

    private bool m_isOn = true;

    public event Action<bool>? OnValueChanged;

    public bool IsOn => m_isOn;

    public void SetValue(bool isOn) => m_button.IsOn = m_isOn = isOn;

    public void SetValueWithoutNotify(bool isOn) => SetValue(isOn);

    public void Toggle()
    {
        SetValue(!m_isOn);
        OnValueChanged?.Invoke(m_isOn);
        AudioManager.UI?.m_buttonClick.Play();
    }

    protected override void OnCreate() => (m_button.IsOn, m_button.Changed) = (m_isOn, _ => Toggle());
}
