/*
 * Wires up the two halves of a match: Manager makes the session node with its entity views, and
 * the View methods make the visual that takes input and moves cameras. The View without parameters
 * calls the other one with a new input and a battle camera, then adds the agents.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Assets;

/// <summary>What runs a match and what shows it.</summary>
public static class MatchAssets
{
    internal static FloatCurve SlowMoCurve { get; } = new((0.15f, 0), (0.35f, 1));

    /// <param name="scenery">Holds the views of the map's own entities, if it has any.</param>
    public static QuantumManager Manager(
        int instanceId = 0, Node? scenery = null, IReadOnlyDictionary<string, Template<EntityView>>? entityViews = null)
    {
        // Without a set of its own, a session shows entities by FightViews.All.
        var views = new EntityViewUpdater { m_views = entityViews ?? FightViews.All, m_scenery = scenery };
        return new QuantumManager { m_instanceId = instanceId, m_quantumEntityViewUpdater = views }
            .On(new Node("Session") { Children = { views } });
    }

    public static SimVisual View()
    {
        var camera = CameraRigs.Battle(GameRules.Shipped.Assets.Find<GameConfig>(GameRules.STANDARD_MODE));
        var view = View(new PlayerInput(), [camera]);
        // The overload only refers to the cameras, so this one has to be put into the tree here.
        view.Node.Children.Add(camera);
        return AgentAssets.WithAgents(view);
    }

    /// <summary>The cameras are for the caller to place.</summary>
    public static SimVisual View(PlayerInput input, CameraController[] cameras)
    {
        var rules = GameRules.Shipped;
        // The same input is a component of the root and a field of the visual, so both use one
        // instance.
        var root = new Node("Match view") { Components = { input } };
        return new SimVisual
        {
            m_playerInput = input,
            m_abilityDatabase = HeroCatalogue.Abilities,
            m_heroDatabase = rules.Heroes,
            m_factionDatabase = FactionCatalogue.Factions,
            m_cameraControllers = cameras,
            m_colourProfiles = ColourProfiles.Standard,
            m_slowMoCurve = SlowMoCurve,
            m_displayresultsTime = 2,
        }.On(root);
    }
}
