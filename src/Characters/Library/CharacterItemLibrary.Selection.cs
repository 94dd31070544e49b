namespace Vorlan.CharacterCreator;

// From a slot's value to an item and a material set, and back.
public partial class CharacterItemLibrary
{
    private const float NOT_FOUND = -1;

    /// <summary>The material sets of a group that pass the filter, and the sum of their weights. Item weights play no part.</summary>
    public static float FilterItems(ItemGroup group, RarityType max, RarityType min, out List<(MaterialMeta Meta, ItemData Item)> pairs)
    {
        pairs = [];
        var total = 0f;
        foreach (var item in WeightedItems(group))
        {
            foreach (var meta in item.MaterialMetas)
            {
                if (!Passes(meta.RarityType, max, min))
                    continue;

                pairs.Add((meta, item));
                total += meta.Rarity;
            }
        }

        return total;
    }

    public bool TryGetItem(ItemType type, float select, out ItemData? item, out MaterialData? material)
    {
        foreach (var (candidate, _, end, weight) in m_itemGroup.Where(group => group.ItemType == type).SelectMany(Intervals))
        {
            if (select > end)
                continue;

            // From the end back, as stored values were picked: the running sum less the weight need not be the sum before it.
            var position = Maths.InverseLerp(end - weight, end, select);
            (item, material) = (candidate, Shares(candidate).FirstOrDefault(share => position <= share.End).Material);
            return true;
        }

        (item, material) = (null, null);
        return false;
    }

    /// <summary>Where nothing passes the filter the minimum is dropped, and after that the filter.</summary>
    public bool TryGetItem(ItemType type, float select, RarityType max, RarityType min, out ItemData? item, out MaterialData? material)
    {
        (item, material) = (null, null);
        if (GroupAt(type) is not { } group)
            return false;

        (item, material) = PairsFrom(group, select, max, min).FirstOrDefault(pair => Passes(pair.Material.RarityType, max, min));
        if (item is null && min != RarityType.None)
            (item, material) = PairsFrom(group, select, max, RarityType.None).FirstOrDefault();
        if (item is null)
        {
            item = WeightedItems(group).FirstOrDefault();
            material = item?.MaterialMetas.LastOrDefault(meta => meta.Rarity > 0)?.MaterialData;
        }

        return item is not null;
    }

    /// <summary>The middle of the material set's share of the item's interval, so that picking it gives the pair back.</summary>
    public float GetSelect(ItemType type, ItemData item, MaterialData? material)
    {
        var intervals = GroupAt(type) is { } group ? Intervals(group) : [];
        foreach (var (_, start, end, _) in intervals.Where(interval => interval.Item == item))
        {
            if (material is null || item.MaterialMetas.Length == 0)
                return start;

            if (MiddleOf(item, material) is { } middle)
                return start + (end - start) * middle;
        }

        Log.Warning("GetSelect: ItemData or MaterialData not found.");
        return NOT_FOUND;
    }

    public bool TryGetSelect(MaterialData material, ItemType type, out float select)
    {
        var item = GroupAt(type)?.Items.FirstOrDefault(item => item.MaterialMetas.Any(meta => meta.MaterialData == material));
        select = item is null ? NOT_FOUND : GetSelect(type, item, material);
        return item is not null;
    }

    public bool TryGetSelect(ItemData item, ItemType type, out float select)
    {
        var isListed = GroupAt(type)?.Items.Contains(item) ?? false;
        select = isListed ? GetSelect(type, item, item.MaterialMetas.FirstOrDefault()?.MaterialData) : NOT_FOUND;
        return isListed;
    }

    private static bool Passes(RarityType rarity, RarityType max, RarityType min) =>
        (max == RarityType.None || rarity <= max) && (min == RarityType.None || rarity >= min);

    private static IEnumerable<ItemData> WeightedItems(ItemGroup group) =>
        group.ItemMetas.Where(meta => meta.Rarity > 0).Select(meta => meta.ItemData).OfType<ItemData>();

    private static IEnumerable<(ItemData Item, float Start, float End, float Weight)> Intervals(ItemGroup group)
    {
        var sum = 0f;
        foreach (var meta in group.ItemMetas)
        {
            if (meta.ItemData is { } item)
                yield return (item, sum, sum += meta.Rarity, meta.Rarity);
        }
    }

    /// <summary>The middle of the material set's stretch of 0 to 1, or nothing when the item has no such set.</summary>
    private static float? MiddleOf(ItemData item, MaterialData material)
    {
        var total = item.MaterialMetas.Aggregate(0f, (sum, meta) => sum + meta.Rarity);
        var start = 0f;
        foreach (var meta in item.MaterialMetas)
        {
            var end = start + meta.Rarity;
            if (meta.MaterialData == material)
                return total != 0 ? Maths.Clamp01((start + (end - start) * 0.5f) / total) : 0;
            start = end;
        }

        return null;
    }

    /// <summary>Each material set's stretch of 0 to 1.</summary>
    private static IEnumerable<(MaterialData? Material, float Start, float End)> Shares(ItemData item)
    {
        // Summed in single precision like the running sum, so that the last share ends at exactly 1.
        var total = item.MaterialMetas.Aggregate(0f, (sum, meta) => sum + meta.Rarity);
        var sum = 0f;
        foreach (var meta in item.MaterialMetas)
            yield return (meta.MaterialData, Maths.InverseLerp(0, total, sum), Maths.InverseLerp(0, total, sum += meta.Rarity));
    }

    /// <summary>The filtered pair that the value falls on, and all after it.</summary>
    private static IEnumerable<(ItemData Item, MaterialData Material)> PairsFrom(
        ItemGroup group, float select, RarityType max, RarityType min)
    {
        var total = FilterItems(group, max, min, out var pairs);
        var sum = 0f;
        foreach (var (meta, item) in pairs)
        {
            sum += meta.Rarity;
            if (total > 0 && select <= Maths.Clamp01(sum / total))
                yield return (item, meta.MaterialData);
        }
    }

    private ItemGroup? GroupAt(ItemType type) => (int)type < m_itemGroup.Length ? m_itemGroup[(int)type] : null;
}
