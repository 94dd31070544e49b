namespace Vorlan.Zelvo;

/// <summary>Opens the main menu, with the tutorial and the notice of a lost connection over it when they are due.</summary>
public sealed class UIManagerMain : UIManagerBase
{
    public override void Init(ClientData clientData)
    {
        base.Init(clientData);
        DismissAgents(ref clientData.TeamConfiguration);
        DismissAgents(ref clientData.OpponentTeamConfiguration);
        ShowTabs();
        FTUEScreen.PerformFTUEIfNeeded(m_screens, ShowTabs);
        OfferRefusedJoin(clientData);
        if (!clientData.DidDisconnectEarly)
            return;

        m_screens.ShowScreen<DisconnectNotificationUI>();
        clientData.DidDisconnectEarly = false;
    }

    private void OfferRefusedJoin(ClientData clientData)
    {
        if (clientData.RefusedJoin is not var (code, reason) || m_screens.GetScreen<MainMenuTabbableScreen>() is not { } host)
            return;

        clientData.RefusedJoin = null;
        host.AdditionalScreenContainer.GetScreen<MainMenuScreen>()?.ShowRefusedJoin(host, clientData, code, reason);
    }

    // A slot left to an agent by the last match would count as a player of the next, even one that has no agents.
    private static void DismissAgents(ref SelectedTeamConfiguration team) =>
        team.SelectedHero.IsAgent = team.SelectedSecondHero.IsAgent = false;

    private void ShowTabs() => MainMenuTabbableScreen.ShowTabbableScreen(m_screens, this);
}
