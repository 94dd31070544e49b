/*
 * Gathers the client's templates, stage lists, visual databases and rule-data references in public
 * fields, and hands them to the client's states through get-only properties. The AssetRef fields
 * are only keys: each property that returns a rule config looks its key up in m_assets on every
 * read, so that database must hold whatever the keys point to. The other properties return the
 * stored object itself, so all callers share the same arrays and databases. Stages are matched by
 * scene name, which is how LoadAssets and GameState turn a loaded or requested scene into its
 * settings.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Audio;
using Vorlan.Lockstep;
using Vorlan.ML;
using Vorlan.VFX;
using Vorlan.Zelvo.Online;

namespace Vorlan.Zelvo;

/// <summary>The root of the game's configuration. The running game only reads it.</summary>
public sealed class ClientSettings
{
    /// <summary>
    /// Must be named when the object is built, but may be set to null, so readers have to check it.
    /// </summary>
    public required Template<UIManagerMain>? m_uiManagerMain;
    public required Template<AudioManager> m_audioManager;
    public required Template<VFXManager> m_vfxManager;
    public required Template<SimVisual> m_simVisual;
    public required Template<CouchCoopVisual> m_coopVisual;

    /// <summary>Created once, in this order, and kept across scenes.</summary>
    public required Template<Component>[] m_services;

    /// <summary>
    /// LoadAssets compares the active scene's name with this to choose the menu state, so it must
    /// match the scene's name exactly, case included.
    /// </summary>
    public required string m_mainSceneName;

    /// <summary>Every arena; at least one.</summary>
    public required StageSettings[] m_stages;

    /// <summary>Where agents are trained.</summary>
    public StageSettings[] m_trainingStages = [];

    /// <summary>Where players practise.</summary>
    public StageSettings[] m_ftueStages = [];

    public StageSettings[] m_debugStagePool = [];

    /// <summary>What menus and lobbies draw from.</summary>
    public StageSettings[] m_productionStagePool = [];

    public required OnlineConfig m_onlineConfig;

    /// <summary>The rule data, in which the references below are looked up.</summary>
    public required AssetDatabase m_assets;

    public required AssetRef<GameConfig> m_gameConfig;
    public required AssetRef<GameConfig> m_battleRoyalConfig;
    public required AssetRef<GameConfig> m_battleRoyalDoublesConfig;
    public required AssetRef<GameConfig> m_gtfoModeConfig;
    public required AssetRef<GameConfig> m_trainingModeConfig;
    public required AssetRef<GameConfig> m_training2V2ModeConfig;
    public required AssetRef<HeroesDatabaseConfig> m_heroDatabase;
    public required AssetRef<SimulationConfig> m_simulationConfig;
    public required AssetRef<SystemsConfig> m_systemsConfig;
    /// <summary>
    /// CouchCoopState puts this into its match config before it starts the session.
    /// </summary>
    public required AssetRef<SystemsConfig> m_systemsConfigCoop;

    public required HeroVisualDatabase m_heroVisualDatabase;
    public required ModeDatabase m_modeDatabase;
    public MLAgentModels m_mlAgentModels = new();

    public Template<UIManagerMain>? UIManagerMain => m_uiManagerMain;
    public Template<AudioManager> AudioManager => m_audioManager;
    public Template<VFXManager> VFXManager => m_vfxManager;
    public Template<SimVisual> SimVisual => m_simVisual;
    public Template<CouchCoopVisual> CoopVisual => m_coopVisual;
    public Template<Component>[] Services => m_services;
    public string MainSceneName => m_mainSceneName;

    public StageSettings[] Stages => m_stages;
    public StageSettings[] TrainingStages => m_trainingStages;
    public StageSettings[] FtueStages => m_ftueStages;
    public StageSettings[] DebugStagePool => m_debugStagePool;
    /// <summary>
    /// GameState.GetStageSettings picks from this by position, so reordering or shortening the
    /// array changes which stage an index means.
    /// </summary>
    public StageSettings[] ProductionStagePool => m_productionStagePool;
    public OnlineConfig OnlineConfig => m_onlineConfig;

    public AssetDatabase Assets => m_assets;
    public GameConfig GameConfig => m_assets.Find(m_gameConfig);
    public GameConfig BattleRoyalConfig => m_assets.Find(m_battleRoyalConfig);
    public GameConfig BattleRoyalDoublesConfig => m_assets.Find(m_battleRoyalDoublesConfig);
    public GameConfig GtfoModeConfig => m_assets.Find(m_gtfoModeConfig);
    /// <summary>
    /// The choice is made on each read: TwoVsTwo gives the 2v2 rules and every other setup gives
    /// the plain training rules, so a changed setup shows at the next read.
    /// </summary>
    public GameConfig TrainingModeConfig =>
        m_assets.Find(MLConfig.VersusSetup == MLVersusSetup.TwoVsTwo ? m_training2V2ModeConfig : m_trainingModeConfig);
    public HeroesDatabaseConfig HeroDatabase => m_assets.Find(m_heroDatabase);
    public SimulationConfig SimulationConfig => m_assets.Find(m_simulationConfig);
    public SystemsConfig SystemsConfig => m_assets.Find(m_systemsConfig);
    public SystemsConfig SystemsConfigCoop => m_assets.Find(m_systemsConfigCoop);

    public HeroVisualDatabase HeroVisualDatabase => m_heroVisualDatabase;
    public ModeDatabase ModeDatabase => m_modeDatabase;
    public MLAgentModels MlAgentModels => m_mlAgentModels;

    /// <summary>
    /// Searches m_stages alone, so a stage listed only in a training, practice or pool array is not
    /// found. The first exact match wins, and an unknown name gives null.
    /// </summary>
    public StageSettings? GetStageByName(string stageName) => Array.Find(m_stages, stage => stage.SceneName == stageName);
}
