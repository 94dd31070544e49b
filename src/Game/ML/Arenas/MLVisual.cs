using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.VFX;
using Vorlan.Zelvo;

namespace Vorlan.ML;

/// <summary>One training arena: it seats its players, gives them their heroes, and starts a new round after every finish.</summary>
public sealed class MLVisual : Component
{
    /// <summary>Commands are carried out one a tick; after this many, all those of a round's start have been.</summary>
    private const int TICKS_TO_START_ROUND = 16;

    public required QuantumManager m_quantumManager;
    public required MLAcademy m_academy;

    /// <summary>Carries an <see cref="MLPlayerInput"/> and the in-match screens.</summary>
    public required Template<SimVisual> m_simVisualTemplate;

    public required AssetRef<Map> m_map;
    public Node? m_winVisual;
    public Node? m_lossVisual;

    /// <summary>The index of the first player's hero. A model must have learned on both teams to play on both.</summary>
    public int m_firstSeat;

    /// <summary>
    /// Agents that take bots' places with the shipped models and do not learn: first the team-mate's, then the opponents'.
    /// </summary>
    public int m_sparringPartners;

    private SimVisual? m_simVisual;
    private UIManagerPlay? m_gameUi;

    public QuantumManager QuantumManager => m_quantumManager;

    public SimVisual? SimVisual => m_simVisual;

    public int PlayerCount => Math.Min(MLConfig.PlayerCount + m_sparringPartners, MLConfig.HeroCount);

    private static bool IsPlayedByHand => MLConfig.Mode is MLMode.HumanImitationLearning or MLMode.HumanVsAgent;

    private GameSession Game => m_quantumManager.Game!;

    private PlayerInputData[] Slots => m_simVisual!.PlayerInput.PlayerInputDatas;

    public void Init(ClientData clientData)
    {
        m_simVisual = m_simVisualTemplate.Instantiate(m_quantumManager.Node.Parent);
        m_simVisual.OnInit(clientData, m_quantumManager);
        m_simVisual.OnFinishedGame += OnFinishedGame;
        m_simVisual.OnStartingGame += EquipPlayers;

        m_gameUi = m_simVisual.Node.GetInChildren<UIManagerPlay>()!;
        m_gameUi.Init(clientData, m_simVisual, m_quantumManager);
        m_gameUi.Visible = IsPlayedByHand;
        m_gameUi.GetGameHUD()?.GameDetailsHUD.Node.Active = false;
        ShowResult(isWinner: null);
        m_simVisual.SetupPlayerHeroes = SetUpHeroes;
        WaitForSimulationThenInit().Forget();
    }

    public new void OnUpdate()
    {
        m_simVisual?.PlayerInput.OnUpdate();
        m_gameUi?.UpdateUI();
        VFXManager.UpdateVFX();
    }

    public void OnDeInit() => m_simVisual.OrNull()?.OnDeInit();

    public void RespawnHeroes()
    {
        foreach (var hero in m_simVisual!.AllHeroes)
        {
            Game.SendCommand(new CommandRespawnHero { InstanceId = m_quantumManager.InstanceId, EntityRef = hero.EntityRef });
            m_academy.CameraController?.SetTargetAlive(hero);
        }

        m_academy.CurrentSteps = Academy.TotalStepCount;
        m_gameUi!.ResetUI();
        BeginEpisodes().Forget();
    }

    // Flipping the same bits of every index keeps team-mates together, and works both ways.
    private int SeatOf(int slot) => slot ^ m_firstSeat;

    private HeroVisual HeroOf(int slot) => m_simVisual!.AllHeroes[SeatOf(slot)];

    private void SetUpHeroes()
    {
        var (pool, teamSize) = (m_academy.HeroVisualDatabase.m_heroVisualDatas, MLConfig.HeroCount / MLConfig.TEAM_COUNT);
        for (var slot = 0; slot < MLConfig.HeroCount; slot++)
        {
            var heroType = slot < m_academy.HeroTypes.Length ? m_academy.HeroTypes[slot] : pool[m_simVisual!.ClientData.MatchSeeds.Next(pool.Length)].HeroType;
            m_simVisual!.SetCharacterClass(heroType, SeatOf(slot));
            if (m_academy.CameraController is { } camera)
                HeroOf(slot).InitCanvas([camera]);
            if (Slots.ElementAtOrDefault(slot)?.InputSource is AgentInputSource agent)
                agent.TakeSeat(SeatOf(slot) / teamSize, SeatOf(slot) % teamSize);
        }
    }

