using Quantum;
using Vorlan.Lockstep;
using Vorlan.Zelvo;

namespace Vorlan.ML;

/// <summary>
/// The machine-learned player of one local slot, polled like a device. The same agent plays in matches, learns in the arenas,
/// and watches replays to record what their player did.
/// </summary>
public sealed partial class AgentInputSource : Agent, IPlayerInputSource
{
    /// <summary>Seconds; a whole number of ticks. Every model has learned at this pace.</summary>
    public const float DECISION_PERIOD = 1 / 8f;

    public bool m_canDodgeWithMovement = true;
    public DemonstrationRecorder? m_demonstrationRecorder;

    private readonly List<IDisposable> m_subscriptions = [];
    private int m_playerInputIndex;
    private int m_teamIndex;
    private int m_teamPlayerIndex;
    private SimVisual? m_simVisual;
    private PlayerInput? m_playerInput;
    private HeroVisual? m_currentHeroVisual;
    private InputPlayer? m_rewiredPlayer;
    private bool m_isInitialized;
    private bool m_isPlayerActive;
    private bool m_useReplayInputs;

    /// <summary>The agent thinks in world space, so it undoes the mirroring that its slot's input is about to get.</summary>
    public Vector2 MoveDirection => m_playerInput?.Mirrored(m_playerInputIndex, m_moveDirection) ?? m_moveDirection;

    public bool UseAbility => m_useAbility;

    public bool UseConsumable => m_useConsumable;

    public bool UseDodge => m_useDodge;

    public bool UseTaunt => m_useTaunt;

    public bool UseUIAbility { get; set; }

    public bool UseUIConsumable { get; set; }

    public bool CanDodgeWithMovement => m_canDodgeWithMovement;

    public bool ToggleAI => false;

    public Vector2 DirectionalDodge => Vector2.Zero;

    public bool IsAgentModelRunning => Behaviour is { Model: not null };

    private PlayerInputData Slot => m_playerInput!.PlayerInputDatas[m_playerInputIndex];

    private bool IsInBattle => m_isInitialized && m_currentHeroVisual.IsAlive() && m_simVisual is { GameState: SimStateType.BattleState };

    /// <summary>The player comes first, then the agents of their team, then the opponents.</summary>
    public static void GetTeamInfo(int playerInputIndex, out int teamIndex, out int teamPlayerIndex)
    {
        var teamMates = Client.Instance!.Data.TeamConfiguration.AgentCount;
        (teamIndex, teamPlayerIndex) = playerInputIndex <= teamMates ? (0, playerInputIndex) : (1, playerInputIndex - teamMates - 1);
    }

    public void OnInit(int playerInputIndex, PlayerInput playerInput, ClientData clientData)
    {
        (m_playerInputIndex, m_playerInput) = (playerInputIndex, playerInput);
        m_simVisual = Node.GetInParents<SimVisual>();
        if (m_simVisual is null)
        {
            Node.Active = false;
            return;
        }

        GetTeamInfo(playerInputIndex, out m_teamIndex, out m_teamPlayerIndex);
        m_useReplayInputs = DecidesInHindsight = clientData.UseReplayInputs;
        if (m_useReplayInputs)
            FollowReplay(m_simVisual);
        m_rewiredPlayer = Controls.Players[playerInputIndex];
        m_simVisual.OnInitCompleted += OnInitCompleted;
        m_simVisual.OnFinishedGame += OnFinishedGame;
        SubscribeToRewards(m_simVisual.QtmGame.Events);
        m_isInitialized = false;
        Log.Info($"[ML] Agent {playerInputIndex} OnInit called.");
    }

    /// <summary>Plays another hero than its slot suggests. Between <see cref="OnInit"/> and the view's completion.</summary>
    public void TakeSeat(int teamIndex, int teamPlayerIndex) => (m_teamIndex, m_teamPlayerIndex) = (teamIndex, teamPlayerIndex);

