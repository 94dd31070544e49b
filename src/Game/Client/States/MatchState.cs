using Quantum;
using Vorlan.Lockstep;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo;

/// <summary>One match in the stage, seen through a <see cref="Zelvo.SimVisual"/> and the stage's in-match screens.</summary>
public abstract class MatchState : StageState
{
    private QuantumManager? m_quantumManager;
    private SimVisual? m_simVisual;
    private UIManagerPlay? m_gameUi;

    public QuantumManager? QuantumManager => m_quantumManager.OrNull();

    public SimVisual? SimVisual => m_simVisual.OrNull();

    public UIManagerPlay? GameUI => m_gameUi.OrNull();

    /// <summary>Not counting agents.</summary>
    protected int HumanCount => Data.GameMode == GameMode.Local ? 1 : 2;

    public override void Update()
    {
        SimVisual?.OnUpdate();
        GameUI?.UpdateUI();
    }

    public override void Exit()
    {
        base.Exit();
        Data.ShutdownTask = QuantumManager?.LeaveGame();
        SimVisual?.OnDeInit();
    }

    protected override void OnStartFailed(QuantumManager.StartGameResult result)
    {
        base.OnStartFailed(result);
        ShowError(result.ErrorMessage);
    }

    /// <summary>Leaves without the dialog, for a failure that another screen explains.</summary>
    protected void FailQuietly(QuantumManager.StartGameResult result) => base.OnStartFailed(result);

    protected static void ShowError(string? message) =>
        new Dialog("Error", string.IsNullOrEmpty(message) ? "Failed to start game" : message) { SurvivesSceneLoads = true }.Show();

    /// <summary>The stage's screens, for a wait in front of the stage before there is a match to show.</summary>
    protected UIManagerPlay ShowScreensBeforeMatch() => m_gameUi = FindInStage<UIManagerPlay>();

    protected QuantumManager FindManager() => m_quantumManager = FindInStage<QuantumManager>();

    protected async Task StartMatch(RuntimeConfig config, CancellationToken token)
    {
        if (await StartSession(FindManager(), config, token))
            ShowMatch();
    }

    /// <summary>Gives the running session its view and its screens.</summary>
    protected void ShowMatch()
    {
        var manager = m_quantumManager!;
        manager.Game!.Failed += failure => OnMatchBroken(Explain(failure));
        m_simVisual = Settings.SimVisual.Instantiate();
        m_simVisual.OnInitFailed += FailOn;
        Prepare(m_simVisual);
        m_simVisual.OnInit(Data, manager);

        var screens = FindInStage<UIManagerPlay>();
        screens.Init(Data, m_simVisual, manager);
        m_gameUi = screens;
    }

    /// <summary>Sets the view's hooks, before it is initialised.</summary>
    protected abstract void Prepare(SimVisual view);

    /// <summary>Ends the match without leaving the state, which starts afresh once a stage has been loaded.</summary>
    protected void DiscardMatch()
    {
        SimVisual?.Node.Destroy();
        m_gameUi = null;
        QuantumManager.ShutdownAllRunners();
    }

    // A connection that drops when the winner is known takes nothing from the player.
    protected virtual void OnMatchBroken(string reason)
    {
        if (SimVisual is { GameState: SimStateType.PostMatch })
            return;

        Leave(new(Success: false));
        ShowError(reason);
    }

    private string Explain(SessionFailure failure) => failure.Kind switch
    {
        SessionFailureKind.ConnectionLost when Data.QuantumConnection.Client is { DisconnectCause: DisconnectCause.DisconnectByServerLogic } client
            => client.DisconnectMessage,
        SessionFailureKind.ConnectionLost => "The connection to the server was lost.",
        _ when Data.GameMode == GameMode.OnlineMP => "The players' games no longer agree, so the match was stopped.",
        _ => failure.Message,
    };
}
