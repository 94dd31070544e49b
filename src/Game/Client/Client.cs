/*
 * Runs the game as a state machine driven by a requested state that is polled each frame. When the
 * request differs from the current type, OnUpdate starts a preload and a transition side by side;
 * the transition does not wait for the preload. Transitions may overlap, so a flag lets one at a
 * time cover the screen and swap states, while a counter of waiting ones keeps it covered in
 * between. Updates and scene events reach only a state that has been entered and is not about to
 * be replaced.
 */
using Vorlan.Audio;
using Vorlan.Lockstep;
using Vorlan.VFX;

namespace Vorlan.Zelvo;

/// <summary>
/// The one persistent object of the running game. Nobody calls a state: write <see cref="ClientData.NextState"/>,
/// and the client covers the screen, exits the old state, enters the new one and uncovers the screen again.
/// </summary>
public sealed class Client : Component
{
    private const int TARGET_FRAME_RATE = 999;

    private static Client? s_instance;

    public required ClientSettings m_settings;

    /// <summary>
    /// Indexed by the enum's numeric value, so the values must run from 0 without gaps.
    /// </summary>
    private readonly ClientState[] m_clientStates = new ClientState[Enum.GetValues<ClientStateType>().Length];
    private ClientData? m_data;
    private ClientStateType m_currentStateType;
    /// <summary>
    /// True from the start of the fade-out until the swap is done; the fade-in is not included, so
    /// a new transition can begin during it.
    /// </summary>
    private bool m_isTransitioningState;
    private int m_statesWaitingToTransition;

    /// <summary>The state whose exit is still owed. The current state runs ahead of it while the screen is being covered.</summary>
    private ClientState? m_enteredState;

    /// <summary>
    /// Set when a new target is chosen and cleared by whichever transition enters it, so a target
    /// is entered once.
    /// </summary>
    private bool m_isEnterPending;

    public static Client? Instance => s_instance;

    public ClientSettings Settings => m_settings;

    public ClientData Data => m_data ??= new ClientData(m_settings);

    public ClientStateType CurrentStateType => m_currentStateType;

    private ClientState? RunningState => m_isEnterPending ? null : m_enteredState;

    public static void CreateClient(Template<Client> clientPrefab)
    {
        if (s_instance is null)
            clientPrefab.Instantiate();
    }

    public ClientState GetCurrentState() => m_clientStates[(int)m_currentStateType];

    public void JoinRoom(JoinRequest joinRequest)
    {
        if (Data.IsJoining)
        {
            Log.Warning("A join is being requested while there's already a pending join request! " +
                $"Pending [{Data.MpRoomName}] New [{joinRequest.RoomName}]");
        }

        (Data.MpRoomName, Data.IsJoining, Data.GameMode) = (joinRequest.RoomName, true, GameMode.OnlineMP);
        // While assets load, only the join data is recorded and the target stays. From a running
        // game the way leads through LeaveGame first. The type tested here may be one that is
        // still waiting to be entered.
        Data.NextState = m_currentStateType switch
        {
            ClientStateType.LoadAssets => Data.NextState,
            ClientStateType.MainMenuState => ClientStateType.GameState,
            ClientStateType.GameState => ClientStateType.LeaveGame,
            _ => throw new ArgumentOutOfRangeException(nameof(joinRequest), $"A room cannot be joined in [{m_currentStateType}]"),
        };
    }

    /// <summary>
    /// Each call needs its matching deregistration: while the count is above 0, a finished
    /// transition leaves the screen covered.
    /// </summary>
    public void RegisterStateWaitingToTransition() => m_statesWaitingToTransition++;

    public void DeregisterStateWaitingToTransition() => m_statesWaitingToTransition--;

    public bool AreAnyStatesWaitingToTransition() => m_statesWaitingToTransition > 0;

    protected override void OnCreate()
    {
        if (s_instance is not null)
        {
            Node.Destroy();
            return;
        }

        SimulationLog.Shared = new SimulationLog(LogForSimulation);
        CreateStates();
        // Enters the state numbered 0 directly, without a fade. The states must exist by now, and
        // Instance is still null during this first Enter.
        EnterCurrentState();
        Node.KeepAcrossScenes();
        s_instance = this;
        Scenes.Loaded += OnSceneLoaded;
        Application.TargetFrameRate = TARGET_FRAME_RATE;
        Log.Info($"Set targetFrameRate to [{Application.TargetFrameRate}]");
    }

    protected override void OnUpdate()
    {
        // TransitionTo sets the current type before its first await, so one change of request
        // starts one transition, and the old state gets no update from this frame on.
        if (m_currentStateType != Data.NextState)
        {
            Preload(Data.NextState).Forget();
            TransitionTo(Data.NextState).Forget();
        }

        RunningState?.Update();
        AudioManager.UpdateAudio();
    }

