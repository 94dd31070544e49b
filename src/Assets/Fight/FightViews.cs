namespace Vorlan.Zelvo.Assets;

/// <summary>What shows each entity of a match, by the name of its prototype. An entity that is not listed is not seen.</summary>
public static class FightViews
{
    public static IReadOnlyDictionary<string, Template<EntityView>> All { get; } = new Dictionary<string, Template<EntityView>>
    {
        ["HeroBody"] = HeroViews.Full,
        ["CircleTelegraph"] = TelegraphViews.Circle,
        ["LineTelegraph"] = TelegraphViews.Line,
        ["ArcTelegraph"] = TelegraphViews.Arc,
    };
}
