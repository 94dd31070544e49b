namespace Vorlan.Zelvo.Assets;

/// <summary>The places of the game, each with its own lighting. Their meshes are built on the first visit and kept.</summary>
public static class StageScenery
{
    /// <summary>On the view-side colliders of walls and obstacles.</summary>
    public const string ENVIRONMENT_TAG = "Environment";

    private static readonly MenuScenery s_menu = new();

    private static readonly Dictionary<StageSettings, ArenaScenery> s_arenas = new()
    {
        [StageCatalogue.StoneCircle] = new StoneCircleScenery(),
        [StageCatalogue.TempleCourtyard] = new TempleScenery(),
        [StageCatalogue.FrozenRuin] = new FrozenRuinScenery(),
        [StageCatalogue.PracticeYard] = new PracticeYardScenery(),
        [StageCatalogue.AgentArena] = new AgentArenaScenery(),
    };

    /// <summary>The ground collider is on the ground layer, and each moving obstacle is a view of its map entity.</summary>
    public static Node For(StageSettings stage) => s_arenas[stage].BuildWithColliders();

    /// <summary>Its walls and obstacles as agents' rays meet them, with nothing to see.</summary>
    public static Node CollidersOf(StageSettings stage) => s_arenas[stage].BuildCollidersOnly();

    /// <summary>For a camera that looks along +Z at heroes who stand within 5 of the origin.</summary>
    public static Node MenuBackdrop() => new("Backdrop")
    {
        Layer = LayerMasks.LayerOf(LayerMasks.s_ground),
        Components = { new BoxCollider { Size = new(30, 2, 30), Center = -Vector3.UnitY } },
        Children = { s_menu.Build() },
    };
}
