namespace Vorlan.CharacterCreator;

/// <summary>An item's place in its group. <paramref name="Rarity"/> is its weight, used as stored: a group's should sum to 1.</summary>
public readonly record struct ItemMeta(string Name, ItemData? ItemData, float Amount, float Rarity);

/// <summary>Everything that a library offers for one slot.</summary>
public readonly record struct ItemGroup(string Name, ItemType ItemType, float TotalItems, float TotalMaterials, ItemMeta[] ItemMetas)
{
    public IEnumerable<ItemData> Items => ItemMetas.Select(meta => meta.ItemData).OfType<ItemData>();

    public static ItemGroup Of(ItemType type, params ItemMeta[] metas) => new(
        type.ToString(), type, metas.Sum(meta => meta.Amount), metas.Sum(meta => meta.ItemData?.MaterialMetas.Length ?? 0), metas);
}