    /// <summary>Scores a match that is cut short: the team of the healthiest hero wins, and is returned.</summary>
    public int EndTraining()
    {
        var (frame, winner, most) = (m_simVisual!.QtmGame.Verified, 0, float.MinValue);
        foreach (var entity in frame.With<HeroState>())
        {
            if (frame.Get<HeroState>(entity) is var hero && hero.CurrentHealth.AsFloat > most)
                (winner, most) = (hero.TeamIndex, hero.CurrentHealth.AsFloat);
        }

        AddReward(winner == m_teamIndex ? m_winReward : m_losePenalty);
        Log.Info($"[ML] Agent {Node.Name} OnEpisodeEnd. Winner: {winner == m_teamIndex}. Step: {StepCount}");
        return winner;
    }

    /// <summary>Ends the episode, and sits out until <see cref="Agent.BeginEpisode"/>.</summary>
    public void StopAgent()
    {
        if (m_isPlayerActive)
            EndEpisode();
        m_isPlayerActive = false;
    }

    protected override void OnEpisodeBegin() => WaitForInitialization().Forget();

    protected override void OnDestroy()
    {
        m_simVisual?.OnInitCompleted -= OnInitCompleted;
        m_simVisual?.OnFinishedGame -= OnFinishedGame;
        m_simVisual?.QtmGame.TickVerified -= NoteReplayButtons;
        m_currentHeroVisual?.OnHitEnvironment -= OnHitEnvironment;
        m_subscriptions.ForEach(subscription => subscription.Dispose());
    }

    private void FollowReplay(SimVisual view)
    {
        view.QtmGame.TickVerified += NoteReplayButtons;

        // The view of a replay binds nobody's abilities, and the cooldowns are part of the observation.
        view.OnStartingGame += () => Slot.SetHero(m_currentHeroVisual!.EntityRef, m_currentHeroVisual.HeroConfig);
        if (m_demonstrationRecorder is not { } recorder)
            return;

        (recorder.Directory, recorder.FileName) = (MLConfig.GetCurrentDemoSavePath(), MLConfig.GetCurrentDemoSaveName());
        if (MLConfig.TryGetCurrentReplayInfoData(out var info)
            && info.PlayerData.ElementAtOrDefault(info.HumanPlayerDataIndex) is { } human)
            TakeSeat(human.TeamIndex, human.TeamPlayerIndex);
    }

    private void OnInitCompleted()
    {
        if (m_simVisual is not { } view)
            return;

        view.OnInitCompleted -= OnInitCompleted;
        m_currentHeroVisual = view.GetHeroVisual(view.GetEntityByTeamIndex(m_teamIndex, m_teamPlayerIndex));
        if (m_currentHeroVisual is null)
        {
            Log.Error($"[ML] OnInitCompleted: Could not find active HeroVisual for agent {Node.Name}. Disabling agent logic.");
            return;
        }

        m_currentHeroVisual.OnHitEnvironment += OnHitEnvironment;
        FindOtherHeroes(view);
        if (m_primaryOpponentVisual is null)
            Log.Warning($"[ML] OnInitCompleted: Could not find opponent visuals yet for agent {Node.Name}. Will try again later.");
        SetupSensor();
        m_isInitialized = true;
    }

    private async Task WaitForInitialization()
    {
        await WaitUntil(() => m_simVisual is not null);
        ResetActions();
        (m_isProjectileThrownByOpponent, m_hasDashAvoidedProjectile) = (false, false);

        // Those who fell in the last round have been struck from the lists, and stand again in this one.
        if (m_isInitialized)
            FindOtherHeroes(m_simVisual!);
        m_pickUps = [.. m_simVisual!.QuantumManager.EntityParent.GetAllInChildren<MLPickUp>().Where(marker => marker.IsRunning)];
        if (m_useReplayInputs)
            m_maxStep = -1;
        m_isPlayerActive = true;
    }

    private void OnFinishedGame(GameCompletionData completionData, bool isWinner, List<string> playerIds)
    {
        Log.Info($"[ML] Agent {Node.Name} OnFinishedGame. Winner: {isWinner}. Step: {StepCount} " +
            $"TotalSteps: {Academy.TotalStepCount} IsLearningActive: {MLConfig.IsLearningActive}");
        if (m_isInitialized)
            AddReward(isWinner == (m_teamIndex == m_simVisual!.GetLocalTeamIndex()) ? m_winReward : m_losePenalty);
        StopAgent();
    }
}
