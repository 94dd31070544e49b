using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.Shared.Rooms;
using Vorlan.Shared.User;

namespace Vorlan.Zelvo;

// The room of a match that the home menu hosts or joins by its code. The stage waits on its card, with the code and a way home,
// until the room holds its players; each brings the two heroes of its team, and the master's line-up and stage are played.
public sealed partial class GameState
{
    private const int ROOM_PLAYERS = 2;
    private const float FADE_DURATION = 0.4f;

    /// <summary>A request of the home menu, or of a join, that the client is not in the room of yet.</summary>
    private bool IsRoomToMeet => Data is { GameMode: GameMode.OnlineMP, MpRoomName: not null };

    /// <summary>
    /// True once the line-up is out and this is the master's stage; false when the wait failed, or when the stage is being
    /// loaded again as the master's, which starts the match afresh.
    /// </summary>
    private async Task<bool> MeetInRoom(CancellationToken token)
    {
        FindManager();
        var card = ShowScreensBeforeMatch().ShowRoomWait(Data);
        await GameFaderHelper.FadeIn(FADE_DURATION).WaitAsync(token);
        if (!await JoinRoom(card, token) || !await WaitForLineUp(token))
            return false;

        card?.Close();
        await GameFaderHelper.FadeOut(FADE_DURATION).WaitAsync(token);
        return IsOnMastersStage();
    }

    private async Task<bool> JoinRoom(PlayWaitingForPlayersScreen? card, CancellationToken token)
    {
        var (connection, code, isJoining) = (Data.QuantumConnection, Data.MpRoomName, Data.IsJoining);
        (Data.MpRoomName, Data.IsJoining) = (null, false);
        var args = new ConnectionArgs { RoomName = code, CanOnlyJoin = isJoining, MaxPlayers = ROOM_PLAYERS, IsVisible = false };
        var result = await connection.ConnectAsync(args, UserManager.Instance.OrNull()?.Username ?? "").WaitAsync(token);
        if (!result.IsSuccess && isJoining)
        {
            // The home menu says why, beside the code, where the player can put it right.
            Data.RefusedJoin = (code!, result.ErrorMessage ?? "");
            FailQuietly(new(Success: false, result.ErrorMessage ?? "", result.CleanupTask));
            return false;
        }

        if (!result.IsSuccess)
        {
            OnStartFailed(new(Success: false, result.ErrorMessage, result.CleanupTask));
            return false;
        }

        Log.Info($"{(isJoining ? "Joined" : "Hosting")} room [{connection.GetRoomName()}]");
        card?.ShowRoomCode();

        var local = connection.CurrentRoom!.LocalPlayer;
        local.CustomProperties = new()
        {
            [LobbyProperties.HERO] = (int)Data.TeamConfiguration.SelectedHero.HeroType,
            [LobbyProperties.BOT_HERO] = (int)Data.TeamConfiguration.SelectedSecondHero.HeroType,
            [LobbyProperties.IS_READY] = true,
        };
        connection.UpdatePlayerProperties(local.ActorNumber);
        return true;
    }

    // Nobody else services the room's client before the match, since no lobby is open.
    private async Task<bool> WaitForLineUp(CancellationToken token)
    {
        var connection = Data.QuantumConnection;
        while (connection.CurrentRoom is { LineUp: null } room)
        {
            if (room.LocalPlayer.IsMasterClient && room.PlayerCount == room.MaxPlayers && room.Players.All(player => player.IsReady))
                PublishLineUp(connection.Client!, room);
            await Waits.NextFrame(token);
            connection.Client?.Service();
        }

        if (connection.CurrentRoom is not { } joined)
            return Fail(connection.Client?.DisconnectMessage ?? "The connection to the server was lost.");
        if (joined.LineUp!.GetHumans().All(human => human.ActorNumber != joined.LocalPlayer.ActorNumber))
            return Fail("That room's match has already started.");
        return true;
    }

    private bool Fail(string message)
    {
        OnStartFailed(QuantumManager.StartGameResult.Failure(message));
        return false;
    }

    // The stage goes first, on the same ordered channel, so whoever has the line-up has the stage too.
    private void PublishLineUp(RoomClient client, Room room)
    {
        client.SetRoomProperties(new() { [LobbyProperties.STAGE] = Stage.SceneName });
        client.Publish(room.SeatPlayers(withTheirBots: true));
    }

    /// <summary>Each player picked a stage in the menu, and everyone plays the master's: another one is loaded in its place.</summary>
    private bool IsOnMastersStage()
    {
        var sceneName = Data.QuantumConnection.CurrentRoom?.CustomProperties.GetText(LobbyProperties.STAGE);
        if (sceneName is null || sceneName == Stage.SceneName || Settings.GetStageByName(sceneName) is not { } mastersStage)
            return true;

        Log.Info($"Loading the master's stage: {sceneName}");
        Data.CurrentStage = mastersStage;
        Scenes.Load(sceneName);
        return false;
    }
}
