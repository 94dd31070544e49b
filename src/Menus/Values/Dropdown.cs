/*
 * Holds a choice as an index into option names, which come from an enumeration or from the caller.
 */
namespace Vorlan.UI;

/// <summary>A choice among the values of an enumeration, or among texts.</summary>
public sealed class Dropdown : ControlElement
{
    /// <summary>Nothing for a choice among texts.</summary>
    public Enum? Value;
    public string[]? Options;

    /// <summary>
    /// Index is the value's number, which equals its place in Options when the enumeration counts
    /// up from 0: TacticType.Balanced gives 2, and Options[2] is "Balanced".
    /// </summary>
    public Dropdown(
        Enum value, Enum? id = null, string text = "", object[]? arguments = null, bool responsive = true, bool interactable = true)
        : base(id, text, arguments, responsive, interactable) =>
        (Value, Index, Options) = (value, Convert.ToInt32(value), Enum.GetNames(value.GetType()));

    public Dropdown(
        string[] options, int index, Enum? id = null, string text = "", object[]? arguments = null, bool responsive = true,
        bool interactable = true)
        : base(id, text, arguments, responsive, interactable) => (Options, Index) = (options, index);

    public static implicit operator Dropdown(Enum value) => new(value);

    public static implicit operator Enum?(Dropdown dropdown) => dropdown.Value;

    /// <summary>
    /// Reads Value and not Index, so a choice among texts gives 0.
    /// </summary>
    public static explicit operator int(Dropdown dropdown) => Convert.ToInt32(dropdown.Value);
}
