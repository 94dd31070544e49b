/*
 * Defines the stages as settings objects that are built once and shared by everyone who reads
 * them. Static initialisers run from top to bottom, so the single stages must stay above the
 * arrays that collect them.
 */
using Vorlan.Lockstep;

namespace Vorlan.Zelvo.Assets;

/// <summary>The arenas: each pairs a scene of the <see cref="SceneCatalogue"/> with a map from data/arenas.</summary>
public static class StageCatalogue
{
    public static StageSettings StoneCircle { get; } = new()
    {
        SceneName = "scene_stage_circle",
        Name = "Stone Circle",
        Map = AssetRef<Map>.Named("StoneCircle"),
        IsAgentCompatible = true,
    };

    public static StageSettings TempleCourtyard { get; } = new()
    {
        SceneName = "scene_stage_temple",
        Name = "Temple Courtyard",
        Map = AssetRef<Map>.Named("TempleCourtyard"),
        IsAgentCompatible = true,
    };

    public static StageSettings FrozenRuin { get; } = new()
    {
        SceneName = "scene_stage_ruin",
        Name = "Frozen Ruin",
        Map = AssetRef<Map>.Named("FrozenRuin"),
        IsAgentCompatible = true,
    };

    /// <summary>
    /// Leaves IsAgentCompatible at its default, unlike the other stages here.
    /// </summary>
    public static StageSettings PracticeYard { get; } = new()
    {
        SceneName = "scene_stage_yard",
        Name = "Practice Yard",
        Map = AssetRef<Map>.Named("PracticeYard"),
    };

    public static StageSettings AgentArena { get; } = new()
    {
        SceneName = "scene_stage_training",
        Name = "Agent Arena",
        Map = AssetRef<Map>.Named("AgentArena"),
        IsAgentCompatible = true,
    };

    /// <summary>Those that matches are drawn on.</summary>
    public static StageSettings[] Arenas { get; } = [StoneCircle, TempleCourtyard, FrozenRuin];

    /// <summary>
    /// Must stay below Arenas, since spreading that while it is still null would throw. Gives five
    /// stages, the three arenas first.
    /// </summary>
    public static StageSettings[] All { get; } = [.. Arenas, PracticeYard, AgentArena];
}
