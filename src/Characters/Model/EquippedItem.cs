namespace Vorlan.CharacterCreator;

/// <summary>One slot of a character: the value that selects its item, and what that value came to.</summary>
public struct EquippedItem
{
    public string Name;
    public ItemType ItemType;
    public RarityType RarityType;

    /// <summary>Off locks the slot: generation then leaves <see cref="Select"/> alone.</summary>
    public bool GenerateRandomEnabled;

    public bool IsModified;
    public ItemData? ItemData;
    public MaterialData? MaterialData;

    /// <summary>From 0 to 1, along the cumulative weights of the slot's group.</summary>
    public float Select;

    public float Generated;
    public ItemData? ExcludedBy;

    public static EquippedItem Empty(ItemType type) =>
        new() { Name = type.ToString(), ItemType = type, RarityType = RarityType.None, GenerateRandomEnabled = true };

    public void Wear(ItemData? item, MaterialData? material) =>
        (ItemData, MaterialData, RarityType) = (item, material, material?.RarityType ?? RarityType.None);
}
