/*
 * Connects a running couch session to its cameras, input, canvas and effects. OnInit must come
 * first: it stores the session, prepares the teams and subscribes to the simulation's events,
 * which then drive the view. The client's state calls OnUpdate each frame, while SetState keeps
 * the view's own state and passes it to the canvas. StartCoopMatch brings in the chosen heroes and
 * starts the countdown, and OnGameOver hands the result to the callback from InitEndGame.
 * OnDestroy undoes the setup and ends the subscriptions.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.VFX;

namespace Vorlan.Zelvo;

/// <summary>The view of a couch match, from selection to result: a camera for each team, and a colour for each player.</summary>
public sealed partial class CouchCoopVisual : Component
{
    public required HeroAbilityVisualDatabase m_abilityDatabase;
    public required HeroesDatabaseConfig m_heroDatabase;
    public required FactionDatabase m_factionDatabase;
    public required PlayerColourProfiles m_colourProfiles;
    public required CoopInput m_input;
    /// <summary>
    /// A pattern for each match, copied by CopyDefaultTeams and not itself changed.
    /// </summary>
    public required LobbyData.TeamData[] m_defaultTeams;
    public required FloatCurve m_slowMoCurve;

    /// <summary>By team.</summary>
    public required CameraController[] m_cameraControllers;

    public required Template<Node> m_followObjectPrefab;
    public required CouchCoopCanvas m_canvas;

    /// <summary>Of the heroes, who are small in a split picture.</summary>
    public float m_outlineSize = 1.3f;

    private readonly List<IDisposable> m_subscriptions = [];
    /// <summary>
    /// The view's own state, which can differ from the simulation's: the countdown is set here as
    /// the start command is sent, not when an event reports it.
    /// </summary>
    private SimStateType m_gameState;
    /// <summary>
    /// This and the next two fields are null until OnInit, so members that use them must not be
    /// called earlier.
    /// </summary>
    private ClientData m_clientData = null!;
    private QuantumManager m_quantumManager = null!;
    private GameSession m_game = null!;
    private SlowMotion? m_slowMotion;
    private FinishedGame? m_finishedGame;
    /// <summary>
    /// Holds the cameras still until the heroes have been chosen and set up; OnInit clears it for a
    /// new match.
    /// </summary>
    private bool m_camerasReady;

    /// <summary>Every list has an entry for each hero, in the order of the players.</summary>
    public delegate void FinishedGame(bool[] winningTeam, List<string> playerIds, HeroType[] heroTypes, bool[] isHuman);

    public SimStateType GameState => m_gameState;

    public HeroAbilityVisualDatabase AbilityDatabase => m_abilityDatabase;

    public CouchCoopCanvas Canvas => m_canvas;

    public int NumPlayers => m_game.Verified.RuntimeConfig.NumPlayers;

    /// <summary>The match has been started, and the simulation has not come to its countdown yet.</summary>
    public bool IsInIntroduction => m_game.Predicted.GlobalState.GameState is Quantum.GameState.PreBattle or Quantum.GameState.Intro;

    public static Vector3 GetFollowPosition(HeroVisual[] heroVisuals)
    {
        // The average position of the living: heroes at x = 2 and x = 6 give 4. With nobody alive
        // the divisor is kept at 1, so the result is the origin and not NaN.
        var living = Array.FindAll(heroVisuals, hero => !hero.IsDead);
        return living.Aggregate(Vector3.Zero, (sum, hero) => sum + hero.Node.Position) / Math.Max(1, living.Length);
    }

    public void OnInit(ClientData clientData, QuantumManager quantumManager, PlayerInput.RestartMatch restartMatch)
    {
        Log.Info("Initialising co-op visual");
        (m_clientData, m_quantumManager, m_camerasReady) = (clientData, quantumManager, false);
        m_game = quantumManager.Game ?? throw new InvalidOperationException("No match is running");
        // Has to exist before SubscribeToEvents, which binds its Start method to this very
        // instance.
        m_slowMotion = new SlowMotion(clientData.ClientSettings.GameConfig, m_slowMoCurve);
        InitCameras();
        // Comes before the telegraph mode below, which depends on the number of teams.
        CopyDefaultTeams();
        m_input.OnInit(m_game, [.. m_game.LocalPlayers], clientData, restartMatch);
        AbilityTelegraphSystem.SetDuplicatedMode(m_teams.Length);
        VFXManager.Create(clientData.ClientSettings.VFXManager);
        SubscribeToEvents(m_game.Events);
        // All players sit at this machine, so it reports each slot as loaded; one command would
        // cover a single slot.
        for (var slot = 0; slot < NumPlayers; slot++)
            m_game.SendCommand(new CommandPlayerLoaded { InstanceId = quantumManager.InstanceId }, slot);
        m_canvas.SetConfig(clientData.ClientSettings.GameConfig);
    }

    /// <summary>
    /// Keeps a single callback, so a later call replaces the earlier one. It has to be set before
    /// the game ends, or the result is dropped.
    /// </summary>
    public void InitEndGame(FinishedGame finishedGame) => m_finishedGame = finishedGame;

    /// <summary>Called by the client's state every frame.</summary>
    public new void OnUpdate()
    {
        if (m_camerasReady)
        {
            foreach (var camera in m_cameraControllers)
                camera.OnUpdate();
        }

        // Null until OnInit has run.
        m_slowMotion?.Update();
        // A press on the pause screen is for the pause screen.
        if (m_gameState == SimStateType.BattleState && !m_canvas.IsPaused)
            m_input.OnUpdate();
        // Effects go on in every state, also while the pause screen keeps the input from being
        // read.
        VFXManager.UpdateVFX();
    }

    /// <summary>
    /// OnDestroy calls this too, even if it has run before, so each step must bear being repeated
    /// and must cope with a view that was never initialised.
    /// </summary>
    public void OnDeInit()
    {
        m_input.DeInit();
        m_slowMotion?.Stop();
        AbilityTelegraphSystem.SetStandardMode();
    }

    public void StartCountdown() => SetState(SimStateType.Countdown);

    public void BackToMain()
    {
        // Ends the sessions before the menu is requested.
        QuantumManager.ShutdownAllRunners();
        m_clientData.NextState = ClientStateType.MainMenuState;
    }

    /// <summary>-1 for a team without a camera.</summary>
    public int GetCameraLayerForTeam(int teamIndex)
    {
        // ElementAtOrDefault gives null for a negative index as well as for one past the end, so
        // both reach the warning instead of throwing.
        if (m_cameraControllers.ElementAtOrDefault(teamIndex) is { } camera)
            return camera.GetLayer();

        SimulationLog.Shared.Warning($"Invalid team index passed to get layer check: {teamIndex}");
        return -1;
    }

    protected override void OnDestroy()
    {
        OnDeInit();
        foreach (var subscription in m_subscriptions)
            subscription.Dispose();
    }

    private void InitCameras()
    {
        // Each camera gets a follow object of its own, a child of this node, and its team is its
        // position in the array.
        foreach (var (team, camera) in m_cameraControllers.Index())
        {
            camera.OnInit(team);
            camera.SetFollowTarget(CameraController.CameraType.Gameplay, m_followObjectPrefab.Instantiate(Node), teleportToTarget: false);
        }
    }

    /// <summary>
    /// Every subscription is kept in the list for OnDestroy to dispose; one made outside it would
    /// go on calling a destroyed view.
    /// </summary>
    private void SubscribeToEvents(EventDispatcher events) => m_subscriptions.AddRange(
        events.Subscribe<EventQuantumReadyEvent>(ready => ConfirmHeroes(ready.Heroes).Forget()),
        events.Subscribe<EventGameStateChangedEvent>(OnGameStateChanged),
        events.Subscribe<EventSlowMo>(m_slowMotion!.Start),
        events.Subscribe<EventCameraShake>(OnCameraShake),
        events.Subscribe<EventHeroKilledEvent>(knockOut => HeroStatistics.CountKnockOut(knockOut.KillerEntity)),
        events.Subscribe<EventHeroDamageTaken>(HeroStatistics.CountDamage),
        events.Subscribe<EventGameOverEvent>(OnGameOver));

    private void SetState(SimStateType state)
    {
        // Repeated requests end here, so the canvas does not enter the same screen twice, for
        // instance when StartCountdown is called for a view that is already counting down.
        if (state == m_gameState)
            return;

        Log.Info($"Setting to new game state: {state}");
        m_gameState = state;
        // States without a screen of their own fall back to Init.
        m_canvas.SetNextState(state switch
        {
            SimStateType.PreBattle => CouchCoopCanvas.UiState.Selection,
            SimStateType.Countdown => CouchCoopCanvas.UiState.Countdown,
            SimStateType.BattleState => CouchCoopCanvas.UiState.Battle,
            _ => CouchCoopCanvas.UiState.Init,
        });
    }

    private void OnGameStateChanged(EventGameStateChangedEvent change)
    {
        // The name plates would not outlast the introduction.
        if (change.GameState == Quantum.GameState.PreBattleCountdown)
            ShowNamePlates();
        else if (change.GameState == Quantum.GameState.Battle)
            SetState(SimStateType.BattleState);
    }

    private void OnCameraShake(EventCameraShake shake)
    {
        // The simulation's numbers are converted once, for the cameras and controllers alike.
        var (amplitude, duration) = (shake.Amplitude.AsFloat, shake.Duration.AsFloat);
        foreach (var camera in m_cameraControllers)
            camera.CameraShake(amplitude, duration);
        // Every camera shakes, but only humans have a controller to vibrate.
        foreach (var player in m_lineUp)
        {
            if (!player.IsBot)
                m_input.VibrateController(player.PlayerRef, amplitude, duration);
        }
    }

    private void OnGameOver(EventGameOverEvent gameOver)
    {
        foreach (var hero in m_heroVisuals)
            hero.EnableHealthBars(false);

        // The first two lists come from the heroes and the last two from the seats; they match
        // because both are in player order. If heroes 0 and 1 are on team 0, 2 and 3 on team 1,
        // and team 1 wins, the first list is false, false, true, true.
        m_finishedGame?.Invoke(
            [.. m_heroVisuals.Select(hero => hero.TeamIndex == gameOver.WinningTeamIndex)],
            [.. m_heroVisuals.Select(hero => HeroStatistics.GroupOf(hero.EntityRef))],
            [.. m_lineUp.Select(player => player.HeroType)],
            [.. m_lineUp.Select(player => !player.IsBot)]);
    }
}
