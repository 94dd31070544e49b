/*
 * Takes a matchmaker's report through to a running online match. JoinMatch enters the backend's
 * match and then the room; OnJoinedRoom_Success sends this player's heroes and readiness, and
 * UpdateRoomResult looks at the room again on each reported change. Once both players are ready,
 * TryAdvance settles line-up and stage, and StartMatch hands over. Failures meet in
 * OnJoinedRoom_Failed, which queues again until MAX_ATTEMPTS is reached. m_matchStarted keeps
 * later updates and the opponent timer from disturbing a start that is under way.
 */
using Nakama;
using Quantum.Zelvo;
using Vorlan.Shared.Rooms;
using Vorlan.Shared.User;

namespace Vorlan.Zelvo;

// From the matchmaker's report to the start of an online match. Whatever goes wrong on the way leads back into the queue.
public sealed partial class RankedLobby
{
    private int m_localActorNumber;
    private float m_opponentTimer;
    private bool m_matchStarted;

    public void PingRoomUpdate()
    {
        Log.Info("Ping update");
        Connection.UpdatePlayerProperties(m_localActorNumber);
    }

    /// <summary>
    /// The backend match's ID becomes the room name, so both matched players arrive at the same
    /// room without exchanging a code.
    /// </summary>
    private static ConnectionArgs CreateConnectionArgs(string roomCode) =>
        new() { RoomName = roomCode, MaxPlayers = PLAYERS, IsVisible = false };

    private void OnMatchMade(IMatchmakerMatched matchInfo) => JoinMatch(matchInfo).Forget();

    private async Task JoinMatch(IMatchmakerMatched matchInfo)
    {
        // The code below touches lobby state and UI, so it must continue on the main thread.
        await MainThread.Switch();
        // Drops a report for a ticket that was given up meanwhile. A match here also means
        // m_attempt exists, because AbandonAttempt clears both together.
        if (m_matchmaker?.MatchInfo != matchInfo)
            return;

        var token = m_attempt!.Token;
        SetConnectionStatus(ConnectionStatus.MatchFound);
        try
        {
            if (await JoinBackendMatch(matchInfo, token) && await JoinRoom(m_nkmMatch!.Id))
                return;
        }
        catch (Exception exception)
        {
            Log.Error("Unexpected exception while connecting to nakama or qtm match");
            Log.Exception(exception);
        }

        // A cancelled attempt has already been cleaned up, so reporting it again would use up one
        // of the retries and abandon its successor.
        if (!token.IsCancellationRequested)
            OnJoinedRoom_Failed();
    }

    private async Task<bool> JoinBackendMatch(IMatchmakerMatched matchInfo, CancellationToken token)
    {
        Log.Info($"Joining nakama match [{matchInfo.MatchId}]");
        var joined = await UserManager.Instance.JoinMatchAsync(matchInfo);
        if (!joined.DidSucceed)
        {
            Log.Error($"Failed to join nakama match: {joined.Error}");
            return false;
        }

        // The search ended during the join. m_nkmMatch was not set yet, so AbandonAttempt could
        // not leave this match and it has to be left here.
        if (token.IsCancellationRequested)
        {
            await UserManager.Instance.LeaveMatchAsync(joined.Value);
            return false;
        }

        SetStatusText("Joining match...");
        m_nkmMatch = joined.Value;
        return true;
    }

    private async Task<bool> JoinRoom(string matchId)
    {
        Log.Info($"Joining or creating room: {matchId}");
        var result = await Connection.ConnectAsync(CreateConnectionArgs(matchId), Nickname);
        if (result.IsSuccess)
        {
            Connection.Client?.ReconnectInformation = null;
            await Connection.DisconnectAsync(ConnectFailReason.ConnectingFailed);
        }
        else
        {
            Log.Error($"Failed to join qtm room: {result.ErrorMessage} [{result.ConnectFailReason}][{result.DisconnectCause}]");
            await (result.CleanupTask ?? Task.CompletedTask);
        }

        return result.IsSuccess;
    }

    private void OnJoinedRoom_Success(string? roomName)
    {
        var room = Connection.CurrentRoom!;
        SetStatusText("Setting up match..");
        Log.Info($"Is master client!!!!: {room.MasterActorNumber}");
        m_localActorNumber = room.LocalPlayer.ActorNumber;
        Log.Info($"Local actor number set: {m_localActorNumber}");
        SetConnectionStatus(ConnectionStatus.ConnectedToLobby);
        SendReadyStatus(room.LocalPlayer);
        // SendReadyStatus sets this status, so the test fails only if something during the send
        // moved the lobby on. The direct call matters for the second player to arrive, who may
        // find the opponent ready already.
        if (m_connectionStatus == ConnectionStatus.WaitingForOpponent)
            UpdateRoomResult("On joined room");
    }

