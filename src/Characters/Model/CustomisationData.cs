/*
 * Turns a seed into a dressed character. GenerateSelection gives each slot a value,
 * UpdateCustomisation looks the values up in the library, settles conflicts and derives the
 * rarity, and UpdateSelection writes the canonical values back. The steps share EquippedItems, and
 * m_equippedSelects remembers the values seen at the last update. CleanData has to run before
 * slots are set or generated, because it builds the slot array.
 */
namespace Vorlan.CharacterCreator;

/// <summary>A character: a seed, and for each slot of the body a value that its library turns into an item and a material set.</summary>
public sealed partial class CustomisationData
{
    public int SeedId;
    public CharacterItemLibrary? ItemLibrary;
    public RarityType RarityType = RarityType.None;
    public EquippedItem[] EquippedItems = [];

    /// <summary>Everything that the worn items forbid.</summary>
    public ItemData[] InventoryItems = [];

    // Absent means "as stored": the slots are taken as resolved, so loading a character never rolls it again.
    private float[]? m_equippedSelects;

    public void CleanData()
    {
        var types = Enum.GetValues<ItemType>();
        // Only the length is tested. A rebuild keeps the first slot of each type, adds empty ones
        // and follows enum order, so that a slot's index equals its type's value, as SetSelect
        // requires.
        if (EquippedItems.Length != types.Length)
            EquippedItems =
                [.. types.Select(type => EquippedItems.FirstOrDefault(slot => slot.ItemType == type, EquippedItem.Empty(type)))];
    }

    /// <summary>The copy shares the library and its assets, and counts as stored.</summary>
    public CustomisationData DeepCopy() => new()
    {
        SeedId = SeedId,
        ItemLibrary = ItemLibrary,
        RarityType = RarityType,
        EquippedItems = [.. EquippedItems],
        InventoryItems = [.. InventoryItems],
    };

    public void GenerateSelection(int seed)
    {
        SeedId = seed;
        for (var i = 0; i < EquippedItems.Length; i++)
        {
            // EquippedItem is a struct, so without ref the writes would go to a copy.
            ref var slot = ref EquippedItems[i];
            // Seeding per slot keeps each draw independent of the others: with seed 7, slot 3
            // draws from seed 10 whether or not slot 2 is locked. Near int.MaxValue the sum wraps
            // instead of throwing.
            SeededRandom.Seed(unchecked(seed + i));
            slot.Generated = SeededRandom.Value();
            if (slot.GenerateRandomEnabled)
                slot.Select = slot.Generated;
        }

        ExpectChange();
    }

    /// <summary>Sets a slot by hand; the next update resolves it.</summary>
    public void SetSelect(ItemType type, float select)
    {
        EquippedItems[(int)type].Select = select;
        ExpectChange();
    }

    /// <summary>Resolves the slots if a value has changed since the last call, and says whether it did.</summary>
    public bool UpdateCustomisation(RarityType max, RarityType min)
    {
        if (ItemLibrary is not { } library)
        {
            Log.Error("CharacterCustomizer does not have a library assigned.");
            return false;
        }

        // TakeChanges uses up the change, so it comes after the library check: a call without a
        // library leaves the change pending.
        if (!TakeChanges())
            return false;

        // Items are all picked before any is removed, so a later slot can forbid an earlier one. A
        // forbidden item still forbids: if A excludes B and B excludes C, both B and C come off.
        ApplyExclusions(PickItems(library, max, min));
        if (max != RarityType.None)
            RaiseOneSlotTo(library, max);
        DeriveRarity();
        return true;
    }

    /// <summary>Rewrites every slot's values to the canonical ones of what it wears.</summary>
    public void UpdateSelection()
    {
        if (ItemLibrary is not { } library)
        {
            Log.Error("No ItemLibrary assigned to CharacterCustomisationData");
            return;
        }

        foreach (ref var slot in EquippedItems.AsSpan())
        {
            var select = 0f;
            // The material set is looked up first, then the bare item. An empty slot counts as
            // known with 0, while something the library can't find leaves the slot's values
            // untouched.
            var isKnown = slot.MaterialData is { } material
                ? library.TryGetSelect(material, slot.ItemType, out select)
                : slot.ItemData is not { } item || library.TryGetSelect(item, slot.ItemType, out select);
            if (isKnown)
                slot.Select = slot.Generated = select;
        }
    }

