/*
 * Runs the lobby from its opening until it is closed or destroyed. OnShow puts up the Init panel
 * and starts WaitForConnection, which holds back until client data is there, then registers the
 * room callbacks, wires the buttons and turns to the search panel. Requests to enter a room are
 * built by CreateConnectionArgs and run through Connect, while SetLobbyState swaps panels and
 * clears what the last state left. OnClose unwires the controls and lets go of the room. Code that
 * resumes after a wait checks m_isOpen, since the screen may have closed meanwhile.
 */
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo;

/// <summary>The custom lobby: find a room at random, by its code or by making one, and start a match with whoever is in it.</summary>
public sealed partial class UnrankedLobby : UIScreen
{
    private const int FEWEST_PLAYERS = 2;
    private const int MOST_PLAYERS = 4;

    /// <summary>By <see cref="ScreenState"/>.</summary>
    public required Node?[] m_lobbyPanels;

    public required Node m_loadingOverlay;
    public required PushButton m_cancelConnectionButton;
    public required PushButton m_exitLobbyButton;
    public required PushButton m_joinRandomButton;
    public required PushButton m_practiceButton;

    public required TextField m_roomCodeInput;
    public required PushButton m_pasteCodeButton;
    public required PushButton m_enterViaCodeButton;
    public required Text m_roomCodeFailedText;

    public required PushButton m_createRoomButton;
    public required Node m_createRoomOverlay;
    public required TextField m_setCodeInput;
    public required PushButton m_generateCodeButton;
    public required Text m_maxPlayersText;
    public required PushButton m_increaseMaxPlayersButton;
    public required PushButton m_decreaseMaxPlayersButton;
    public required PushButton m_confirmCreateButton;
    public required PushButton m_cancelCreateButton;

    /// <summary>The nickname of a player who is not logged in.</summary>
    public string m_playerName = "Test Player";

    private ClientData? m_clientData;
    private MainMenuPlayScreen? m_mainMenuPlayScreen;
    private int m_currentMaxPlayers;
    /// <summary>
    /// Set by CancelConnection_OnClick and cleared at the start of each Connect, so that an attempt
    /// the player gave up ends without an error message.
    /// </summary>
    private bool m_cancelClicked;
    /// <summary>
    /// True from OnShow until OnClose. It makes a repeated OnShow do nothing, and tells OnDestroy
    /// whether the room still has to be let go.
    /// </summary>
    private bool m_isOpen;

    /// <summary>
    /// The values index m_lobbyPanels (Init 0, LobbySearch 1, LobbyScreen 2), so their order must
    /// match that array.
    /// </summary>
    public enum ScreenState
    {
        Init,
        LobbySearch,
        LobbyScreen,
    }

    /// <summary>Lobbies never run as one of several instances side by side.</summary>
    public static bool EnableMPPM => false;

    /// <summary>
    /// Usable only once InitClientData has run. Code that may run earlier goes through m_clientData
    /// with a null check instead.
    /// </summary>
    private QuantumConnection Connection => m_clientData!.QuantumConnection;

    /// <summary>Without a Play tab there is no practice.</summary>
    public void InitClientData(ClientData clientData, MainMenuPlayScreen? playScreen) =>
        (m_clientData, m_mainMenuPlayScreen) = (clientData, playScreen ?? m_mainMenuPlayScreen);

    public override void OnUpdate(float dt) => m_clientData?.QuantumConnection.Client?.Service();

    public override void OnClose()
    {
        base.OnClose();
        // Cleared before the disconnect below, so that a pending Connect which fails because of it
        // shows no message on a closed screen.
        m_isOpen = false;
        foreach (var (button, _) in Handlers())
            button.Clicked = null;
        (m_roomCodeInput.Changed, m_roomCodeInput.Submitted) = (null, null);
        LetGoOfRoom();
    }

    protected override void OnShow()
    {
        if (m_isOpen)
            return;

        (m_isOpen, m_cancelClicked, m_currentMaxPlayers, m_startGameButton.Interactable) = (true, false, MOST_PLAYERS, false);
        SetLobbyState(ScreenState.Init);
        WaitForConnection().Forget();
    }

    protected override void OnDestroy()
    {
        if (m_isOpen)
            LetGoOfRoom();
    }

    /// <summary>
    /// Typed, pasted and generated codes all pass through here: " ab12 " becomes "AB12", and blanks
    /// alone become an empty code. The invariant culture keeps the result the same on every
    /// machine.
    /// </summary>
    private static string CodeIn(TextField input) => input.Value.Trim().ToUpperInvariant();

