using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>
/// The view of one match, and its flow from the introduction to the result: joins the local player to the simulation, dresses the
/// heroes, and turns the simulation's events into camera work, statistics and news for the screens.
/// </summary>
public sealed partial class SimVisual : Component
{
    /// <summary>How long a forfeit may take to come back from the relay before the player leaves anyway.</summary>
    private const float FORFEIT_PATIENCE = 2;

    public required PlayerInput m_playerInput;
    public required HeroAbilityVisualDatabase m_abilityDatabase;
    public required HeroesDatabaseConfig m_heroDatabase;
    public required FactionDatabase m_factionDatabase;
    public required CameraController[] m_cameraControllers;
    public required PlayerColourProfiles m_colourProfiles;
    public Text? m_seedText;

    /// <summary>How far the speed has come back, from 0 to 1, over the closing sequence.</summary>
    public required FloatCurve m_slowMoCurve;

    public bool m_enableEndGameMusic = true;

    /// <summary>Seconds from the end of the game to its result.</summary>
    public float m_displayresultsTime = 3;

    /// <summary>Chooses the heroes of a battle royal.</summary>
    public PrepBattleRoyalMode? BattleRoyalModeResult;

    /// <summary>Chooses the heroes, once their views exist.</summary>
    public SetupPlayerHeroesAndAbilities? SetupPlayerHeroes;

    /// <summary>Moves a tournament on to its next match.</summary>
    public IterateMatch? OnIterateMatch;

    private readonly List<IDisposable> m_subscriptions = [];
    private IDisposable? m_readySubscription;
    private IDisposable? m_heroTypeChangedSubscription;
    private SimStateType m_gameState;
    private ClientData m_clientData = null!;
    private QuantumManager m_quantumManager = null!;
    private GameSession m_game = null!;
    private SlowMotion? m_slowMotion;
    private ReplayMatchData? m_replayingReplayData;
    private float m_gameDuration;

    public delegate void InitCompleted();

    public delegate void StartingGame();

    public delegate void FinishedGame(GameCompletionData completionData, bool isWinner, List<string> playerIds);

    public delegate void ScoreAddedEvent(int score, bool ourScore);

    public delegate void PrepBattleRoyalMode();

    public delegate void SetupPlayerHeroesAndAbilities();

    public delegate void IterateMatch();

    /// <summary>The heroes stand in the arena, fit to be seen.</summary>
    public event InitCompleted? OnInitCompleted;

    /// <summary>The view could not be built, and never will be.</summary>
    public event Action<Exception>? OnInitFailed;

    public event StartingGame? OnStartingGame;

    public event ScoreAddedEvent? OnScoreAdded;

    public event FinishedGame? OnFinishedGame;

    public SimStateType GameState => m_gameState;

    public ClientData ClientData => m_clientData;

    public QuantumManager QuantumManager => m_quantumManager;

    public GameSession QtmGame => m_game;

    public PlayerInput PlayerInput => m_playerInput;

    public HeroAbilityVisualDatabase AbilityDatabase => m_abilityDatabase;

    public HeroesDatabaseConfig HeroesDatabase => m_heroDatabase;

    public CameraController[] CameraController => m_cameraControllers;

    /// <summary>Seconds of battle so far.</summary>
    public float GameDuration => m_gameDuration;

    public bool IsReplayingReplay => m_replayingReplayData is not null;

    public void SetSeedText(Text seedText) => m_seedText = seedText;

    /// <summary>Before <see cref="OnInit"/>.</summary>
    public void SetPlayingReplay(ReplayMatchData replayData) => m_replayingReplayData = replayData;

    /// <summary>Before <see cref="OnInit"/>. With so many heroes, telegraphs would carpet the floor.</summary>
    public void SetupBattleRoyalMode(PrepBattleRoyalMode preMatch)
    {
        BattleRoyalModeResult = preMatch;
        AbilityTelegraphSystem.SetDisabled();
    }

    public void SetupIterateMatch(IterateMatch iterateMatch) => OnIterateMatch = iterateMatch;

    public void SetupPlayersHeroes(SetupPlayerHeroesAndAbilities setup) => SetupPlayerHeroes = setup;

    public void OnInit(ClientData clientData, QuantumManager quantumManager)
    {
        SetState(SimStateType.Init);
        (m_clientData, m_quantumManager, m_gameType) = (clientData, quantumManager, clientData.NextState);
        m_game = quantumManager.Game ?? throw new InvalidOperationException("No match is running");
        ReadDefaultLobbyData();
        m_slowMotion = new SlowMotion(clientData.ClientSettings.GameConfig, m_slowMoCurve);
        if (BattleRoyalModeResult is null)
            AbilityTelegraphSystem.SetStandardMode();
        SubscribeToEvents(m_game.Events);
        JoinAfterIntroduction().Forget();
    }

    /// <summary>Called by the client's state every frame.</summary>
    public new void OnUpdate()
    {
        var isFighting = m_gameState == SimStateType.BattleState;
        if (isFighting)
        {
            ReadGameDuration();
            foreach (var camera in m_cameraControllers)
                camera.OnUpdate();
        }

        m_slowMotion?.Update();
        if (isFighting)
            m_playerInput.OnUpdate();
        VFX.VFXManager.UpdateVFX();
    }

    public void OnDeInit()
    {
        m_playerInput.DeInit();
        m_slowMotion?.Stop();
    }

    public void SetState(SimStateType state)
    {
        if (state == m_gameState)
            return;

        if (m_gameState == SimStateType.Init)
            m_readySubscription?.Dispose();
        if (state == SimStateType.BattleState)
            m_heroTypeChangedSubscription?.Dispose();
        m_gameState = state;
    }

