/*
 * Fills the window with Cancel, OK and a text input instead of the buttons added through
 * AddButton, and hands the text to confirmed when OK is pressed.
 */
namespace Vorlan.Engine.UI;

/// <summary>A dialog that asks for one line, and can be confirmed only while that line is valid.</summary>
public sealed class TextInputDialog(string header, string body, Action<string> confirmed) : Dialog(header, body)
{
    public string Placeholder { get; init; } = "";

    public Func<string, bool> Validate { get; init; } = _ => true;

    private protected override void Fill(DialogWindow window)
    {
        var input = window.m_input;
        Offer(window, "Cancel", isMain: false, null).IsCancel = true;
        var confirm = Offer(window, "OK", isMain: true, () => confirmed(input.Value));
        input.Placeholder.Value = Placeholder;
        // Changed reports only later edits, so the starting text is checked here.
        confirm.Interactable = Validate(input.Value);
        input.Changed = text => confirm.Interactable = Validate(text);
        input.Submitted = _ =>
        {
            // Click ignores Interactable, so Enter must check it first.
            if (confirm.Interactable)
                confirm.Click();
        };
        input.Select();
    }
}
