using Quantum;
using Vorlan.Lockstep;
using Vorlan.Shared.User;

namespace Vorlan.Zelvo;

/// <summary>The standard match: single player, practice, online, and the three matches of a tournament in one visit.</summary>
public sealed partial class GameState : MatchState
{
    private const float FADEIN_DURATION = 3;

    /// <summary>How long the players of a room may take to load, in seconds.</summary>
    private const float LOADING_PATIENCE = 45;

    /// <summary>How long a leaver's last commands may take to be confirmed, in seconds.</summary>
    private const float LEAVER_PATIENCE = 2;

    public override bool OverrideFadeIn => true;

    /// <summary>Those of the line-up, whoever has come or gone since it was made.</summary>
    private int RoomPlayerCount => Data.QuantumConnection.CurrentRoom is { } room ? room.LineUp?.GetHumans().Count ?? room.PlayerCount : 1;

    public StageSettings GetStageSettings(int index) => Settings.ProductionStagePool[index];

    public override void Exit()
    {
        base.Exit();

        // The manager of a match that never started knows of no room, though one may have been met in.
        if (QuantumManager is not { HasHostedMatch: true } && Data.GameMode == GameMode.OnlineMP)
            Data.ShutdownTask = Data.QuantumConnection.DisconnectAsync(ConnectFailReason.UserRequest);
        if (Data.CurrentMatch is { } match)
            UserManager.Instance.OrNull()?.LeaveMatchAsync(match).Forget();
        Data.CurrentMatch = null;
    }

    public void NextMatch()
    {
        var count = ++Data.TournamentConfiguration.MatchCount;
        var sceneName = Data.TournamentConfiguration.MatchSceneNames[count];
        Data.CurrentStage = Settings.GetStageByName(sceneName);
        Log.Info($"Next match count: {count}. Loading scene: {sceneName}");
        DiscardMatch();
        Scenes.Load(Stage.SceneName);
    }

    protected override async Task StartGame(CancellationToken token)
    {
        Time.Scale = 1;
        if (IsRoomToMeet && !await MeetInRoom(token))
            return;

        var config = CreateConfig(Settings.GameConfig, Data.GameMode == GameMode.OnlineMP ? RoomPlayerCount : HumanCount + Data.AgentTotal);
        config.DebugMovement = Data.DebugMovement;
        await StartMatch(config, token);
        if (SimVisual?.QtmGame is NetworkSession game)
            await WaitForPlayers(game, token);
    }

    protected override void Prepare(SimVisual view)
    {
        view.OnInitCompleted += () => GameFaderHelper.FadeIn(FADEIN_DURATION).Forget();
        if (Data.MatchMode == MatchMode.Tournament)
            view.OnIterateMatch = NextMatch;
        else if (Data.MatchMode is not (MatchMode.Battle or MatchMode.Training))
            Log.Error($"Unhandled match mode: {Data.MatchMode}");
    }

    // The simulation waits for ever for a player who never loads.
    private async Task WaitForPlayers(NetworkSession game, CancellationToken token)
    {
        var (connection, deadline) = (Data.QuantumConnection, Time.UnscaledNow + LOADING_PATIENCE);
        while (game is { IsRunning: true, Verified.GlobalState.GameState: Quantum.GameState.PreBattle })
        {
            var present = connection.SlotActors.Count(actor => connection.CurrentRoom?.Find(actor) is not null);
            var hasLeaver = present < game.Verified.RuntimeConfig.NumPlayers;
            if (hasLeaver)
                deadline = Math.Min(deadline, Time.UnscaledNow + LEAVER_PATIENCE);
            if (Time.UnscaledNow > deadline)
            {
                OnMatchBroken(hasLeaver ? "A player left before the match began." : "A player took too long to load the match.");
                return;
            }

            await Waits.NextFrame(token);
        }
    }
}
