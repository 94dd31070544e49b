/*
 * Holds a number and its limits, without clamping the one to the other.
 */
namespace Vorlan.UI;

/// <summary>A number within a range.</summary>
public sealed class Slider(
    float value, float maxValue = 1, float minValue = 0, Enum? id = null, string text = "", bool responsive = true,
    bool interactable = true)
    : ControlElement(id, text, null, responsive, interactable)
{
    public float Value = value;
    public float MinValue = minValue;
    public float MaxValue = maxValue;

    /// <summary>
    /// Makes a new slider from 0 to 1 without an id.
    /// </summary>
    public static implicit operator Slider(float value) => new(value);

    public static implicit operator float(Slider slider) => slider.Value;

    /// <summary>
    /// Gives the number of the id, not the value; without an id it is 0.
    /// </summary>
    public static explicit operator int(Slider slider) => Convert.ToInt32(slider.Id);
}
