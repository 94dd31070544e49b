namespace Vorlan.Zelvo;

/// <summary>
/// A tab of the main menu. Its container is the one for pop-ups. It is shown again whenever a pop-up opens over it or the last one
/// closes, and it is updated every frame even while another tab is current.
/// </summary>
public class TabbableUIScreen : UIScreen
{
    protected UIManagerMain m_managerMain = null!;
    protected MainMenuTabbableScreen m_parentScreen = null!;

    public void InitializeVariables(UIManagerMain managerMain, MainMenuTabbableScreen parentScreen) =>
        (m_managerMain, m_parentScreen) = (managerMain, parentScreen);

    protected override void DoShowVisuals()
    {
        (m_canvasGroup.Alpha, m_canvasGroup.Interactable, m_canvasGroup.BlocksPointer) = (1, true, true);

        // A purchase on another tab or in a pop-up may have changed the balance.
        foreach (var gems in Node.GetAllInChildren<UIGemDisplay>())
            gems.Refresh();
    }

    // It stays visible, to be seen sliding away.
    protected override void DoHideVisuals(bool instant) => m_canvasGroup.BlocksPointer = false;
}