    public void ResetModified()
    {
        foreach (ref var slot in EquippedItems.AsSpan())
        {
            // Locked slots keep their hand-set value.
            if (!slot.GenerateRandomEnabled || !slot.IsModified)
                continue;

            (slot.Select, slot.IsModified) = (slot.Generated, false);
            ExpectChange();
        }
    }

    /// <summary>
    /// An empty snapshot differs from any filled slot array, so the next update resolves. An
    /// existing snapshot is kept, so setting a value to what it already was triggers nothing.
    /// </summary>
    private void ExpectChange() => m_equippedSelects ??= [];

    /// <summary>
    /// The snapshot is renewed on every call. On a stored character the first call finds null,
    /// records the values and returns false; moving a slot from 0.2 to 0.7 then makes the next call
    /// return true.
    /// </summary>
    private bool TakeChanges()
    {
        var before = m_equippedSelects;
        m_equippedSelects = [.. EquippedItems.Select(slot => slot.Select)];
        return before is not null && !before.SequenceEqual(m_equippedSelects);
    }

    /// <summary>Returns the forbidden items, each with the first item that forbade it.</summary>
    private OrderedDictionary<ItemData, ItemData> PickItems(CharacterItemLibrary library, RarityType max, RarityType min)
    {
        var excluded = new OrderedDictionary<ItemData, ItemData>();
        foreach (ref var slot in EquippedItems.AsSpan())
        {
            var isPicked = max == RarityType.None && min == RarityType.None
                ? library.TryGetItem(slot.ItemType, slot.Select, out var item, out var material)
                : library.TryGetItem(slot.ItemType, slot.Select, max, min, out item, out material);
            // A failed lookup leaves the slot wearing what it had.
            if (!isPicked)
                continue;

            slot.Wear(item, material);
            slot.ExcludedBy = null;
            slot.IsModified = !Maths.Approximately(slot.Select, slot.Generated);
            foreach (var forbidden in item!.ExcludeItems)
                excluded.TryAdd(forbidden, item);
        }

        return excluded;
    }

    private void ApplyExclusions(OrderedDictionary<ItemData, ItemData> excluded)
    {
        foreach (ref var slot in EquippedItems.AsSpan())
        {
            if (slot.ItemData is null || !excluded.TryGetValue(slot.ItemData, out var excluder))
                continue;

            slot.Wear(null, null);
            slot.ExcludedBy = excluder;
        }

        InventoryItems = [.. excluded.Keys];
    }

    private void RaiseOneSlotTo(CharacterItemLibrary library, RarityType target)
    {
        // The search visits each slot once, starting after the drawn one and wrapping: with 21
        // slots and start 20 it goes 0, 1, up to 20. It stops at the first slot that can reach the
        // target, and changes nothing if none can.
        var start = SeededRandom.Range(0, EquippedItems.Length);
        for (var step = 1; step <= EquippedItems.Length; step++)
        {
            ref var slot = ref EquippedItems[(start + step) % EquippedItems.Length];
            if (slot.ExcludedBy is null
                && library.TryGetItem(slot.ItemType, slot.Select, target, target, out var item, out var material)
                && material?.RarityType == target)
            {
                slot.Wear(item, material);
                return;
            }
        }
    }

    private void DeriveRarity()
    {
        RarityType = RarityType.None;
        foreach (ref var slot in EquippedItems.AsSpan())
        {
            // None is -1, below every real rarity, so bare slots never raise the result: Common,
            // Epic and None give Epic.
            if (slot.MaterialData is null)
                slot.RarityType = RarityType.None;
            if (slot.RarityType > RarityType)
                RarityType = slot.RarityType;
        }
    }
}
