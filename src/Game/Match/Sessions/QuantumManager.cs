/*
 * Runs one match at a time for its arena, as an online, local or replayed session, and hides the
 * difference behind Game. StartGame or StartReplay stores the client data, creates or joins the
 * session and passes it to Show, which hands it to the view updater. From then on OnUpdate
 * advances the session and then refreshes the views, until LeaveGame or OnDestroy disposes of it.
 * A static list of the living managers lets the static members reach the matches of all arenas.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>Owns an arena's running match: starts it, advances it once a frame, moves its views, and ends it.</summary>
public sealed class QuantumManager : Component
{
    /// <summary>After the client, which reads the players' buttons, and before whatever animates the result.</summary>
    private const int UPDATE_ORDER = 10;

    /// <summary>
    /// Holds a manager from OnCreate until OnDestroy.
    /// </summary>
    private static readonly List<QuantumManager> s_managers = [];

    /// <summary>Which of the arenas on a shared map this is.</summary>
    public int m_instanceId;

    public required EntityViewUpdater m_quantumEntityViewUpdater;

    private ClientData? m_clientData;
    private LocalSession? m_localRunner;
    private ReplaySession? m_replayRunner;

    public static bool IsAnyRunnerActive => s_managers.Exists(manager => manager.Game is { IsRunning: true });

    public int InstanceId { get => m_instanceId; set => m_instanceId = value; }

    public EntityViewUpdater EntityViews => m_quantumEntityViewUpdater;

    public Node EntityParent => m_quantumEntityViewUpdater.ViewParent;

    /// <summary>
    /// The connection's session counts only in online mode and once it exists. Until then, and in
    /// other modes, this falls back to the local session, then to the replay, and is null when
    /// there is neither.
    /// </summary>
    public GameSession? Game => m_clientData is { GameMode: GameMode.OnlineMP } && Connection!.Game is { } online
        ? online
        : (GameSession?)m_localRunner ?? m_replayRunner;

    public QuantumConnection? Connection => m_clientData?.QuantumConnection;

    public bool IsOnline => Game is NetworkSession;

    /// <summary>
    /// Looks at the local session alone, so a running online match or replay gives false here,
    /// though IsAnyRunnerActive counts it.
    /// </summary>
    public bool IsRunnerActive => m_localRunner is { IsRunning: true };

    /// <summary>The match stands still but for calls of <see cref="Step"/>.</summary>
    public bool IsSessionUpdateDisabled { get; set; }

    public bool HasHostedMatch => m_clientData is not null;

    /// <summary>Who plays in each slot of a local match.</summary>
    public RuntimePlayer[] LocalPlayers { get; private set; } = [];

    protected override int UpdateOrder => UPDATE_ORDER;

    /// <summary>
    /// Built anew on each read from the client's assets, so m_clientData must be set first.
    /// </summary>
    private GameRules Rules => new(m_clientData!.ClientSettings.Assets);

    /// <summary>Stops every match of the process where it stands. Their frames and views stay until their scene goes.</summary>
    public static void ShutdownAllRunners()
    {
        // The managers keep their disposed sessions, so Game still returns them. StartReplay
        // therefore refuses a second replay until LeaveGame has emptied the field.
        foreach (var manager in s_managers)
            manager.Game?.Dispose();
    }

    public async Task<StartGameResult> StartGame(RuntimeConfig runtimeConfig, ClientData clientData)
    {
        runtimeConfig.InstanceID = m_instanceId;
        // Must come before the switch, because Rules and Connection read the client data while the
        // match starts.
        m_clientData = clientData;
        if (IsRunnerActive)
        {
            Log.Error("Quantum session already running! This will make startup quite slow, " +
                "make sure there aren't any debug runners saved in the scene!");
            m_localRunner!.Dispose();
        }

        // An unsupported mode throws instead of returning a failure, and by then the client data
        // has already been replaced.
        return clientData.GameMode switch
        {
            GameMode.OnlineMP => await StartOnlineGame(runtimeConfig, clientData.QuantumConnection),
            GameMode.Local or GameMode.LocalMP => StartLocalGame(runtimeConfig, clientData),
            _ => throw new ArgumentOutOfRangeException(nameof(GameMode), clientData.GameMode, null),
        };
    }

    public StartGameResult StartReplay(ReplayMatchData? replayFile, ClientData clientData)
    {
        // The local match ends even when the replay is then refused, since the checks come after
        // this.
        m_localRunner?.Dispose();
        m_localRunner = null;
        if (m_replayRunner is not null)
            return StartGameResult.Failure("Replay runner already exists");
        if (replayFile is null)
            return StartGameResult.Failure("Replay file is null");
        if (!replayFile.TryReadRecording(out var recording))
            return StartGameResult.Failure("Quantum replay data could not be deserialized");

        // Set only after the checks, so a replay refused by them leaves the previous client data
        // in place, but before Rules, which needs it.
        m_clientData = clientData;
        Log.Info("### Starting quantum in local replay mode ###");
        try
        {
            m_replayRunner = Rules.StartReplay(recording, clientData.UseReplayInputs, SimulationLog.Shared);
        }
        catch (RuleDataMismatchException mismatch)
        {
            // When StartReplay throws, m_replayRunner is never assigned and stays null, so another
            // attempt is not turned away as a duplicate.
            return StartGameResult.Failure(mismatch.Message);
        }
        catch (MalformedDataException)
        {
            return StartGameResult.Failure("Replay input provider was not successfully created");
        }

        return Show(m_replayRunner);
    }

    /// <summary>
    /// Works whether or not IsSessionUpdateDisabled is set, and does not apply Time.Scale. The
    /// views catch up at the next OnUpdate.
    /// </summary>
    public void Step(float seconds) => Game?.Update(TimeSpan.FromSeconds(seconds));

    /// <summary>Safe to call when nothing runs.</summary>
    public Task LeaveGame()
    {
        m_localRunner?.Dispose();
        m_replayRunner?.Dispose();
        (m_localRunner, m_replayRunner) = (null, null);
        // The client data is kept, so HasHostedMatch stays true and Connection can still be
        // reached. Without a connection the task is already complete.
        return Connection?.DisconnectAsync(ConnectFailReason.UserRequest) ?? Task.CompletedTask;
    }

    public HeroVisual GetHeroVisual(EntityRef hero) => EntityViews.GetView(hero)?.Node.GetInChildren<HeroVisual>()
        ?? throw new InvalidOperationException($"Hero visual not found for entity {hero}");

    /// <summary>
    /// Counts in the verified frame, not the predicted one the views use; without a session or such
    /// a frame the count is 0.
    /// </summary>
    public int GetReadyPlayerCount() =>
        Game?.Verified is { } frame ? SimUtil.Count(frame.ResolveList(frame.GlobalState.PlayerStates), static player => player.IsReady) : 0;

    protected override void OnCreate() => s_managers.Add(this);

    protected override void OnUpdate()
    {
        // The elapsed time is passed unscaled and the time scale separately, so the session gets
        // both.
        if (!IsSessionUpdateDisabled)
            Game?.Update(TimeSpan.FromSeconds(Time.UnscaledDelta), FP.FromFloat(Time.Scale));
        // Runs even while updates are disabled, so that the result of a Step is shown.
        m_quantumEntityViewUpdater.UpdateViews();
    }

    protected override void OnDestroy()
    {
        Game?.Dispose();
        s_managers.Remove(this);
    }

    private async Task<StartGameResult> StartOnlineGame(RuntimeConfig runtimeConfig, QuantumConnection connection)
    {
        runtimeConfig.IsOnlineMatch = true;
        // Cancelling Lifetime ends this wait with an exception, so nothing below runs for a
        // component that is gone. It does not by itself stop the connection's own start.
        var start = await connection.StartGameAsync(runtimeConfig).WaitAsync(Lifetime);
        if (!start.IsSuccess)
            return StartGameResult.Failure(start.ErrorMessage);
        // Compares the map asked for with the one the session really runs. This failure does not
        // disconnect; LeaveGame does.
        if (connection.Game!.Config.Map != runtimeConfig.Map)
            return StartGameResult.Failure("The other players are in another arena.");

        Log.Info("Successfully connected!");
        return Show(connection.Game);
    }

    private StartGameResult StartLocalGame(RuntimeConfig runtimeConfig, ClientData clientData)
    {
        // A ranked bot game runs locally, yet its configuration is marked as online.
        runtimeConfig.IsOnlineMatch = clientData.IsRankedBotGame;
        runtimeConfig.Seed = clientData.MatchSeeds.Next();
        // Slots count from 1, so two players become "Player 1" and "Player 2".
        LocalPlayers =
            [.. Enumerable.Range(1, runtimeConfig.NumPlayers).Select(slot => new RuntimePlayer { PlayerNickname = $"Player {slot}" })];
        m_localRunner = Rules.StartLocal(runtimeConfig, SimulationLog.Shared);
        Log.Info($"{clientData.GameMode} game initialized successfully");
        return Show(m_localRunner);
    }

    /// <summary>
    /// The last step of all three kinds of start. SetCurrentGame also destroys the views of the
    /// session before.
    /// </summary>
    private StartGameResult Show(GameSession game)
    {
        game.DumpFolder = Path.Combine(Application.PersistentDataPath, "Dumps");
        m_quantumEntityViewUpdater.SetCurrentGame(game);
        return new(Success: true);
    }

    /// <summary>How a start went. A failed one may leave a clean-up that the leaving state waits for.</summary>
    public readonly record struct StartGameResult(bool Success, string ErrorMessage = "", Task? CleanupTask = null)
    {
        public static StartGameResult Failure(string message) => new(Success: false, message);
    }
}