    public void PlayerReady()
    {
        AnalyticsManagement.TryClearGroup(AnalyticsConsts.MATCH_STATISTICS_GROUP);
        Send(new CommandPlayerReady());

        // A replay keeps its own time, so its battle may begin before the screens are done with their ceremony.
        if (m_gameState < SimStateType.BattleState)
            SetState(SimStateType.Readied);
    }

    public void PlayerUnready()
    {
        Send(new CommandPlayerUnready());
        SetState(SimStateType.PreBattle);
    }

    public void StartGame()
    {
        SetState(SimStateType.BattleState);
        OnStartingGame?.Invoke();
    }

    public void PlayNextMatch() => OnIterateMatch?.Invoke();

    public void Surrender()
    {
        // The rules ignore the forfeit of a player who has handed their hero to its bot.
        if (m_game.Predicted.TryGet(ControlledEntity, out HeroState hero) && !hero.IsControlledByPlayer)
            SetHeroToCommand(m_controlledEntityIndex);
        Send(new CommandForfeitMatch());
    }

    public void BackToMain()
    {
        QuantumManager.ShutdownAllRunners();
        m_gameState = SimStateType.Init;
        m_clientData.NextState = ClientStateType.MainMenuState;
    }

    protected override void OnCreate() => MobileService.OnAppPause += OnAppPause;

    protected override void OnDestroy()
    {
        MobileService.OnAppPause -= OnAppPause;
        OnDeInit();
        foreach (var subscription in m_subscriptions)
            subscription.Dispose();
    }

    // What is counted, stored or slows the clock waits until it is certain, since a rollback may take a predicted event back.
    private void SubscribeToEvents(EventDispatcher events) => m_subscriptions.AddRange(
        events.Subscribe<EventGameStateChangedEvent>(OnGameStateChanged),
        m_readySubscription = events.Subscribe<EventQuantumReadyEvent>(OnQuantumReady),
        m_heroTypeChangedSubscription = events.Subscribe<EventSetHeroType>(change => ShowHeroType(change.Entity, change.HeroTypeIndex)),
        events.Subscribe<EventHeroKilledEvent>(OnHeroKilled),
        events.Subscribe<EventCameraShake>(OnCameraShake),
        events.SubscribeConfirmed<EventSlowMo>(m_slowMotion!.Start),
        events.SubscribeConfirmed<EventHeroDamageTaken>(OnHeroDamageTaken),
        events.SubscribeConfirmed<EventGameOverEvent>(gameOver => GameFinished(gameOver.WinningTeamIndex)));

    private async Task JoinAfterIntroduction()
    {
        try
        {
            // First, since a replay's heroes appear when the recording says, which may be during the introduction.
            FindLocalPlayer();
            var (first, second) = OwnHeroes();
            var lineUp = new HeroPlayableSceneAnimationData([first, second, first, second]) { AutoHideOnComplete = false };
            await SceneAnimationHelper.PlaySceneAnimation(SceneAnimationType.Introduction, lineUp).WaitAsync(Lifetime);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
        }

        Send(new CommandSetMatchMode { MatchModeIndex = (int)m_clientData.MatchMode });
        Log.Info($"Local player loaded, with index: {GetLocalPlayerIndex()}. Controlled entity index: {m_controlledEntityIndex}");
        Send(new CommandPlayerLoaded { InstanceId = m_quantumManager.InstanceId });
    }

    /// <summary>
    /// Those who fight: in a replay those who fought, and in a room the master's line-up, which gives the local team heroes that
    /// others picked and bots of its own. Only a match of this machine plays the menu's team.
    /// </summary>
    private (HeroType First, HeroType Second) OwnHeroes()
    {
        if (m_replayingReplayData?.PlayerData.Where(player => player.TeamIndex == m_localTeamIndex).ToArray() is [_, ..] recorded)
            return ((HeroType)recorded[0].HeroIndex, (HeroType)recorded[^1].HeroIndex);
        if (DefaultLobbyData?.Teams.ElementAtOrDefault(m_localTeamIndex)?.Players is [var first, .., var second])
            return (first.HeroType, second.HeroType);
        return (m_clientData.TeamConfiguration.SelectedHero.HeroType, m_clientData.TeamConfiguration.SelectedSecondHero.HeroType);
    }

    private void Send(Command command)
    {
        if (!IsReplayingReplay)
            m_game.SendCommand(command);
    }

    // The simulation clears its clock when the game is over, and online it predicts that before the view has heard of it.
    private void ReadGameDuration() => m_gameDuration = m_game.Predicted.GlobalState is { ElapsedStateTime.RawValue: > 0 } state
        ? state.ElapsedStateTime.AsFloat
        : m_gameDuration;

    private void OnAppPause(bool isPaused)
    {
        if (!isPaused || m_game is not { IsRunning: true })
            return;

        if (m_clientData.GameMode != GameMode.Local)
            ForfeitAndLeave().Forget();
        else if (m_gameState is SimStateType.Readied or SimStateType.BattleState
            && Scenes.Find<UIManagerPlay>() is { Visible: true } screens)
            screens.OpenMenu<PauseMenuUi>()?.SetGamePaused(m_clientData.GameMode);
    }

    private async Task ForfeitAndLeave()
    {
        Surrender();
        m_clientData.DidDisconnectEarly = true;
        var deadline = Time.UnscaledNow + FORFEIT_PATIENCE;
        await WaitUntil(() => IsReplayingReplay || m_game.Verified.GlobalState.HasEnded || Time.UnscaledNow > deadline);
        BackToMain();
    }
}
