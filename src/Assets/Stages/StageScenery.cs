namespace Vorlan.Zelvo.Assets;

/// <summary>The places of the game, each with its own lighting. Their meshes are built on the first visit and kept.</summary>
public static class StageScenery
{
    /// <summary>On the view-side colliders of walls and obstacles.</summary>
    public const string ENVIRONMENT_TAG = "Environment";

    private static readonly TempleScenery s_temple = new();
    private static readonly MenuScenery s_menu = new();

    private static readonly Dictionary<StageSettings, ArenaScenery> s_arenas = new()
    {
        [StageCatalogue.StoneCircle] = new StoneCircleScenery(),
        [StageCatalogue.TempleCourtyard] = s_temple,
        [StageCatalogue.FrozenRuin] = new FrozenRuinScenery(),
        [StageCatalogue.PracticeYard] = new PracticeYardScenery(),
        [StageCatalogue.AgentArena] = new AgentArenaScenery(),
    };

    private static Mesh? s_lion;

    /// <summary>All of a stage that stands still. Its ground collider is on the ground layer.</summary>
    public static Node For(StageSettings stage) => s_arenas[stage].BuildWithColliders();

    /// <summary>The view of an obstacle that moves, to be put where its entity is.</summary>
    public static Node MovingObstacle()
    {
        var statue = s_temple.Plan.MovingObstacles[0] with { Spot = default };
        var node = ArenaScenery.Solid(statue);
        node.Components.Add(new MeshRenderer(s_lion ??= TempleBuildings.GuardianLion(statue.HalfSize.X), new Material { Gloss = 0.4f, Rim = 0.5f }));
        return node;
    }

    /// <summary>For a camera that looks along +Z at heroes who stand within 5 of the origin.</summary>
    public static Node MenuBackdrop() => new("Backdrop")
    {
        Layer = LayerMasks.LayerOf(LayerMasks.s_ground),
        Components = { new BoxCollider { Size = new(30, 2, 30), Center = -Vector3.UnitY } },
        Children = { s_menu.Build() },
    };
}
