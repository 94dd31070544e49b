using Quantum.Zelvo;

namespace Vorlan.Zelvo.Assets;

/// <summary>What runs a match and what shows it.</summary>
public static class MatchAssets
{
    internal static FloatCurve SlowMoCurve { get; } = new((0.15f, 0), (0.35f, 1));

    /// <param name="scenery">Holds the views of the map's own entities, if it has any.</param>
    public static QuantumManager Manager(int instanceId = 0, Node? scenery = null)
    {
        var views = new EntityViewUpdater { m_views = FightViews.All, m_scenery = scenery };
        return new QuantumManager { m_instanceId = instanceId, m_quantumEntityViewUpdater = views }
            .On(new Node("Session") { Children = { views } });
    }

    public static SimVisual View()
    {
        var rules = GameRules.Shipped;
        var root = new Node("Match view")
        {
            Components = { new PlayerInput().As(out var input) },
            Children = { CameraRigs.Battle(rules.Assets.Find<GameConfig>(GameRules.STANDARD_MODE)).As(out var camera) },
        };
        return new SimVisual
        {
            m_playerInput = input,
            m_abilityDatabase = HeroCatalogue.Abilities,
            m_heroDatabase = rules.Heroes,
            m_factionDatabase = FactionCatalogue.Factions,
            m_cameraControllers = [camera],
            m_colourProfiles = ColourProfiles.Standard,
            m_slowMoCurve = SlowMoCurve,
            m_displayresultsTime = 2,
        }.On(root);
    }
}
