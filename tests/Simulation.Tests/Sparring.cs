/*
 * Builds a simulator on a bare map from the game's YAML kits plus whatever abilities or assets a
 * test passes in, and puts it straight into battle. Tests add heroes, trigger abilities by signal
 * through Use, let time pass with Step or Wait, and read the outcome from the frame, Hits or Log.
 * Recorded lists fill when events are delivered, which Use does at once and Step does after each
 * tick. The kit texts and the plain asset database are static and shared, while the frame, the
 * systems and the lists belong to one instance.
 */
using Quantum.Zelvo.HeroSystems;

namespace Quantum.Tests;

/// <summary>Heroes on an empty floor who do only what they are told, with the game's kits and any abilities a test adds.</summary>
internal sealed class Sparring
{
    private const string FLOOR = """
        Floor:
          type: Map
          navMesh: {name: Navmesh, size: [80, 80]}
          entities:
            - components:
                Transform3D: {position: [0, -1, 0]}
                PhysicsCollider3D: {isStatic: true, shape: {type: Box, extents: [41, 1, 41]}}
                GroundTag: {}
        Rules:
          type: GameConfig
          endGameTime: 2
          distanceToWaypoint: 1
          playerSpawnConfigs: [{}, {}]
          timeNearZeroVelocity: 0.35
          abilityTelegraphData: {circleTelegraph: CircleTelegraph, lineTelegraph: LineTelegraph, arcTelegraph: ArcTelegraph}
        """;

    /// <summary>
    /// Has to stand above s_plainAssets: static initialisers run in textual order, and the Load
    /// call there spreads this array.
    /// </summary>
    private static readonly (string File, string Text)[] s_kits =
    [
        .. new[] { "heroes", "abilities", "items", "bots" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "data", folder), "*.yaml"))
            .Select(file => (Path.GetFileName(file), File.ReadAllText(file))),
    ];

    private static readonly AssetDatabase s_plainAssets = Load("");

    private readonly Simulator m_simulator;

    /// <param name="abilities">Lines of the form <c>Name: [effects]</c>.</param>
    /// <param name="assets">Any other entries, written in full.</param>
    public Sparring(string abilities = "", string assets = "")
    {
        // Splitting at the first colon alone leaves those inside the effects intact: "Push:
        // [{force: 2}]" gives the name Push and the whole list as its effects. A line without a
        // colon would fail at parts[1].
        var entries = abilities.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(':', 2))
            .Select(parts => $"{parts[0]}: {{type: HeroAbility, onActivate: {parts[1]}}}\n");
        var yaml = string.Concat(entries) + assets;
        var config = new RuntimeConfig
        {
            Map = AssetRef<Map>.Named("Floor"),
            GameConfig = AssetRef<GameConfig>.Named("Rules"),
            HeroDatabase = AssetRef<HeroesDatabaseConfig>.Named("Heroes"),
        };
        // With nothing added, the shared database serves, which spares parsing all the kits again
        // for each test.
        m_simulator = new(yaml == "" ? s_plainAssets : Load(yaml), config, log: new((_, message) => Log.Add(message)), systems: Systems());
        Frame = m_simulator.Start();
        Frame.GetOrAddSingleton<GameGlobalState>().GameState = GameState.Battle;
        Frame.ResolveList(Frame.GlobalState.TeamStatuses).Assign([new() { HeroCount = 9 }, new() { TeamIndex = 1, HeroCount = 9 }]);
        Hits = Record<EventHeroDamageTaken>();
    }

    public Frame Frame { get; }

    public List<string> Log { get; } = [];

    public List<EventHeroDamageTaken> Hits { get; }

    public static AssetDatabase Load(string yaml) =>
        AssetLoader.Load([.. s_kits, ("floor.yaml", FLOOR), ("test.yaml", yaml == "" ? "{}" : yaml)], typeof(HeroAbility).Assembly);

    /// <summary>Adds a hero that faces +Z.</summary>
    public EntityRef Add(int team, FP x, FP z, HeroType type = HeroType.Guardian, EntityRef target = default)
    {
        var config = Frame.HeroDatabase.GetHeroConfig(type)!;
        var hero = Frame.Create(config.HeroPrototype);
        // The state goes on before the signal below, so that its handlers can find the hero's
        // type, team and health.
        Frame.Set(hero, new HeroState { CurrentHealth = config.Health, HeroTypeIndex = (int)type, TeamIndex = team });
        Frame.Add(hero, new HeroAIStateComponent { TargetEntity = target });
        Frame.Signals.OnRecalculateBaseStats(hero);
        Place(hero, x, z);
        return hero;
    }

    public void Place(EntityRef entity, FP x, FP z) => Frame.Get<Transform3D>(entity).Position = new(x, 0, z);

    public void Use(EntityRef source, string ability, EntityRef target = default)
    {
        Frame.Signals.OnAbilityActivate(source, target, AssetRef<HeroAbility>.Named(ability));
        m_simulator.Events.Deliver();
    }

    public void Step(int ticks = 1)
    {
        for (var tick = 0; tick < ticks; tick++)
        {
            m_simulator.Step(Frame);
            m_simulator.Events.Deliver();
        }
    }

    /// <summary>
    /// Rounds up, so that at least the given time passes: with ticks of 0.02 s, 0.75 s would be
    /// 37.5 ticks and becomes 38.
    /// </summary>
    public void Wait(FP seconds) => Step(FPMath.CeilToInt(seconds / Frame.DeltaTime));

    public List<T> Record<T>() where T : struct, IEvent
    {
        // The caller gets the live list, which keeps growing with later deliveries. Events
        // delivered before this call are missing from it.
        var raised = new List<T>();
        m_simulator.Events.Subscribe<T>(raised.Add);
        return raised;
    }

    public int HitsOn(EntityRef hero) => Hits.Count(hit => hit.Entity == hero);

    public ref FP Health(EntityRef hero) => ref Frame.Get<HeroState>(hero).CurrentHealth;

    public int Count<T>() where T : unmanaged, IComponent => Frame.With<T>().Count();

    /// <summary>
    /// Creates new systems for each simulator, so that what an instance keeps in its fields stays
    /// within one ring.
    /// </summary>
    private static GameSystem[] Systems() =>
    [
        new HeroStatsSystem(), new AbilityCooldownSystem(), new HeroDelayedAbilitiesSystem(), new StatusSystem(), new AbilitySystem(),
        new HeroDamageSystem(), new HeroCounterSystem(), new HeroDeathSystem(), new HeroDodgeSystem(), new HeroPullSystem(),
        new HeroPhysicsSystem(), new HeroStunnedSystem(), new HeroLeapSystem(), new BezierSplineSystem(), new ProjectileSystem(),
        new BoomerangSystem(), new ProjectileCollisionSystem(), new EffectAreaSystem(), new EffectAreaCollisionSystem(),
        new AbilityTelegraphSystem(), new PhysicsSystem3D(),
    ];
}
