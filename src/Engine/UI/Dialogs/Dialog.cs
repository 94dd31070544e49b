namespace Vorlan.Engine.UI;

/// <summary>
/// A modal window above everything else: <c>new Dialog("Error", message).AddButton("Retry", Retry).Show()</c>.
/// Every button closes it, and one that was given none gets an "OK".
/// </summary>
public class Dialog(string header, string body)
{
    private readonly List<(string Caption, Action? Pressed)> m_buttons = [];
    private DialogWindow? m_window;

    /// <summary>The game's look for all dialogs.</summary>
    public static Template<DialogWindow>? WindowTemplate { get; set; }

    public bool SurvivesSceneLoads { get; init; }

    public bool IsOpen => m_window.IsAlive();

    /// <summary>The first button is the main one.</summary>
    public Dialog AddButton(string caption, Action? pressed = null)
    {
        m_buttons.Add((caption, pressed));
        return this;
    }

    public Dialog Show()
    {
        Close();
        var template = WindowTemplate ?? throw new InvalidOperationException($"No look is set for the dialog [{header}: {body}]");
        m_window = template.Instantiate(SurvivesSceneLoads ? Scenes.Persistent : null);
        (m_window.m_header.Value, m_window.m_body.Value) = (header, body);
        Fill(m_window);
        return this;
    }

    public void Close() => m_window?.Node.Destroy();

    private protected virtual void Fill(DialogWindow window)
    {
        window.m_input.Active = false;
        var buttons = m_buttons.DefaultIfEmpty((Caption: "OK", Pressed: null))
            .Select((button, index) => Offer(window, button.Caption, index == 0, button.Pressed)).ToArray();
        buttons[^1].IsCancel = m_buttons is [] or [.., (_, null)];
        buttons[0].Select();
    }

    private protected PushButton Offer(DialogWindow window, string caption, bool isMain, Action? pressed)
    {
        var button = window.m_buttonRow.Children.Add(window.m_createButton(caption, isMain));
        button.IsDefault = isMain;
        button.Clicked = () =>
        {
            Close();
            pressed?.Invoke();
        };
        return button;
    }
}
