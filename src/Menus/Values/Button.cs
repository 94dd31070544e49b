namespace Vorlan.UI;

/// <summary>A button, with an optional cooldown in seconds.</summary>
public sealed class Button(Enum? id, string text = "", object[]? arguments = null, bool responsive = true, bool interactable = true)
    : ControlElement(id, text, arguments, responsive, interactable)
{
    /// <summary>How much of the cooldown has passed.</summary>
    public float CooldownTime;
    public float CooldownDuration;

    /// <summary>The screen sets <see cref="CooldownTime"/>, in place of the clock.</summary>
    public bool UseManualCooldown;
    public bool ResetCooldownTime;
    public bool CooldownFinished;

    public static implicit operator Button(Enum id) => new(id);

    public static implicit operator Enum?(Button button) => button.Id;

    public static explicit operator int(Button button) => Convert.ToInt32(button.Id);

    public override string ToString() => Text.Length > 0 ? Text : $"{Id}".CamelCapsToWords();
}
