/*
 * Keeps the room screen in step with the room and starts the custom match. UpdateRoomDetails is
 * the hub: it redraws the rows and the local player's controls, lets the master publish a line-up
 * when everyone is ready, and follows a published line-up into the match. The buttons only send
 * the local player's hero and readiness through SendProperties. m_activePlayers links rows to
 * players by actor number, and m_gameStarted shuts off updates and leaving once the match has
 * begun.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Shared.Rooms;
using Vorlan.Shared.User;

namespace Vorlan.Zelvo;

// Inside a room: the players, their heroes and their readiness, and the start once all are ready.
public sealed partial class UnrankedLobby
{
    public required HeroVisualDatabase m_visualDatabase;
    public required Text m_roomCodeText;
    public required PushButton m_copyCodeButton;
    public required Text m_playerCountText;
    public required Text m_pingText;
    public required Widget m_playersContainer;
    public required Template<LobbyPlayerUI> m_playerPrefab;

    /// <summary>One is shown for each place that is still free.</summary>
    public required Node[] m_freeSeats;

    public required LobbyHeroUi m_ownHeroButton;
    public required Text m_heroNameText;
    public required Node m_heroSelectOverlay;
    public required Widget m_heroSelectContainer;
    public required Template<LobbyHeroUi> m_heroPrefab;
    public required PushButton m_closeHeroSelectButton;
    public required PushButton m_readyButton;

    /// <summary>Dresses the ready button for a player who is ready, or who is not.</summary>
    public required Action<bool> m_showReady;

    /// <summary>Never enabled, since the match starts by itself.</summary>
    public required PushButton m_startGameButton;

    public required PushButton m_exitRoomButton;

    /// <summary>
    /// At most one row per actor number; ShowPlayers adds rows and RemoveLeavers takes them away.
    /// </summary>
    private readonly List<LobbyPlayerUI> m_activePlayers = [];
    private readonly List<LobbyHeroUi> m_activeHeroOptions = [];
    private int m_localActorNumber;
    private bool m_gameStarted;

    private RoomPlayer? LocalPlayer => Connection.Client?.LocalPlayer;

    /// <summary>
    /// Falls back to Warrior when there is no client or the hero is missing or invalid, the same
    /// fallback that ShowPlayers uses for portraits.
    /// </summary>
    private HeroType LocalHero => LocalPlayer?.Hero ?? HeroType.Warrior;

    private static PropertyTable PropertiesOf(HeroType hero, bool isReady) =>
        new() { [LobbyProperties.IS_READY] = isReady, [LobbyProperties.HERO] = (int)hero };

    private void OnJoinedRoom(string? roomName)
    {
        (m_roomCodeText.Value, m_copyCodeButton.Active) = (roomName ?? "", roomName is not null);
        // Both properties are given from the start, since IsReady and SeatPlayers treat a player
        // without a valid hero as unusable.
        LocalPlayer!.CustomProperties = PropertiesOf(HeroType.Warrior, isReady: false);
        if (UserManager.Instance.OrNull() is { IsAuthenticated: true, Username: { } username })
            Connection.Client!.Nickname = username;
        SetLobbyState(ScreenState.LobbyScreen);
        UpdateRoomDetails();
    }

    private void CopyRoomCodeToClippboard_OnClick()
    {
        Application.Clipboard = m_roomCodeText.Value;
        Log.Info($"Room code copied to clipboard: {m_roomCodeText.Value}");
    }

    private void DisconnectFromRoom_OnClick()
    {
        // Once the match has started it needs the room, so leaving from here is ignored.
        if (m_gameStarted)
            return;

        Connection.DisconnectFromLobby().Forget();
        SetLobbyState(ScreenState.LobbySearch);
    }

    /// <summary>
    /// Toggles readiness: a ready player sends false, an unready one true. Without a local player
    /// the pattern fails and gives false.
    /// </summary>
    private void SetPlayerReady_OnClick() => SendProperties(LocalHero, LocalPlayer is { IsReady: false });

    private void OpenHeroSelection_OnClick(HeroType current)
    {
        // Withdraws readiness while choosing, so the ready count stays below the player count and
        // the master cannot start the match meanwhile.
        SendProperties(current, isReady: false);
        // Clears options left from an earlier opening, which would otherwise appear twice.
        CloseHeroSelection();
        foreach (var hero in m_clientData!.ClientSettings.HeroVisualDatabase.GetAllHeroDatas())
        {
            var option = m_heroPrefab.Instantiate(m_heroSelectContainer);
            option.OnInit(hero.HeroType, hero.CharacterSelectionSprite, SelectHero);
            option.m_heroName?.Value = hero.HeroName;
            m_activeHeroOptions.Add(option);
        }

        m_heroSelectOverlay.Active = true;
    }

    private void SelectHero(HeroType heroType)
    {
        // Opening the selection cleared the flag, so this is true only if the player has become
        // ready again since.
        SendProperties(heroType, LocalPlayer is { IsReady: true });
        CloseHeroSelection();
    }

    private void CloseHeroSelection()
    {
        m_heroSelectOverlay.Active = false;
        m_activeHeroOptions.ForEach(option => option.Node.Destroy());
        m_activeHeroOptions.Clear();
    }

    private void SendProperties(HeroType hero, bool isReady)
    {
        // Replaces both properties together, so a caller changing one must pass the current value
        // of the other.
        LocalPlayer?.CustomProperties = PropertiesOf(hero, isReady);
        Connection.UpdatePlayerProperties(m_localActorNumber);
    }

    private void ClearPlayers()
    {
        // Rows must not outlive their room: a player of the next room with the same actor number
        // would be taken for the old one.
        m_activePlayers.ForEach(row => row.Node.Destroy());
        m_activePlayers.Clear();
        m_localActorNumber = 0;
    }

    private void UpdateRoomDetails()
    {
        if (m_gameStarted)
            return;

        if (Connection.CurrentRoom is not { } room)
        {
            Log.Warning("Client is not in a room");
            ShowFailure(Connection.Client?.DisconnectMessage ?? "");
            return;
        }

        var readyCount = ShowPlayers(room);
        // Has to run before FollowLineUp, which compares the line-up with the m_localActorNumber
        // set here.
        ShowLocalPlayer(room.LocalPlayer);
        // The room need not be full: with three players present, three ready are enough if
        // FEWEST_PLAYERS permits, and the remaining slots stay bots.
        if (room.LocalPlayer.IsMasterClient && room.PlayerCount >= FEWEST_PLAYERS && readyCount == room.PlayerCount)
            PublishLineUp(room);
        if (room.CustomProperties.ContainsKey(LobbyData.ROOM_PROPERTY))
            FollowLineUp(room);
    }

    /// <summary>Returns how many are ready. A player counts from the update after the one that makes their row.</summary>
    private int ShowPlayers(Room room)
    {
        // Counting the players before the local one gives their position: if they are third, the
        // count is 2 and the team is that of position 2.
        var (readyCount, localTeam) = (0, room.TeamAt(room.Players.TakeWhile(player => !player.IsLocal).Count()));
        foreach (var (position, player) in room.Players.Index())
        {
            var name = $"{player.Nickname} {player.ActorNumber}";
            if (m_activePlayers.Find(known => known.ActorNumber == player.ActorNumber) is { } row)
            {
                row.UpdatePlayer(name, m_visualDatabase.PortraitOf(player.Hero ?? HeroType.Warrior), player.IsReady);
                readyCount += player.IsReady ? 1 : 0;
            }
            else
            {
                Log.Info($"Player connected: {player.Nickname}");
                m_activePlayers.Add(row = m_playerPrefab.Instantiate(m_playersContainer));
                row.OnInit(name, m_visualDatabase.PortraitOf(HeroType.Warrior), isReady: false, player.ActorNumber);
            }

            // Sides follow from positions in the room, and a leaver can shift those, so they are
            // set anew on each update.
            row.SetSide(player.IsLocal, isLocalTeam: room.TeamAt(position) == localTeam);
        }

        RemoveLeavers(room);
        return readyCount;
    }

    private void RemoveLeavers(Room room)
    {
        // FindAll returns a separate list, which allows removing from m_activePlayers inside the
        // loop.
        foreach (var row in m_activePlayers.FindAll(row => room.Find(row.ActorNumber) is null))
        {
            m_activePlayers.Remove(row);
            row.Node.Destroy();
        }

        m_playerCountText.Value = $"Players: {room.PlayerCount}/{room.MaxPlayers}";
        // With 4 places and 3 players one is free, so only the seat at index 0 is shown.
        foreach (var (index, seat) in m_freeSeats.Index())
            seat.Active = index < room.MaxPlayers - room.PlayerCount;
    }

    private void ShowLocalPlayer(RoomPlayer local)
    {
        (m_localActorNumber, m_pingText.Value) = (local.ActorNumber, "");
        m_heroNameText.Value = m_visualDatabase.GetHeroVisualData(LocalHero)?.HeroName ?? "";
        // Rebound on each update so that a press hands the current hero to
        // OpenHeroSelection_OnClick, which sends it back unchanged.
        m_ownHeroButton.OnInit(LocalHero, m_visualDatabase.PortraitOf(LocalHero), OpenHeroSelection_OnClick);
        m_showReady(local.IsReady);
    }

    private void PublishLineUp(Room room)
    {
        var lineUp = room.SeatPlayers(withTheirBots: false);
        // Only the master draws the bots' heroes, and does so before publishing; separate draws
        // would give each client different bots.
        lineUp.RandomiseBotPlayers(m_visualDatabase);
        Connection.Client!.Publish(lineUp);
    }

    // Only the master's word starts the match: a ready and an unready can cross on the wire, and then the players would disagree.
    private void FollowLineUp(Room room)
    {
        // Catches a player who joined after publication: if the line-up names actors 1 and 2,
        // actor 3 leaves again. Leaving works here because m_gameStarted is still false.
        if (room.LineUp is { } lineUp && lineUp.GetHumans().All(player => player.ActorNumber != m_localActorNumber))
        {
            DisconnectFromRoom_OnClick();
            ShowFailure("That room's match has already started.");
            return;
        }

        // Taking the pool's first stage needs no exchange between the players, but the pool must
        // not be empty.
        m_clientData!.CurrentStage = m_clientData.ClientSettings.ProductionStagePool[0];
        (m_clientData.MatchMode, m_clientData.GameConfiguration.ScoreType) = (MatchMode.Battle, GameScoreType.Default);
        Connection.RemoveCallbackTarget();
        StartGame_OnClick();
    }

    /// <summary>
    /// Setting m_gameStarted makes later calls of UpdateRoomDetails return at once, so the line-up
    /// is not followed a second time.
    /// </summary>
    private void StartGame_OnClick() =>
        (m_clientData!.GameMode, m_clientData.NextState, m_gameStarted) = (GameMode.OnlineMP, ClientStateType.GameState, true);
}
