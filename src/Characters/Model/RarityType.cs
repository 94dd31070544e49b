namespace Vorlan.CharacterCreator;

/// <summary>How rare a material set is. As one side of a filter, <see cref="None"/> leaves that side open.</summary>
public enum RarityType
{
    None = -1,
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
    Mythic,
    OneOfOne,
}
