namespace Vorlan.CharacterCreator;

// A character as a row of a batch file. Nothing is quoted, so names hold no comma, colon or line break.
public sealed partial class CustomisationData
{
    public string Headers() => "SeedId,ItemLibrary,RarityType,"
        + string.Concat(EquippedItems.Select(slot => $"{slot.ItemType} ItemData,{slot.ItemType} MaterialData,{slot.ItemType} Rarity,"))
        + "InventoryItems";

    public string Serialize() => $"{SeedId},{ItemLibrary},{RarityType},{SerializeDataOnly()}{string.Join<ItemData>(':', InventoryItems)}";

    /// <summary>What the character wears: two characters are the same when this is, whatever their seeds.</summary>
    public string SerializeDataOnly() => string.Concat(EquippedItems.Select(slot =>
        $"{slot.ItemData?.ObjectName ?? "itemData_None"},{slot.MaterialData?.ObjectName ?? "matData_None"},"
        + $"{slot.MaterialData?.RarityType ?? RarityType.None},"));
}
