/*
 * Shows a modal with one text field and hands the answer to a callback. PerformTextInput opens and
 * configures it; the caller then sets limits, forbidden characters or a prefill on the modal it
 * gets back. Typing switches the submit button on and off, and Submit filters the text, closes the
 * modal and calls back.
 */
namespace Vorlan.Zelvo;

/// <summary>Asks for one line of text.</summary>
public sealed class TextInputModalScreen : UIScreen
{
    public required Text m_headerText;
    public required Text m_placeholderText;
    public required TextField m_inputField;
    public required Node m_closeButtonObject;
    public required PushButton m_closeButton;
    public required PushButton m_submitButton;

    private Action<string>? m_callback;
    private char[] m_disallowedChars = [];
    private int m_fieldMaxLength;

    /// <summary>
    /// Null if the screen could not be shown. Set options on the result, not earlier, because
    /// Configure resets them; the close button stays hidden until AllowClose.
    /// </summary>
    public static TextInputModalScreen? PerformTextInput(
        ScreenContainer container, Action<string> callback, string header, string placeholder)
    {
        var modal = container.ShowScreen<TextInputModalScreen>();
        modal?.Configure(callback, header, placeholder);
        modal?.SetCloseActive(false);
        return modal;
    }

    public static bool IsValid(string text) => text.Length > 0;

    public override void Initialize(ScreenContainer container)
    {
        base.Initialize(container);
        // Kept before SetMaxLength can change it, so that Reset has the field's own limit to go
        // back to.
        m_fieldMaxLength = m_inputField.MaxLength;
    }

    public void Configure(Action<string> callback, string header, string placeholder)
    {
        (m_callback, m_headerText.Value, m_placeholderText.Value) = (callback, header, placeholder);
        (m_inputField.Value, m_submitButton.Interactable) = ("", false);
        m_inputField.Select();
        Reset();
    }

    public void Reset() => (m_disallowedChars, m_inputField.MaxLength) = ([], m_fieldMaxLength);

    /// <summary>In characters, as a receiver that refuses longer text counts them.</summary>
    public void SetMaxLength(int length) => m_inputField.MaxLength = length;

    /// <summary>Puts back what was typed before, so that a refused answer can be mended rather than typed again.</summary>
    public void Prefill(string text)
    {
        m_inputField.Value = text;
        // Called directly, so the submit button is right whether or not the field reports a value
        // set from code.
        OnInputChanged(text);
    }

    /// <summary>
    /// Replaces the earlier set and does not recheck the submit button, so it belongs before
    /// Prefill.
    /// </summary>
    public void DisallowCharacters(params char[] chars) => m_disallowedChars = chars;

    public void AllowClose() => SetCloseActive(true);

    public void SetCloseActive(bool active) => m_closeButtonObject.Active = active;

    /// <summary>
    /// With '-' disallowed, "a-b" gives "ab", and "--" gives "", which IsValid refuses. The field
    /// itself goes on showing what was typed.
    /// </summary>
    public string GetProcessedInput() => string.Concat(m_inputField.Value.Where(character => !m_disallowedChars.Contains(character)));

    public void Submit()
    {
        // Checked again here, since the field's own Submitted gets past the disabled button.
        var input = GetProcessedInput();
        if (!IsValid(input))
            return;

        // Closes first, so that a screen opened by the callback is not closed in its place.
        Close();
        m_callback?.Invoke(input);
    }

    protected override void OnShow()
    {
        (m_submitButton.Clicked, m_closeButton.Clicked) = (Submit, Close);
        (m_inputField.Changed, m_inputField.Submitted) = (OnInputChanged, _ => Submit());
    }

    protected override void OnHide() =>
        (m_submitButton.Clicked, m_closeButton.Clicked, m_inputField.Changed, m_inputField.Submitted) = (null, null, null, null);

    private void OnInputChanged(string text) => m_submitButton.Interactable = IsValid(GetProcessedInput());
}
