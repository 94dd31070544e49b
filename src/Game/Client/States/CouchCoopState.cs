using Quantum;

namespace Vorlan.Zelvo;

/// <summary>Up to four players at one machine, match after match, until one of them asks for the menu.</summary>
/// <remarks>Escape, a pad's Back or its Start pauses the battle; Escape or Back leaves from the choice or the results.</remarks>
public sealed class CouchCoopState : StageState
{
    public const int PLAYER_COUNT = 4;

    private const string ANALYTICS_USER = "Vorlan - Demo Mode";

    private QuantumManager? m_quantumManager;
    private CouchCoopVisual? m_coopVisual;

    public QuantumManager? QuantumManager => m_quantumManager.OrNull();

    public CouchCoopVisual? CoopVisual => m_coopVisual.OrNull();

    private static bool IsRestartPressed => Devices.Keyboard.IsHeld(Key.LeftControl) && Devices.Keyboard.WasPressed(Key.R);

    public override void Enter()
    {
        PadSeating.StandAllUp();
        base.Enter();
    }

    public override void Update()
    {
        PadSeating.Update();
        if (CoopVisual is { } view && IsPauseOrLeavePressed(view.Canvas))
        {
            PauseOrLeave(view);
        }
        else if (IsRestartPressed)
        {
            RestartState();
        }
        else
        {
            CoopVisual?.OnUpdate();
            CoopVisual?.Canvas.OnUpdate();
        }
    }

    public override void Exit()
    {
        base.Exit();
        Data.ShutdownTask = QuantumManager?.LeaveGame();
        CoopVisual?.OnDeInit();
        CoopRestartMatchData.ResetReplayData();
        PadSeating.Reset();
    }

    /// <summary>Does nothing while the stage is on its way, or once the menu has been asked for.</summary>
    public void RestartState()
    {
        if (CoopVisual is not { } view || Data.NextState != ClientStateType.CouchCoop)
            return;

        view.Node.Destroy();
        m_coopVisual = null;
        QuantumManager.ShutdownAllRunners();
        Scenes.Load(Stage.SceneName);
    }

    protected override async Task StartGame(CancellationToken token)
    {
        Time.Scale = 1;
        AnalyticsOnlineModule.InitHelika(ANALYTICS_USER);
        var config = CreateConfig(Settings.GameConfig, PLAYER_COUNT);
        config.SystemsConfig = Settings.SystemsConfigCoop;
        m_quantumManager = FindInStage<QuantumManager>();
        if (await StartSession(m_quantumManager, config, token))
            ShowMatch(m_quantumManager);
    }

    // A press that the pause screen took to resume is claimed, and goes no further.
    private static bool IsPauseOrLeavePressed(CouchCoopCanvas canvas)
    {
        if (Devices.ArePressesClaimed)
            return false;

        // Start pauses as in every other fight, but on the choice of heroes it starts the match.
        var isPausing = canvas.IsPaused || canvas.CanPause;
        var isPressed = Devices.Keyboard.WasPressed(Key.Escape);
        for (var pad = 0; pad < Devices.PAD_COUNT; pad++)
            isPressed |= Devices.Pads[pad].WasPressed(PadButton.Back) || (isPausing && Devices.Pads[pad].WasPressed(PadButton.Start));
        return isPressed;
    }

    private static void PauseOrLeave(CouchCoopVisual view)
    {
        var canvas = view.Canvas;
        if (canvas.IsPaused)
            canvas.Resume();
        else if (canvas.CanPause)
            canvas.Pause();
        else if (canvas.CurrentState is not CouchCoopCanvas.UiState.Countdown)
            view.BackToMain();
    }

    private void ShowMatch(QuantumManager manager)
    {
        var view = m_coopVisual = Settings.CoopVisual.Instantiate();
        view.OnInit(Data, manager, RestartState);
        view.Canvas.OnInit();
        view.InitEndGame(view.Canvas.OnMatchComplete);
        view.Canvas.ResultsScreen.InitRestart(RestartState);
        view.Canvas.ResultsScreen.InitExit(RestartState);
    }
}
