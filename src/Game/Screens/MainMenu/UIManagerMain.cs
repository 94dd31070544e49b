namespace Vorlan.Zelvo;

/// <summary>Opens the main menu, with the tutorial and the notice of a lost connection over it when they are due.</summary>
public sealed class UIManagerMain : UIManagerBase
{
    public override void Init(ClientData clientData)
    {
        base.Init(clientData);
        ShowTabs();
        FTUEScreen.PerformFTUEIfNeeded(m_screens, ShowTabs);
        if (!clientData.DidDisconnectEarly)
            return;

        m_screens.ShowScreen<DisconnectNotificationUI>();
        clientData.DidDisconnectEarly = false;
    }

    private void ShowTabs() => MainMenuTabbableScreen.ShowTabbableScreen(m_screens, this);
}
