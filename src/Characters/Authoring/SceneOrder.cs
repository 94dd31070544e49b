namespace Vorlan.CharacterCreator;

/// <summary>Which of the enabled scenes each character of a batch is photographed in.</summary>
public enum SceneOrder
{
    All,
    Random,

    /// <summary>The scenes in turn, one for each character.</summary>
    Sequential,

    /// <summary>The first of the character's rarity.</summary>
    Rarity,

    /// <summary>Any of the character's rarity.</summary>
    RandomRarity,
}
