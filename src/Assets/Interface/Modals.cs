/*
 * Builds windows as trees of widgets and hands their parts to the screen component that drives
 * them. As(out ...) catches a part while the tree is being written, the component's fields receive
 * it, and On attaches the component to the root of the tree. Every call makes a new window.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The looks of dialogs and of the two modal screens that any screen container may list.</summary>
public static class Modals
{
    private const int DIALOG_SORT_ORDER = 800;

    public static DialogWindow DialogWindow()
    {
        // The title, text and button row start empty and Close is off: the dialog gets the parts
        // themselves, and a function that makes its buttons.
        var popup = new Popup("", 620)
        {
            Close = { Active = false },
            Body =
            {
                Gap = 24,
                Children =
                {
                    new DialogText().As(out var body),
                    new GameField().As(out var input),
                    new Row { Gap = 16 }.As(out var buttons),
                },
            },
        };
        return new DialogWindow
        {
            m_header = popup.Title,
            m_body = body,
            m_input = input,
            m_buttonRow = buttons,
            m_createButton = (caption, isMain) => isMain ? new MainButton(caption) : new SecondaryButton(caption),
        }.On(new Canvas(nameof(Dialog)) { SortOrder = DIALOG_SORT_ORDER, Children = { popup } });
    }

    public static SpinnerScreen Spinner() => new SpinnerScreen().On(new WaitVeil());

    public static TextInputModalScreen TextInput()
    {
        var popup = new Popup("")
        {
            Body =
            {
                Gap = 24,
                Children =
                {
                    new GameField().As(out var input),
                    new Row { Children = { new MainButton("Submit", Icons.Tick) { Width = 240 }.As(out var submit) } },
                },
            },
        };
        // Both close fields get the same widget, and the placeholder is a part of the input field
        // itself.
        return new TextInputModalScreen
        {
            m_playSoundEvents = true,
            m_headerText = popup.Title,
            m_placeholderText = input.Placeholder,
            m_inputField = input,
            m_closeButtonObject = popup.Close,
            m_closeButton = popup.Close,
            m_submitButton = submit,
        }.On(popup);
    }

    /// <summary>A message from a server can be of any length, and must not push the buttons off the screen.</summary>
    private sealed class DialogText : Text
    {
        private const float TALLEST = 340;

        public DialogText() : base("", Theme.Body) => (FontSize, Wraps) = (22, true);

        /// <summary>
        /// Takes the smaller of each component: in a room of 500, text measured at 480 by 700 is
        /// given 480 by 340.
        /// </summary>
        protected override Vector2 MeasureContent(float room) => Vector2.Min(base.MeasureContent(room), new Vector2(room, TALLEST));
    }
}
