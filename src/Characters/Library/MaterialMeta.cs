namespace Vorlan.CharacterCreator;

/// <summary>A material set's place in its item. It is the source of truth for the set's count and rarity.</summary>
public sealed class MaterialMeta
{
    public required MaterialData MaterialData;
    public float Amount;

    /// <summary>The weight inside the item: this amount over the sum of all.</summary>
    [ReadOnly]
    public float Rarity;

    public RarityType RarityType;
}
