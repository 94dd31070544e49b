using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.Zelvo;

namespace Vorlan.ML;

/// <summary>
/// Puts agents into the trailing slots of a local match and, when the battle begins, gives each its hero and that hero's model.
/// In a replay that is played for its demonstration, it sets an agent to watch the player.
/// </summary>
public sealed class MLPlayers : Component
{
    public required PlayerInput m_playerInput;
    public required Template<AgentInputSource> m_replayAgentTemplate;
    public required Template<AgentInputSource> m_agentTemplate;

    private readonly List<HeroAgent> m_heroAgents = [];
    private HeroReplay? m_heroReplay;
    private QuantumManager? m_quantumManager;
    private SimVisual? m_simVisual;
    private ClientStateType? m_matchState;

    /// <summary>The agents that have been given a hero.</summary>
    public IReadOnlyList<HeroAgent> HeroAgents => m_heroAgents;

    public HeroReplay? ReplaySlot => m_heroReplay;

    protected override void OnCreate()
    {
        m_matchState = Client.Instance?.CurrentStateType;
        m_playerInput.OnInitEvent += OnInitEvent;
        m_playerInput.OnDeinitEvent += OnDeinitEvent;
        WaitForSimulationThenInit().Forget();
    }

    protected override void OnDestroy()
    {
        m_playerInput.OnInitEvent -= OnInitEvent;
        m_playerInput.OnDeinitEvent -= OnDeinitEvent;
    }

    // Menus leave their agent marks on the blackboard, and only a standard match at this machine has slots for them.
    private int CountAgents(ClientData clientData) =>
        m_matchState == ClientStateType.GameState && clientData.GameMode != GameMode.OnlineMP ? clientData.AgentTotal : 0;

    private void OnInitEvent(int playerInputIndex, int totalPlayers, PlayerInput playerInput, PlayerRef playerRef, ClientData clientData)
    {
        if (clientData.UseReplayInputs && MLConfig.TryGetCurrentReplayMatchData(out var replay) && playerRef == replay.LocalPlayerRef)
        {
            m_replayAgentTemplate.Instantiate(Node).OnInit(playerInputIndex, playerInput, clientData);
            m_heroReplay = new(playerInputIndex, playerRef);
        }

        if (playerInputIndex < totalPlayers - CountAgents(clientData))
            return;

        var agent = m_agentTemplate.Instantiate(Node);
        playerInput.PlayerInputDatas[playerInputIndex].InputSource = agent;
        agent.OnInit(playerInputIndex, playerInput, clientData);
    }

    // The input also ends between the matches of a tournament, which go on with the same teams.
    private void OnDeinitEvent()
    {
        if (Client.Instance is { } client && client.CurrentStateType != m_matchState)
            (client.Data.TeamConfiguration, client.Data.OpponentTeamConfiguration) = (default, default);
    }

    private async Task WaitForSimulationThenInit()
    {
        await WaitUntil(() => MLUtils.TryGetCachedComponent(ref m_quantumManager) && MLUtils.TryGetCachedComponent(ref m_simVisual));
        await WaitUntil(() => m_simVisual!.ClientData is not null && m_quantumManager!.Game is { LocalPlayers.Count: > 0 });
        var (view, game) = (m_simVisual!, m_quantumManager!.Game!);
        var agents = CountAgents(view.ClientData);
        if (agents == 0)
            return;

        var slots = Enumerable.Range(game.LocalPlayers.Count - agents, agents);
        foreach (var slot in slots)
        {
            game.SendCommand(new CommandPlayerLoaded { InstanceId = m_quantumManager.InstanceId }, slot);
            game.SendCommand(new CommandPlayerReady(), slot);
        }

        OpenModels(view.ClientData);
        await WaitUntil(() => view.GameState == SimStateType.BattleState);
        foreach (var slot in slots)
            HandOverHero(view, slot);
    }

    // Now, behind the introduction, since at the start of the battle it would be a visible hitch.
    private static void OpenModels(ClientData clientData)
    {
        foreach (var player in clientData.TeamConfigs.SelectMany(team => team.TeamPlayers).Where(player => player.IsAgent))
            clientData.ClientSettings.MlAgentModels.TryGetModel(player.HeroType, out _);
    }

    private void HandOverHero(SimVisual view, int slot)
    {
        AgentInputSource.GetTeamInfo(slot, out var team, out var index);
        if (view.GetHeroVisual(view.GetEntityByTeamIndex(team, index)) is not { } hero
            || !view.ClientData.ClientSettings.MlAgentModels.TryGetModel(hero.HeroConfig.HeroType, out var model))
            return;

        var player = view.QtmGame.LocalPlayers[slot];
        view.QtmGame.SendCommand(new CommandSetControlledHero { PlayerRef = player, EntityRef = hero.EntityRef, Value = true }, slot);
        m_playerInput.SetHeroAbilities(player, hero.EntityRef, hero.HeroConfig, view.AbilityDatabase);
        if (m_playerInput.PlayerInputDatas[slot].InputSource is not AgentInputSource agent)
            return;

        agent.Behaviour.Model = model;
        m_heroAgents.Add(new(team, index, slot, player, hero.HeroConfig.HeroType, hero, agent));
    }

    public readonly record struct HeroAgent(
        int TeamIndex, int TeamPlayerIndex, int PlayerInputIndex, PlayerRef PlayerRef, HeroType HeroType, HeroVisual HeroVisual,
        AgentInputSource AgentInputSource);

    public readonly record struct HeroReplay(int PlayerInputIndex, PlayerRef PlayerRef);
}
