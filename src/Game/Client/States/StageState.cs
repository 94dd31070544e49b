using Quantum;
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>A state that loads the current stage and starts something in it, again each time that the stage is loaded.</summary>
public abstract class StageState : ClientState
{
    private CancellationTokenSource? m_start;

    protected StageSettings Stage => Data.CurrentStage ??= Settings.Stages[0];

    protected ClientSettings Settings => Data.ClientSettings;

    public override void Enter()
    {
        // The screens and scenery of a stage serve one match.
        if (Scenes.Active.Name == Stage.SceneName && Scenes.Find<QuantumManager>() is not { HasHostedMatch: true })
            Init();
        else
            Scenes.Load(Stage.SceneName);
    }

    public override void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == Stage.SceneName)
            Init();
    }

    public override void Exit()
    {
        m_start?.Cancel();
        m_start = null;
        Time.Scale = 1;
    }

    protected static T FindInStage<T>() where T : SceneObject =>
        Scenes.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"[{Scenes.Active.Name}] has no {typeof(T).Name}");

    protected virtual void Init()
    {
        m_start = new CancellationTokenSource();
        StartOrFail(m_start.Token).Forget();
    }

    /// <summary>The token is cancelled when the state is left. An exception leads to <see cref="OnStartFailed"/>.</summary>
    protected abstract Task StartGame(CancellationToken token);

    protected virtual void OnStartFailed(QuantumManager.StartGameResult result)
    {
        Log.Error($"Failed to start qtm session of mode [{Data.GameMode}]");
        Leave(result);
    }

    protected void Leave(QuantumManager.StartGameResult result) =>
        (Data.IsJoining, Data.ShutdownTask, Data.NextState) = (false, result.CleanupTask, ClientStateType.LeaveGame);

    /// <summary>The seed is drawn when the session starts.</summary>
    protected RuntimeConfig CreateConfig(GameConfig gameConfig, int numPlayers) => new()
    {
        Map = Stage.Map,
        SimulationConfig = Settings.SimulationConfig,
        SystemsConfig = Settings.SystemsConfig,
        HeroDatabase = Settings.HeroDatabase,
        GameConfig = gameConfig,
        NumPlayers = numPlayers,
    };

    /// <summary>Starts the manager's session and tells whether it runs; a failure has been dealt with by then.</summary>
    protected async Task<bool> StartSession(QuantumManager manager, RuntimeConfig config, CancellationToken token)
    {
        Log.Info($"Starting qtm session of mode [{Data.GameMode}] with scene [{Scenes.Active.Name}]");
        var result = await manager.StartGame(config, Data).WaitAsync(token);
        Data.IsJoining = false;
        if (result.Success)
            Log.Info($"Quantum session mode [{Data.GameMode}] started");
        else
            OnStartFailed(result);
        return result.Success;
    }

    protected void FailOn(Exception exception)
    {
        Log.Error($"Exception thrown on init: {exception.Message}");
        Log.Error(exception.StackTrace ?? "");
        OnStartFailed(new(Success: false));
    }

    private async Task StartOrFail(CancellationToken token)
    {
        try
        {
            await StartGame(token);
        }
        catch (Exception exception) when (!token.IsCancellationRequested)
        {
            FailOn(exception);
        }
    }
}