    private static ConnectionArgs CreateConnectionArgs(string? roomCode, bool isJoining, int maxPlayers) =>
        new() { MppmEnabled = EnableMPPM, RoomName = roomCode, CanOnlyJoin = isJoining, MaxPlayers = maxPlayers };

    /// <summary>
    /// One table serves both WaitForConnection, which attaches the handlers, and OnClose, which
    /// removes them, so a button added here is covered at both ends.
    /// </summary>
    private (PushButton Button, Action Handler)[] Handlers() =>
    [
        (m_exitLobbyButton, ExitLobby_OnClick),
        (m_practiceButton, StartPractice_OnClick),
        (m_joinRandomButton, JoinOrCreateRandomRoom_OnClick),
        (m_pasteCodeButton, PasteRoomCode_OnClick),
        (m_enterViaCodeButton, JoinRoomWithRoomCode_OnClick),
        (m_createRoomButton, CreateNewRoom_OnClick),
        (m_generateCodeButton, GenerateRoomCode_OnClick),
        (m_increaseMaxPlayersButton, IncreaseMaxPlayers_OnClick),
        (m_decreaseMaxPlayersButton, DecreaseMaxPlayers_OnClick),
        (m_confirmCreateButton, ConfirmCreateNewRoom_OnClick),
        (m_cancelCreateButton, CancelCreateRoom_OnClick),
        (m_cancelConnectionButton, CancelConnection_OnClick),
        (m_copyCodeButton, CopyRoomCodeToClippboard_OnClick),
        (m_closeHeroSelectButton, CloseHeroSelection),
        (m_readyButton, SetPlayerReady_OnClick),
        (m_startGameButton, StartGame_OnClick),
        (m_exitRoomButton, DisconnectFromRoom_OnClick),
    ];

    // Whoever opens the lobby shows it first and hands over the blackboard after.
    private async Task WaitForConnection()
    {
        // m_clientData may still hold the data of an earlier opening, and the wait below would
        // then pass at once. The extra frame gives the opener time to replace it.
        await NextFrame();
        await WaitUntil(() => m_clientData is not null);
        if (!m_isOpen)
            return;

        Connection.SetupLobbyCallbacks(OnJoinedRoom, _ => UpdateRoomDetails(), OnJoinRoomFailed);
        Connection.SetClient(new RoomClient { Nickname = m_playerName });
        foreach (var (button, handler) in Handlers())
            button.Clicked = handler;
        (m_roomCodeInput.Changed, m_roomCodeInput.Submitted) = (_ => EnableEnterRoomCodeButton(), _ => JoinRoomWithRoomCode_OnClick());
        m_practiceButton.Active = m_mainMenuPlayScreen is not null;
        // The field may already hold text, so the button is set from it now instead of at the
        // first edit.
        EnableEnterRoomCodeButton();
        SetLobbyState(ScreenState.LobbySearch);
    }

    private void LetGoOfRoom()
    {
        // The callbacks go first, so that the disconnect cannot report back into a screen that is
        // going away. Once the match has started the connection is left up.
        m_clientData?.QuantumConnection.SetupLobbyCallbacks(null, null, null);
        if (!m_gameStarted)
            m_clientData?.QuantumConnection.DisconnectAsync(ConnectFailReason.UserRequest).Forget();
    }

    /// <summary>
    /// Activates the panel whose index equals the state: LobbySearch is 1, so m_lobbyPanels[1] goes
    /// on and the others off. Empty slots are skipped. It also hides the create overlay and the
    /// failure text, so anything meant to stay visible must be set after this call.
    /// </summary>
    private void SetLobbyState(ScreenState state)
    {
        for (var panel = 0; panel < m_lobbyPanels.Length; panel++)
            m_lobbyPanels[panel]?.Active = panel == (int)state;
        (m_loadingOverlay.Active, m_createRoomOverlay.Active, m_roomCodeFailedText.Active) = (state == ScreenState.Init, false, false);
        CloseHeroSelection();
        ClearPlayers();
    }

    private void ShowFailure(string message)
    {
        // The state comes first, because setting it hides the failure text.
        SetLobbyState(ScreenState.LobbySearch);
        (m_roomCodeFailedText.Value, m_roomCodeFailedText.Active) = (message, true);
    }