    private async Task WaitForSimulationThenInit()
    {
        await WaitUntil(() => m_quantumManager.Game is { IsRunning: true, LocalPlayers.Count: > 0 });
        var otherSlots = Enumerable.Range(1, PlayerCount - 1);
        foreach (var slot in otherSlots)
            Game.SendCommand(new CommandPlayerLoaded { InstanceId = m_quantumManager.InstanceId }, slot);

        await WaitUntil(() => m_simVisual!.AllHeroes.Length > 0);
        foreach (var slot in otherSlots)
            Game.SendCommand(new CommandPlayerReady(), slot);

        await WaitUntil(() => m_simVisual!.GameState == SimStateType.BattleState);
        if (MLConfig.Mode != MLMode.HumanVsAgent)
            RespawnHeroes();
    }

    /// <summary>The view has given the first hero to the first player, who may be meant for another.</summary>
    private void EquipPlayers()
    {
        Game.SendCommand(new CommandSetControlledHero { EntityRef = m_simVisual!.AllHeroes[0].EntityRef, Value = false });
        var names = Array.ConvertAll(m_simVisual.AllHeroes, _ => "Bot");
        foreach (var (slot, data) in Slots.Index())
        {
            var hero = HeroOf(slot);
            if (data.InputSource is AgentInputSource agent && !TryPrepare(agent, hero.HeroConfig.HeroType))
                continue;

            Game.SendCommand(new CommandSetControlledHero { PlayerRef = data.PlayerRef, EntityRef = hero.EntityRef, Value = true });
            data.SetHero(hero.EntityRef, hero.HeroConfig);
            names[SeatOf(slot)] = slot == 0 && IsPlayedByHand ? "You" : "Agent";
        }

        Introduce(names);
    }

    private void Introduce(string[] names)
    {
        foreach (var (hero, name) in m_simVisual!.AllHeroes.Zip(names))
            hero.StartGameOnCanvas(m_simVisual.IsEntityOnLocalTeam(hero.EntityRef), isLocalPlayer: hero == HeroOf(0), name);
        if (m_simVisual.AbilityDatabase.GetAbility(HeroOf(0).HeroConfig.Abilities[0]) is { } ability)
            m_gameUi!.GetGameHUD()?.SetAbilityIcon(ability.Sprite);
    }

    /// <summary>False when nothing would decide for the agent: its hero is better left to a bot.</summary>
    private bool TryPrepare(AgentInputSource agent, HeroType heroType)
    {
        if (agent.m_demonstrationRecorder is { } recorder)
            (recorder.Directory, recorder.FileName) = (MLConfig.HeroDemoPath(heroType), $"{DateTime.Now:yyyyMMddHHmmss}");
        if (agent.Behaviour.Type == BehaviourType.HeuristicOnly || agent.IsLearning)
            return true;

        m_simVisual!.ClientData.ClientSettings.MlAgentModels.TryGetModel(heroType, out var model);
        agent.Behaviour.Model = model;
        return agent.IsAgentModelRunning;
    }

    private void OnFinishedGame(GameCompletionData completionData, bool isWinner, List<string> playerIds)
    {
        ShowResult(isWinner == m_simVisual!.IsEntityOnLocalTeam(HeroOf(0).EntityRef));
        m_simVisual.SetState(SimStateType.BattleState);
        DelayRespawn().Forget();
    }

    private async Task DelayRespawn()
    {
        await Wait(m_academy.EndMatchDelay);
        RespawnHeroes();
    }

    private async Task BeginEpisodes()
    {
        var startTick = Game.Verified.Number + TICKS_TO_START_ROUND;
        await WaitUntil(() => m_quantumManager.Game?.Verified.Number >= startTick);
        foreach (var data in Slots)
            (data.InputSource as AgentInputSource)?.BeginEpisode();
    }

    /// <summary>The last round's result stays on show through the next.</summary>
    private void ShowResult(bool? isWinner)
    {
        m_winVisual?.Active = isWinner == true;
        m_lossVisual?.Active = isWinner == false;
    }
}
