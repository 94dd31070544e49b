using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>
/// One arena: the scene that shows it and the map that it is played on, which carries its colliders, paths and spawn points.
/// </summary>
public sealed class StageSettings
{
    /// <summary>The key of every look-up, stored replays included.</summary>
    public required string SceneName;

    public required string Name;
    public required AssetRef<Map> Map;
    public bool IsAgentCompatible;
}
