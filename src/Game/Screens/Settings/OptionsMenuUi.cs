/*
 * Opens the profile, settings or replays from a short menu, then closes it. InitOptions must
 * supply the host before a choice is clicked, since the choices lead to the host's methods or pass
 * it on.
 */
namespace Vorlan.Zelvo;

/// <summary>The header's short list of things that have no tab.</summary>
public sealed class OptionsMenuUi : UIScreen
{
    public required PushButton m_profileButton;
    public required PushButton m_settingsButton;
    public required PushButton m_replaysButton;
    public required PushButton m_accountButton;
    public required PushButton m_closeButton;

    private MainMenuTabbableScreen m_mainScreen = null!;

    public void InitOptions(MainMenuTabbableScreen host) => m_mainScreen = host;

    protected override void OnShow()
    {
        // Profile and account share one action, the change of display name.
        m_profileButton.Clicked = m_accountButton.Clicked = () => GiveWayTo(m_mainScreen.AdjustDisplayName);
        m_settingsButton.Clicked = () => GiveWayTo(m_mainScreen.OpenSettings);
        m_replaysButton.Clicked = () => GiveWayTo(OpenReplays);
        m_closeButton.Clicked = Close;
    }

    /// <summary>
    /// Without a replay screen in the container nothing opens, yet the menu still closes.
    /// </summary>
    private void OpenReplays() => m_container.GetScreen<ReplayTabbableScreen>()?.DisplayReplayScreen(m_mainScreen);

    private void GiveWayTo(Action open)
    {
        open();
        Close();
    }
}
