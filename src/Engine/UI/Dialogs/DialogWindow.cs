namespace Vorlan.Engine.UI;

/// <summary>The widgets that a <see cref="Dialog"/> fills in. It sits on the root of its own canvas.</summary>
public sealed class DialogWindow : Component
{
    public required Text m_header;
    public required Text m_body;
    public required TextField m_input;
    public required Widget m_buttonRow;
    public required ButtonMaker m_createButton;

    public delegate PushButton ButtonMaker(string caption, bool isMain);
}
