/*
 * Pairs an on/off value with a control's caption and id, and converts to and from bool so that a
 * field can be assigned and tested like one.
 */
namespace Vorlan.UI;

/// <summary>A switch with a caption.</summary>
public sealed class Toggle(
    bool value, Enum? id = null, string text = "", object[]? arguments = null, bool responsive = true, bool interactable = true)
    : ControlElement(id, text, arguments, responsive, interactable)
{
    public bool Value = value;

    public static implicit operator Toggle(bool value) => new(value);

    public static implicit operator bool(Toggle toggle) => toggle.Value;

    /// <summary>
    /// The number comes from the id, not from the switch's state; a null id gives 0.
    /// </summary>
    public static explicit operator int(Toggle toggle) => Convert.ToInt32(toggle.Id);
}
