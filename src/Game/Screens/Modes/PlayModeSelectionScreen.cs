/*
 * Builds one button for each mode that is not debug-only, marks the current one and writes the
 * player's pick to the client data. PerformModeSelection hands over the manager and shows the
 * screen; a click then runs SelectGameMode, which stores the mode and closes.
 */
namespace Vorlan.Zelvo;

/// <summary>The pop-up that lists the modes and stores the one picked. It launches nothing.</summary>
public sealed class PlayModeSelectionScreen : UIScreen
{
    public required Template<PlayModeSelectionButton> m_selectionButtonPrefab;
    public required Widget m_selectionButtonParent;
    public required ModeDatabase m_gameModeDatabase;
    public required PushButton m_closeButton;

    private UIManagerMain m_managerMain = null!;

    public static PlayModeSelectionScreen? PerformModeSelection(ScreenContainer container, UIManagerMain managerMain)
    {
        // Set before the screen is shown, because OnShow already reads the current mode through
        // the manager.
        container.GetScreen<PlayModeSelectionScreen>()?.m_managerMain = managerMain;
        return container.ShowScreen<PlayModeSelectionScreen>();
    }

    protected override void OnShow()
    {
        m_closeButton.Clicked = Close;
        // Buttons from an earlier showing go first, or the list would double and keep an outdated
        // mark.
        m_selectionButtonParent.DestroyChildren();
        foreach (var mode in m_gameModeDatabase.AllModes.Where(mode => !mode.DebugOnlyMode))
        {
            var button = m_selectionButtonPrefab.Instantiate(m_selectionButtonParent);
            button.SetMode(mode);
            button.SetSelected(mode.GameMode == m_managerMain.ClientData.GetCurrentGameMode());
            button.OnSelected += SelectGameMode;
        }
    }

    private void SelectGameMode(ModeDatabase.GameMode mode)
    {
        m_managerMain.ClientData.SetCurrentGameMode(mode);
        Close();
    }
}
