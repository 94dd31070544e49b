/*
 * Assembles the client's object graph out of the other catalogues. DirectStart is handed the Fader
 * and Client methods themselves, not their results, so neither object exists until its template is
 * invoked. Client in turn calls Settings, which gathers stages, modes, services, visuals and rule
 * configurations into one object. Settings is new on each call, but static values such as
 * ModeCatalogue.Modes are shared between the calls.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo.Assets;

/// <summary>The client's templates, and the settings that tie all the catalogues together.</summary>
public static class ClientAssets
{
    /// <summary>
    /// Canvases with a lower sort order are meant to lie beneath the fader, so a new screen has to
    /// stay under this number.
    /// </summary>
    public const int ABOVE_ALL_SCREENS = 1000;

    public static Client Client() => new() { m_settings = Settings() };

    public static GameFaderHelper Fader()
    {
        var canvas = new Canvas("Fader")
        {
            SortOrder = ABOVE_ALL_SCREENS,
            Children = { new Panel { Anchor = Anchor.Fill, Color = Color.Black } },
        };
        // The helper keeps a reference to the same canvas that it is put on, so what it fades is
        // its own black panel.
        return new GameFaderHelper { m_faderCanvas = canvas }.On(canvas);
    }

    /// <summary>
    /// Two against two, with the team from the Barbarian faction and the opponents from the
    /// Imperial one.
    /// </summary>
    public static DirectStart DirectStart() => new()
    {
        m_faderPrefab = Fader,
        m_clientPrefab = Client,
        m_team = new(HeroType.Warrior, HeroType.Mage),
        m_opponents = new(HeroType.ImperialWarrior, HeroType.ImperialRanger),
    };

    /// <summary>
    /// The configurations are referred to by name, which the compiler cannot check, so renaming an
    /// asset means changing its string here too. The debug pool is a new list of the arenas plus
    /// the practice yard, while the production pool is the arenas alone.
    /// </summary>
    public static ClientSettings Settings() => new()
    {
        m_uiManagerMain = MainMenu.Manager,
        m_audioManager = AudioAssets.Manager,
        m_vfxManager = EffectCatalogue.Manager,
        m_simVisual = MatchAssets.View,
        m_coopVisual = CouchAssets.View,
        m_services = ServiceCatalogue.Create(),

        m_mainSceneName = SceneCatalogue.MAIN,
        m_stages = StageCatalogue.All,
        m_trainingStages = [StageCatalogue.AgentArena],
        m_ftueStages = [StageCatalogue.PracticeYard],
        m_debugStagePool = [.. StageCatalogue.Arenas, StageCatalogue.PracticeYard],
        m_productionStagePool = StageCatalogue.Arenas,

        m_onlineConfig = ModeCatalogue.Leaderboards,
        m_modeDatabase = ModeCatalogue.Modes,

        m_assets = GameRules.Shipped.Assets,
        m_gameConfig = AssetRef<GameConfig>.Named("Standard"),
        m_battleRoyalConfig = AssetRef<GameConfig>.Named("BattleRoyal"),
        m_battleRoyalDoublesConfig = AssetRef<GameConfig>.Named("BattleRoyalDoubles"),
        m_gtfoModeConfig = AssetRef<GameConfig>.Named("Escape"),
        m_trainingModeConfig = AssetRef<GameConfig>.Named("Training"),
        m_training2V2ModeConfig = AssetRef<GameConfig>.Named("Training2v2"),
        m_heroDatabase = AssetRef<HeroesDatabaseConfig>.Named("Heroes"),
        m_simulationConfig = AssetRef<SimulationConfig>.Named("Simulation"),
        m_systemsConfig = AssetRef<SystemsConfig>.Named("Systems"),
        m_systemsConfigCoop = AssetRef<SystemsConfig>.Named("CoopSystems"),

        m_mlAgentModels = AgentAssets.Models,
        m_heroVisualDatabase = HeroCatalogue.Heroes(GameRules.Shipped.Assets),
    };
}
