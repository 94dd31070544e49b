namespace Vorlan.Zelvo.Assets;

/// <summary>Every scene of the game, by name.</summary>
public static class SceneCatalogue
{
    public const string BOOT = "scene_boot";

    public static Dictionary<string, Template<Node>> Create() => new()
    {
    };
}
