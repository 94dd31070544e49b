using Nakama;
using Quantum;
using Quantum.Zelvo;
using Vorlan.ML;

namespace Vorlan.Zelvo;

/// <summary>The blackboard through which menus, lobbies and matches tell each other what to do next.</summary>
public sealed class ClientData(ClientSettings settings)
{
    private const string SELECTED_GAME_MODE_KEY = "SelectedGameMode";

    public readonly ClientSettings ClientSettings = settings;
    public readonly QuantumConnection QuantumConnection = new();

    /// <summary>The arena of the next or the current match.</summary>
    public StageSettings? CurrentStage;

    /// <summary>Write it, with the fields that the state needs, and the client goes there.</summary>
    public ClientStateType NextState;

    public bool UseDebugOverrideStage;
    public StageSettings DebugOverrideStage = settings.Stages[0];
    public bool DummyEnemies;
    public bool DebugMovement;

    /// <summary>The backend's match of a ranked online game.</summary>
    public IMatch? CurrentMatch;

    /// <summary>The last online match was left by pausing the application.</summary>
    public bool DidDisconnectEarly;

    /// <summary>A room code that the home menu joined in vain, and why: the main menu offers it again to be put right.</summary>
    public (string Code, string Reason)? RefusedJoin;

    public GameMode GameMode;
    public MatchMode MatchMode;

    /// <summary>The room that the next online match makes or joins, by its code, when it is not in one yet; taken when it starts.</summary>
    public string? MpRoomName;

    /// <summary>A room join is pending, so leaving a match leads into the next one instead of the menu.</summary>
    public bool IsJoining;

    public bool EnableMLAgents = true;

    /// <summary>A replay is being played to record a demonstration.</summary>
    public bool UseReplayInputs;

    public bool SaveReplay = true;

    /// <summary>Where the luck of local matches comes from; a benchmark puts a seeded one here.</summary>
    public Random MatchSeeds = Random.Shared;

    /// <summary>The replay to watch; starting it takes it from here.</summary>
    public ReplayMatchData? ReplayFile;

    /// <summary>The teardown of the last match, which <see cref="LeaveGameState"/> waits for.</summary>
    public Task? ShutdownTask;

    public SelectedTeamConfiguration TeamConfiguration;
    public SelectedTeamConfiguration OpponentTeamConfiguration;
    public TournamentConfiguration TournamentConfiguration = new();
    public HudVariation HudVariation;
    public GameConfiguration GameConfiguration = new(GameScoreType.Default);

    /// <summary>A ranked match that found nobody and fell back to agents.</summary>
    public bool IsRankedBotGame;

    public SelectedTeamConfiguration[] TeamConfigs => [TeamConfiguration, OpponentTeamConfiguration];

    public int AgentTotal => TeamConfiguration.AgentCount + OpponentTeamConfiguration.AgentCount;

    public ModeDatabase.GameMode GetCurrentGameMode() =>
        (ModeDatabase.GameMode)Preferences.GetInt(SELECTED_GAME_MODE_KEY, (int)ClientSettings.ModeDatabase.GetDefaultMode().GameMode);

    public void SetCurrentGameMode(ModeDatabase.GameMode mode) => Preferences.SetInt(SELECTED_GAME_MODE_KEY, (int)mode);

    public ModeData? GetCurrentGameModeData() => ClientSettings.ModeDatabase.GetModeData(GetCurrentGameMode());

    public HeroType GetRandomHeroType()
    {
        var heroes = ClientSettings.HeroVisualDatabase.GetAllHeroDatas();
        return heroes[Random.Shared.Next(heroes.Length)].HeroType;
    }

    /// <summary>The two heroes may be the same.</summary>
    public SelectedTeamConfiguration GetRandomTeamConfiguration() => new(GetRandomHeroType(), GetRandomHeroType());

    /// <summary>
    /// Hands slots to agents, where there is a model for the hero. Never takes one back, and never the player's own hero.
    /// </summary>
    public void SetupAgents(MLPlayerConfiguration playerConfiguration)
    {
        if (!EnableMLAgents || CurrentStage is not { IsAgentCompatible: true })
            return;

        if (playerConfiguration is MLPlayerConfiguration.Teammates or MLPlayerConfiguration.All)
            OfferToAgent(ref TeamConfiguration.SelectedSecondHero);
        if (playerConfiguration is MLPlayerConfiguration.SingleOpponent or MLPlayerConfiguration.Opponents or MLPlayerConfiguration.All)
            OfferToAgent(ref OpponentTeamConfiguration.SelectedHero);
        if (playerConfiguration is MLPlayerConfiguration.Opponents or MLPlayerConfiguration.All)
            OfferToAgent(ref OpponentTeamConfiguration.SelectedSecondHero);
    }

    private void OfferToAgent(ref TeamPlayerConfiguration slot) =>
        slot.IsAgent |= ClientSettings.MlAgentModels.IsModelAvailable(slot.HeroType);
}
