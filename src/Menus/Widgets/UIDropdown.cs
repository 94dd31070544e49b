/*
 * Shows a Dropdown or a bare enumeration field as a choice box. EnumOf decides the mode: with an
 * enumeration the options are its member names, without one they are the Dropdown's own strings.
 * Present fills the box, and OnChosen turns the chosen place back into a member and stores it.
 */
namespace Vorlan.UI;

/// <summary>The widget of a <see cref="Dropdown"/> or an enumeration.</summary>
public sealed class UIDropdown : UIControl
{
    public required ChoiceBox m_dropdown;

    public event Action<int>? OnValueChanged;

    public override Control Control => m_dropdown;

    public int Value { get => m_dropdown.Value; set => m_dropdown.Value = value; }

    public IReadOnlyList<string> Options { get => m_dropdown.Options; set => m_dropdown.Options = value; }

    public void ClearOptions() => Options = [];

    public override void SetListenersActive(bool active) => m_dropdown.Changed = active ? OnChosen : null;

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        OnValueChanged = null;
    }

    // An option's place in the list is not its number where an enumeration has gaps, or does not start at 0.
    internal override void Present(object? value)
    {
        base.Present(value);
        var (dropdown, chosen) = (value as Dropdown, EnumOf(value));
        var names = chosen is null ? dropdown?.Options ?? [] : Enum.GetNames(chosen.GetType());
        Options = Array.ConvertAll(names, StringExtensions.CamelCapsToWords);
        // GetNames and GetValues share one order, so places match. With members numbered 0, 5 and
        // 10, a field holding 5 selects place 1; a number without a member gives -1.
        Value = chosen is null ? dropdown?.Index ?? 0 : Array.IndexOf(Enum.GetValues(chosen.GetType()), chosen);
    }

    protected override void OnUpdateElement()
    {
        base.OnUpdateElement();
        if (FieldValue is not Dropdown { ResetTrigger: true } dropdown)
            return;

        dropdown.ResetTrigger = false;
        // Options that come from an enumeration cannot change at run time, so only a list of
        // strings is loaded again.
        if (dropdown.Value is null)
            (Options, Value) = (dropdown.Options ?? [], dropdown.Index);
    }

    private static Enum? EnumOf(object? value) => value is Dropdown dropdown ? dropdown.Value : value as Enum;

    private void OnChosen(int index)
    {
        // Subscribers are called before the field is written, so one that reads the field still
        // finds the former choice.
        OnValueChanged?.Invoke(index);
        // The former value is needed for its type alone, which lists the members to pick from.
        var chosen = EnumOf(FieldValue) is { } former ? (Enum?)Enum.GetValues(former.GetType()).GetValue(index) : null;
        if (FieldValue is Dropdown dropdown)
        {
            (dropdown.Value, dropdown.Index) = (chosen, index);
            WriteBack(dropdown);
        }
        else if (chosen is not null)
        {
            WriteBack(chosen);
        }
    }
}