    // The stage goes first, so whoever sees the master ready has it.
    private void SendReadyStatus(RoomPlayer local)
    {
        Log.Info("Sending ready info");
        SetConnectionStatus(ConnectionStatus.WaitingForOpponent);
        m_opponentTimer = m_opponentTimeoutSeconds;
        local.CustomProperties = new()
        {
            [LobbyProperties.HERO] = (int)Data.TeamConfiguration.SelectedHero.HeroType,
            [LobbyProperties.BOT_HERO] = (int)Data.TeamConfiguration.SelectedSecondHero.HeroType,
            [LobbyProperties.IS_READY] = true,
        };
        if (local.IsMasterClient)
        {
            SetStage();
            Connection.Client!.SetRoomProperties(new() { [LobbyProperties.STAGE] = Data.CurrentStage!.SceneName });
        }

        UserManager.Instance.SendPlayerReadyMatchMsg(m_nkmMatch!).Forget();
        Connection.UpdatePlayerProperties(m_localActorNumber);
    }

    private void WaitForOpponent(float dt)
    {
        m_opponentTimer -= dt;
        // The status stays WaitingForOpponent while the found-match animation plays, so without
        // the flag the timer could abort a match that is starting.
        if (m_opponentTimer <= 0 && !m_matchStarted)
            OnJoinedRoom_Failed();
    }

    private void UpdateRoomResult(string updateReason)
    {
        // After the start, or with no attempt alive, updates are ignored; StartMatch checks the
        // player count itself after the animation.
        if (m_matchStarted || m_attempt is not { Token: var token })
            return;

        Log.Info($"Updating room: {updateReason}");
        try
        {
            // A player leaving before the start fails the attempt at once, as do a missing room, a
            // false TryAdvance and an exception.
            if (updateReason != nameof(RoomEventCode.PlayerLeavesRoom) && Connection.CurrentRoom is { } room && TryAdvance(room, token))
                return;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        OnJoinedRoom_Failed();
    }

    /// <summary>Starts the match once both are ready. False when it never can be played.</summary>
    private bool TryAdvance(Room room, CancellationToken token)
    {
        var readyCount = ShowReadyPlayers(room);
        Log.Info($"Ready count: {readyCount}   PlayerCount: {room.PlayerCount}");
        // True here means "keep waiting": false would make UpdateRoomResult abandon a room whose
        // opponent is merely not ready yet.
        if (readyCount != PLAYERS)
            return true;

        Log.Info($"Is Master Client: {room.LocalPlayer.IsMasterClient}");
        // Only the master publishes the line-up. The other player needs the master's stage
        // instead, and cannot play if it is missing or not in the local pool.
        if (room.LocalPlayer.IsMasterClient)
            Connection.Client!.Publish(room.SeatPlayers(withTheirBots: true));
        else if (!GetStage(room))
            return false;

        // Set before StartMatch runs, so that a further update cannot start the match twice.
        m_matchStarted = true;
        StartMatch(token).Forget();
        return true;
    }

    private int ShowReadyPlayers(Room room)
    {
        var count = 0;
        foreach (var player in room.Players)
        {
            if (player.ReadyFlag is not { } isReady || player.Hero is not { } hero)
            {
                Log.Info($"ReadyValid: {player.ReadyFlag is not null}   heroValid: {player.Hero is not null}. Actor: {player.ActorNumber}");
            }
            else if (isReady)
            {
                Log.Info($"Player is ready: {player.ActorNumber}");
                // The row is the number of ready players before this one. If only the second
                // player is ready, they take row 0; once the first is ready too, they move to row
                // 1. The Guardian fallback agrees with the default hero of a bot slot in
                // LobbyData.
                ShowPlayer(count++, player.Nickname, new(hero, player.BotHero ?? HeroType.Guardian), player.IsLocal);
            }
        }

        return count;
    }

    private bool GetStage(Room room)
    {
        var sceneName = room.CustomProperties.GetText(LobbyProperties.STAGE);
        if (Array.Find(Data.ClientSettings.ProductionStagePool, stage => stage.SceneName == sceneName) is not { } known)
            return false;

        Data.CurrentStage = known;
        Log.Info($"GetStage: {sceneName}");
        return true;
    }

    private async Task StartMatch(CancellationToken token)
    {
        await PlayMatchFound(token);
        // Leavers during the animation were ignored by UpdateRoomResult, so the count is checked
        // again before handing over.
        if (Connection.CurrentRoom is not { PlayerCount: PLAYERS })
        {
            OnJoinedRoom_Failed();
            return;
        }

        Log.Info("STARTING MATCH!!");
        // The backend match moves to Data and m_nkmMatch is cleared before HandOver; otherwise
        // hiding the lobby would leave the match about to be played.
        Connection.RemoveCallbackTarget();
        (Data.IsRankedBotGame, Data.CurrentMatch, m_nkmMatch) = (false, m_nkmMatch, null);
        HandOver(GameMode.OnlineMP);
    }

    private void OnJoinedRoom_Failed()
    {
        Log.Info("Join room failed. Retrying");
        // Counts first, so with a limit of 10 the tenth failure closes the screen and nine retries
        // are possible.
        if (++m_attemptCount >= MAX_ATTEMPTS)
        {
            Log.Error("Could not matchmake");
            Close();
            return;
        }

        AbandonAttempt();
        ClearPlayers();
        // Keeps both timers still and cancelling disabled until OnReadyToMatchmake has a new
        // ticket.
        SetConnectionStatus(ConnectionStatus.MatchFound);
        m_attempt = new CancellationTokenSource();
        OnReadyToMatchmake(m_attempt.Token).Forget();
    }
}
