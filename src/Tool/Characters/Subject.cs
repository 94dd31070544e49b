using System.CommandLine;
using Quantum.Zelvo;
using Vorlan.CharacterCreator;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tool;

/// <summary>The options by which the verbs are told which character to work on, and on which body.</summary>
internal static class Subject
{
    public static Option<int?> Seed { get; } = new("--seed") { Description = "The seed to generate from", HelpName = "S" };

    public static Option<string> Library { get; } = new("--library") { Description = "The library to draw from, such as imperial" };

    public static Option<RarityType> MaxRarity { get; } = Bound("--max-rarity", "The rarity that the character gets");

    public static Option<RarityType> MinRarity { get; } = Bound("--min-rarity", "The least rarity of what it wears");

    public static Option<string> Set { get; } = new("--set") { Description = "A stored set, or draft; a seed keeps its locked slots" };

    public static Option<HeroType?> Rig { get; } = new("--rig")
    {
        Description = $"The hero whose body and poses are used: {string.Join(", ", HeroRigs.Heroes)}",
        HelpName = "HERO",
    };

    /// <summary>Listed in the description, since they are too many to stand in the usage line.</summary>
    public static string SlotsDescription { get; } = $"The slot of the body: {string.Join(", ", Enum.GetNames<ItemType>())}";

    public static Option[] Drawing => [Seed, Library, MaxRarity, MinRarity];

    public static Option[] All => [.. Drawing, Set, Rig];

    /// <summary>The creator with the named set, or else with a blank character of the named library.</summary>
    public static CharacterSetCreator Open(Workbench bench, ParseResult arguments) => Workbench.Open(
        arguments.GetValue(Set) is { } name ? bench.Set(name) : Workbench.Blank("new", bench.Library(arguments.GetValue(Library))),
        arguments.GetValue(Rig));

    /// <summary>The creator with the character of the seed, or with the named set as it is stored.</summary>
    public static CharacterSetCreator Choose(Workbench bench, ParseResult arguments, int? seed)
    {
        var creator = Open(bench, arguments);
        if (seed is not null)
            Generate(creator, seed, arguments);
        else if (arguments.GetValue(Set) is null)
            throw new AuthoringException("Name a character with --seed or --set");
        return creator;
    }

    public static void Generate(CharacterSetCreator creator, int? seed, ParseResult arguments)
    {
        (creator.m_autoRandomSeed, creator.Customisation.SeedId) = (seed is null, seed ?? 0);
        (creator.m_rarityMaxFilter, creator.m_rarityMinFilter) = (arguments.GetValue(MaxRarity), arguments.GetValue(MinRarity));
        creator.GenerateRandom();
    }

    private static Option<RarityType> Bound(string name, string description) =>
        new(name) { Description = description, DefaultValueFactory = _ => RarityType.None };
}
