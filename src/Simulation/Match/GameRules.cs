namespace Quantum.Zelvo;

/// <summary>The game's rule data, loaded and checked, and the way to start a match on it. Any number of threads may share one.</summary>
public sealed class GameRules(AssetDatabase assets) : Ruleset<RuntimeConfig, Input>(assets, GameCommands.Types)
{
    public const string STANDARD_MODE = "Standard";
    public const string BATTLE_ROYAL_MODE = "BattleRoyal";
    public const string DOUBLES_MODE = "BattleRoyalDoubles";
    public const string ESCAPE_MODE = "Escape";
    public const string AGENT_DUEL_MODE = "Training";
    public const string AGENT_TEAMS_MODE = "Training2v2";

    public const string STANDARD_SYSTEMS = "Systems";
    public const string COOP_SYSTEMS = "CoopSystems";
    public const string SIMULATION = "Simulation";
    public const string HEROES = "Heroes";

    /// <summary>The folders of the data folder that hold rules; the others hold settings and looks.</summary>
    private static readonly string[] s_folders = ["abilities", "arenas", "bots", "heroes", "items", "modes"];

    private static readonly Lazy<GameRules> s_shipped = new(() => Load(Path.Combine(AppContext.BaseDirectory, "data")));

    /// <summary>The rules in the data folder beside the program, loaded on first use.</summary>
    public static GameRules Shipped => s_shipped.Value;

    public HeroesDatabaseConfig Heroes => Assets.Find<HeroesDatabaseConfig>(HEROES);

    /// <exception cref="AssetException">Something in the data is unknown, missing or impossible.</exception>
    public static GameRules Load(string dataFolder)
    {
        var assets = AssetLoader.LoadFolders(dataFolder, s_folders, typeof(GameRules).Assembly);
        foreach (var map in assets.All<Map>())
        {
            var check = new AssetCheck(assets, map);
            var hasSpawnPoints = assets.TryFind(map.UserAsset, out var data) && data is MapCustomDataZelvo;
            check.That(hasSpawnPoints, nameof(map.UserAsset), "must hold spawn points");
            check.That(map.NavMesh?.Name == GameUtils.NAVMESH_NAME, nameof(map.NavMesh), $"must be named {GameUtils.NAVMESH_NAME}");
        }
        return new(assets);
    }

    public RuntimeConfig Configure(string mode, string arena, int players = 1, int seed = 0, string systems = STANDARD_SYSTEMS) => new()
    {
        Seed = seed,
        Map = Assets.Find<Map>(arena),
        SimulationConfig = Assets.Find<SimulationConfig>(SIMULATION),
        SystemsConfig = Assets.Find<SystemsConfig>(systems),
        GameConfig = Assets.Find<GameConfig>(mode),
        HeroDatabase = Heroes,
        NumPlayers = players,
    };

    /// <summary>The heroes appear once every player has sent <see cref="CommandPlayerLoaded"/>.</summary>
    public LocalSession StartLocal(RuntimeConfig config, SimulationLog? log = null) => new(this, config, config.NumPlayers, log);

    /// <summary>
    /// A local match that the bots play among themselves, with the heroes in spawn order changed to <paramref name="lineUp"/>.
    /// </summary>
    public LocalSession StartBots(RuntimeConfig config, ReadOnlySpan<HeroType> lineUp = default, SimulationLog? log = null)
    {
        var session = StartLocal(config, log);
        for (var slot = 0; slot < config.NumPlayers; slot++)
            session.SendCommand(new CommandPlayerLoaded { InstanceId = config.InstanceID }, slot);
        session.Step();

        var heroes = session.Verified.With<HeroState>().ToList();
        for (var index = 0; index < lineUp.Length; index++)
            session.SendCommand(new CommandSetHeroClass { Entity = heroes[index], HeroType = lineUp[index] });
        for (var slot = 0; slot < config.NumPlayers; slot++)
            session.SendCommand(new CommandPlayerReady(), slot);
        return session;
    }

    /// <inheritdoc cref="ReplaySession(Ruleset, Recording, SimulationLog)"/>
    public ReplaySession StartReplay(Recording recording, bool useReplayInputs = false, SimulationLog? log = null)
    {
        var session = new ReplaySession(this, recording, log);
        session.Verified.RuntimeConfig.UseReplayInputs = useReplayInputs;
        return session;
    }
}
