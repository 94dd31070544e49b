namespace Vorlan.UI;

/// <summary>Reports whether its control should look highlighted: when it was selected by a player who is not using the mouse.</summary>
public sealed class UIHighlightState : Component
{
    private bool m_selected;
    private bool m_highlighting;

    public event Action<bool>? HighlightChange;

    public void Select()
    {
        if (m_selected)
            return;

        m_selected = true;
        Check();
    }

    public void Deselect()
    {
        m_selected = false;
        Check();
    }

    protected override void OnCreate()
    {
        (Node as Control)?.Selected += Select;
        (Node as Control)?.Deselected += Deselect;
        HighlightChange?.Invoke(false);
    }

    protected override void OnUpdate()
    {
        if (m_selected && Devices.Pads.Any(static pad => pad.WasConnected))
            Check();
    }

    private void Check()
    {
        if (m_highlighting != (m_selected && Selection.IsMarked))
            HighlightChange?.Invoke(m_highlighting = !m_highlighting);
    }
}