    protected override void OnApplicationQuit()
    {
        Data.QuantumConnection.Quit();
        ExitEnteredState();
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in OnCreate also ends up here and must not undo the real client's
        // subscriptions and shared log.
        if (s_instance != this)
            return;

        Scenes.Loaded -= OnSceneLoaded;
        SimulationLog.Shared = SimulationLog.Silent;
        AnalyticsOnlineModule.Reset();
        s_instance = null;
    }

    private static void LogForSimulation(SimulationLogLevel level, string message)
    {
        if (level == SimulationLogLevel.Error)
            Log.Error(message);
        else if (level == SimulationLogLevel.Warning)
            Log.Warning(message);
        else
            Log.Info(message);
    }

    /// <summary>
    /// Every enum value needs an entry here; a missing one leaves a null slot, and entering it
    /// fails with a logged exception. The states all share one Data.
    /// </summary>
    private void CreateStates()
    {
        Add(ClientStateType.LoadAssets, new LoadAssets { Data = Data });
        Add(ClientStateType.MainMenuState, new MainMenuState { Data = Data });
        Add(ClientStateType.GameState, new GameState { Data = Data });
        Add(ClientStateType.LeaveGame, new LeaveGameState { Data = Data });
        Add(ClientStateType.TrainingState, new TrainingGameState { Data = Data });
        Add(ClientStateType.CouchCoop, new CouchCoopState { Data = Data });
        Add(ClientStateType.BattleRoyal, new BattleRoyalState { Data = Data });
        Add(ClientStateType.BattleRoyalDoubles, new BattleRoyalDoublesState { Data = Data });
        Add(ClientStateType.GtfoMode, new GtfoModeState { Data = Data });
        Add(ClientStateType.Replay, new ReplayState { Data = Data });
        Add(ClientStateType.TrainingReplay, new TrainingReplayState { Data = Data });

        void Add(ClientStateType type, ClientState state) => m_clientStates[(int)type] = state;
    }

    private void OnSceneLoaded(Scene scene) => RunningState?.OnSceneLoaded(scene);

    private async Task Preload(ClientStateType target)
    {
        if (target is ClientStateType.LoadAssets or ClientStateType.LeaveGame)
            return;

        VFXManager.Unload();
        if (target == ClientStateType.MainMenuState)
        {
            AudioManager.Preload(AudioManager.Music?.CollectMenuIds() ?? []).Forget();
            AudioManager.Preload(AudioManager.UI?.CollectIds() ?? []).Forget();
        }
        else
        {
            await FXLoader.PreloadFX(Data);
        }
    }

    // Of transitions that overlap, the first enters the newest target, and the others find nothing left to enter.
    private async Task TransitionTo(ClientStateType target)
    {
        (m_currentStateType, m_isEnterPending) = (target, true);
        // Suppose GameState is requested, then LeaveGame during the fade. The second transition
        // waits here; the first enters LeaveGame and sees the count at 1, so it leaves the screen
        // covered. The second then finds nothing pending and uncovers it.
        RegisterStateWaitingToTransition();
        await WaitUntil(() => !m_isTransitioningState);
        DeregisterStateWaitingToTransition();

        m_isTransitioningState = true;
        await GameFaderHelper.FadeOut(GameFaderHelper.DEFAULT_FADE_DURATION);
        // The client may have been destroyed during the fade.
        if (m_isEnterPending && !IsDestroyed)
        {
            ExitEnteredState();
            EnterCurrentState();
        }

        m_isTransitioningState = false;
        // If Enter failed, m_enteredState is null, which passes this test too, so the screen is
        // still uncovered.
        if (!AreAnyStatesWaitingToTransition() && m_enteredState is not { OverrideFadeIn: true })
        {
            await GameFaderHelper.FadeIn(GameFaderHelper.DEFAULT_FADE_DURATION);
            Log.Info($"Uncovered [{target}]");
        }
    }

    private void EnterCurrentState()
    {
        m_isEnterPending = false;
        LogFailureOf(() =>
        {
            // The state is recorded only after Enter returns, so one that throws gets neither
            // updates nor an Exit.
            GetCurrentState().Enter();
            m_enteredState = GetCurrentState();
        });
    }

    private void ExitEnteredState()
    {
        LogFailureOf(() => m_enteredState?.Exit());
        m_enteredState = null;
    }

    // A state that fails must not keep the player from the next one.
    private static void LogFailureOf(Action step)
    {
        // An exception that escaped would end TransitionTo before it resets
        // m_isTransitioningState, and all later transitions would wait forever.
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
