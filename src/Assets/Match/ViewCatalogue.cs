namespace Vorlan.Zelvo.Assets;

/// <summary>What shows each entity of a match, by the name of its prototype. An entity that is not listed is not seen.</summary>
public static class ViewCatalogue
{
    public static Dictionary<string, Template<EntityView>> Create() => new()
    {
    };
}