    private void ExitLobby_OnClick() => Close();

    private void StartPractice_OnClick()
    {
        Close();
        m_mainMenuPlayScreen?.PlaySinglePlayer();
    }

    private void CreateNewRoom_OnClick()
    {
        // A code is generated only for an empty field, so one typed before the overlay was
        // cancelled survives its reopening.
        if (CodeIn(m_setCodeInput).Length == 0)
            GenerateRoomCode_OnClick();
        // Leaves the number as it is, but writes it to the label.
        SetMaxPlayers(m_currentMaxPlayers);
        m_createRoomOverlay.Active = true;
    }

    private void CancelCreateRoom_OnClick() => m_createRoomOverlay.Active = false;

    private void GenerateRoomCode_OnClick() => m_setCodeInput.Value = QuantumConnection.GenerateRoomCode();

    private void IncreaseMaxPlayers_OnClick() => SetMaxPlayers(m_currentMaxPlayers + 1);

    private void DecreaseMaxPlayers_OnClick() => SetMaxPlayers(m_currentMaxPlayers - 1);

    private void SetMaxPlayers(int count)
    {
        // The clamp lets both buttons stay enabled at the ends: increasing from 4 asks for 5 and
        // gives 4, decreasing from 2 asks for 1 and gives 2.
        m_currentMaxPlayers = Math.Clamp(count, FEWEST_PLAYERS, MOST_PLAYERS);
        m_maxPlayersText.Value = $"{m_currentMaxPlayers}";
    }

    // A clipboard with no text on it pastes nothing, and leaves what was typed.
    private void PasteRoomCode_OnClick()
    {
        // Keeps the text up to the first control character: "AB12", a line break and "hello" give
        // "AB12". Trimming first matters, as a leading line break would otherwise leave nothing.
        var firstLine = string.Concat(Application.Clipboard.Trim().TakeWhile(letter => !char.IsControl(letter))).TrimEnd();
        if (firstLine.Length == 0)
            return;

        m_roomCodeInput.Value = string.Concat(firstLine.Take(m_roomCodeInput.MaxLength));
        EnableEnterRoomCodeButton();
    }

    private void EnableEnterRoomCodeButton() => m_enterViaCodeButton.Interactable = CodeIn(m_roomCodeInput).Length > 0;

    private void ConfirmCreateNewRoom_OnClick() =>
        Connect(CreateConnectionArgs(CodeIn(m_setCodeInput), isJoining: false, m_currentMaxPlayers)).Forget();

    private void JoinOrCreateRandomRoom_OnClick() => Join(CreateConnectionArgs(null, isJoining: false, MOST_PLAYERS)).Forget();

    private void JoinRoomWithRoomCode_OnClick()
    {
        // Submitting the text field also leads here without touching the button, so the button's
        // state is checked to keep out an empty code.
        if (m_enterViaCodeButton.Interactable)
            Join(CreateConnectionArgs(CodeIn(m_roomCodeInput), isJoining: true, MOST_PLAYERS)).Forget();
    }

    private async Task Join(ConnectionArgs args)
    {
        if (!await Connect(args))
            return;

        Connection.Client?.ReconnectInformation = null;
        await Connection.DisconnectAsync(ConnectFailReason.ConnectingFailed);
    }

    // The result tells also of a connect that was refused without an attempt, for which no callback comes.
    private async Task<bool> Connect(ConnectionArgs args)
    {
        // A cancel of an earlier attempt must not silence a failure of this one.
        m_cancelClicked = false;
        SetLobbyState(ScreenState.Init);
        // When Lifetime is cancelled only the wait ends, and the code below does not run. The
        // connect itself is not stopped by it.
        var result = await Connection.ConnectAsync(args, m_playerName).WaitAsync(Lifetime);
        // After a cancel the search panel is already showing, so the failure needs no message.
        if (!result.IsSuccess && !m_cancelClicked && m_isOpen)
            ShowFailure(result.ErrorMessage);
        return result.IsSuccess;
    }

    private void OnJoinRoomFailed() => SetLobbyState(ScreenState.LobbySearch);

    private void CancelConnection_OnClick()
    {
        // Set before disconnecting, since that can end the pending connect, whose failure must
        // already find the flag.
        m_cancelClicked = true;
        Connection.DisconnectAsync(ConnectFailReason.Disconnect).Forget();
        SetLobbyState(ScreenState.LobbySearch);
    }
}
