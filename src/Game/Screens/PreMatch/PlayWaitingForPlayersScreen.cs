using Vorlan.UI;

namespace Vorlan.Zelvo;

/// <summary>The wait for a room to fill, with its code and a way home.</summary>
public sealed class PlayWaitingForPlayersScreen : UIScriptableScreen<UIMenuPlaySetupWaitingForPlayers>, IPlayScreen
{
    private UIManagerPlay m_UIManagerPlay = null!;
    private SimVisual m_simVisual = null!;

    public void ConfigureVariables(UIManagerPlay manager, SimVisual simVisual) => (m_UIManagerPlay, m_simVisual) = (manager, simVisual);

    /// <summary>Once the room is asked for, which may be after the card has opened.</summary>
    public void ShowRoomCode()
    {
        UIManagerPlay.ChooseDisplayRoomCode(m_scriptableObject.RoomCode);
        Refresh();
    }

    protected override void OnMenuFinishedOpening(UIScriptableObject data) => ShowRoomCode();

    protected override void OnMenuVariablesChanged(UIScriptableObject data, object value)
    {
        base.OnMenuVariablesChanged(data, value);
        if (value is Button { Id: UIMenuPlaySetupWaitingForPlayers.ButtonID.MainMenu })
            OpenScriptableScreen<PlayExitScreen>()?.ConfigureVariables(m_UIManagerPlay, m_simVisual);
    }
}
