/*
 * Edits an int, float or string field through a text box. Present picks the kind of content from
 * the field's declared type and writes the value as text, and OnTyped parses each change by that
 * same type. Both directions use the invariant culture, so the decimal separator is a point
 * whatever the machine's locale.
 */
using System.Globalization;

namespace Vorlan.UI;

/// <summary>The widget of an int, a float or a string. Text that is no number leaves a number's field as it was.</summary>
public sealed class UIInputField : UIControl
{
    public required TextField m_inputField;

    public event Action<string>? OnValueChanged;

    public override Control Control => m_inputField;

    public string InputText { get => m_inputField.Value; set => m_inputField.Value = value; }

    public TextContent ContentType { get => m_inputField.Content; set => m_inputField.Content = value; }

    public override void SetListenersActive(bool active) => m_inputField.Changed = active ? OnTyped : null;

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        OnValueChanged = null;
    }

    /// <summary>
    /// Going by the declared type lets a null string still get standard content; it shows as empty
    /// text.
    /// </summary>
    internal override void Present(object? value) =>
        (ContentType, InputText) = (GetVariableContentType(FieldType), Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    private static TextContent GetVariableContentType(Type? type)
    {
        if (type == typeof(int) || type == typeof(float))
            return TextContent.DecimalNumber;
        if (type == typeof(string))
            return TextContent.Standard;

        Log.Warning($"Unsupported variable type: {type}");
        return TextContent.Custom;
    }

    private void OnTyped(string text)
    {
        // Subscribers receive the raw text, even when it cannot be parsed. In an int field "12.5"
        // reaches them but fits no branch below.
        OnValueChanged?.Invoke(text);
        if (FieldType == typeof(string))
            WriteBack(text);
        else if (FieldType == typeof(int) && int.TryParse(text, CultureInfo.InvariantCulture, out var whole))
            WriteBack(whole);
        else if (FieldType == typeof(float) && float.TryParse(text, CultureInfo.InvariantCulture, out var number))
            WriteBack(number);
    }
}
