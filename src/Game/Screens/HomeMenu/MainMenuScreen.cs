/*
 * Routes each button press on the home menu to a match launch, another screen or a dialog. A match
 * is set up by writing to the shared ClientData: Launch fills in the stage, mode, scoring and
 * opposing team and names the state in NextState, and Host and Join then add the room and the
 * player's part in it. ShowHomeMenu has to run first, since it supplies the host screen and the
 * ClientData that the handlers use.
 */
using Quantum;
using Vorlan.UI;
using static Vorlan.UI.UIMenuHome;

namespace Vorlan.Zelvo;

/// <summary>The home menu: it starts every kind of match directly, on the stage of its drop-down.</summary>
public sealed class MainMenuScreen : UIScriptableScreen<UIMenuHome>
{
    public required PushButton m_backButton;

    private MainMenuTabbableScreen m_host = null!;

    public void ShowHomeMenu(MainMenuTabbableScreen host, ClientData clientData)
    {
        (m_host, m_clientData, m_backButton.Clicked) = (host, clientData, Close);
        // The host, the data and the back handler are in place before the container shows the
        // screen, so whatever runs on showing finds them set.
        m_container.ShowScreen(this);
    }

    /// <summary>Opens the home menu again on a code that could not be joined, and says why.</summary>
    public void ShowRefusedJoin(MainMenuTabbableScreen host, ClientData clientData, string code, string reason)
    {
        // Putting the refused code back in the field lets the player correct it rather than type
        // it again.
        m_scriptableObject.RoomCode = code;
        ShowHomeMenu(host, clientData);
        var why = string.IsNullOrEmpty(reason) ? "The room could not be joined." : reason;
        new Dialog("Could Not Join", $"{why} Check the code beside Join Online with its host, and join again.").Show();
    }

    protected override void OnMenuFinishedOpening(UIScriptableObject data) => m_scriptableObject.StageSelect.ResetTrigger = true;

    protected override void OnMenuVariablesChanged(UIScriptableObject data, object value)
    {
        base.OnMenuVariablesChanged(data, value);
        if (value is Dropdown { Id: DropdownID.Stage })
            TakeStage();
        else if (value is Button { Id: ButtonID id })
            Press(id);
    }

    private void Press(ButtonID id)
    {
        switch (id)
        {
            case ButtonID.BattleOffline:
                Launch(GameMode.Local, ClientStateType.GameState);
                break;
            case ButtonID.HostOnline:
                Host(QuantumConnection.GenerateRoomCode());
                break;
            case ButtonID.JoinOnline:
                // Blanks around the code and its letter case do not matter: " ab12 " becomes
                // "AB12". Blanks alone become an empty string, which Join turns away.
                Join(m_scriptableObject.RoomCode.Trim().ToUpperInvariant());
                break;
            case ButtonID.CouchCoopMode:
                Launch(GameMode.LocalMP, ClientStateType.CouchCoop);
                break;
            case ButtonID.BattleRoyalMode:
                Launch(GameMode.Local, ClientStateType.BattleRoyal);
                break;
            case ButtonID.BattleRoyalDoubles:
                Launch(GameMode.Local, ClientStateType.BattleRoyalDoubles);
                break;
            case ButtonID.GTFOMode:
                Launch(GameMode.Local, ClientStateType.GtfoMode);
                break;
            case ButtonID.Hero:
                OpenScriptableScreen<MenuHeroScriptableScreen>();
                break;
            case ButtonID.Settings:
                m_host.OpenSettings();
                break;
            case ButtonID.UnrankedLobby:
                // The lobby does not go through Launch, so no stage, opposing team or NextState is
                // set here.
                m_clientData.SetCurrentGameMode(ModeDatabase.GameMode.CustomLobby);
                m_container.ShowScreen<UnrankedLobby>()?.InitClientData(m_clientData, playScreen: null);
                break;
            case ButtonID.Replys:
                m_container.ShowScreen<MenuReplaysScreen>();
                break;
        }
    }

    // The match's stage makes the room and waits on its card until someone has joined by the code.
    private void Host(string room)
    {
        Launch(GameMode.OnlineMP, ClientStateType.GameState);
        (m_clientData.MpRoomName, m_clientData.IsJoining) = (room, false);
    }

    private void Join(string room)
    {
        // An empty code is turned away before Launch, so ClientData is left untouched and no match
        // is set up.
        if (room.Length == 0)
        {
            new Dialog("Join Online", "Type the code of the room to join.").Show();
            return;
        }

        Launch(GameMode.OnlineMP, ClientStateType.GameState);
        Log.Info($"Joining online with room code: {room}");
        (m_clientData.MpRoomName, m_clientData.IsJoining) = (room, true);
    }

    // The blackboard still describes the last match, which may have been a tournament or a practice.
    private void Launch(GameMode mode, ClientStateType state)
    {
        // Reading the drop-down here means a launch does not depend on a change having been
        // reported; otherwise CurrentStage could still hold an earlier match's stage.
        TakeStage();
        // Only LocalMP counts as couch co-op. The online and battle royal launches are recorded as
        // Singleplayer too, and are told apart by GameMode and NextState.
        m_clientData.SetCurrentGameMode(mode == GameMode.LocalMP ? ModeDatabase.GameMode.CouchCoop : ModeDatabase.GameMode.Singleplayer);
        (m_clientData.MatchMode, m_clientData.GameConfiguration.ScoreType) = (MatchMode.Battle, GameScoreType.Default);
        m_clientData.OpponentTeamConfiguration = m_clientData.GetRandomTeamConfiguration();
        (m_clientData.GameMode, m_clientData.NextState) = (mode, state);
    }

    /// <summary>
    /// The drop-down's index is used directly on Stages, so its entries must keep that list's order
    /// and not outnumber it.
    /// </summary>
    private void TakeStage() => m_clientData.CurrentStage = m_clientData.ClientSettings.Stages[m_scriptableObject.StageSelect.Index];
}
