/*
 * Turns a character set into a plain, writable form and back again. Items, materials and the
 * library are kept by object name only, so reading needs the libraries at hand to resolve them.
 * From copies a set, handing each equipped item to Slot.From; ToSet finds the library, then has a
 * Slot rebuild each equipped item from it. A name that can't be resolved ends the reading with an
 * InvalidDataException that says where it stood.
 */
namespace Vorlan.CharacterCreator;

/// <summary>A character set as it is written down. A slot that is left out is empty.</summary>
internal sealed class SetFile
{
    public string Name = "";
    public string Library = "";
    public int Seed;
    public Dictionary<ItemType, Slot> Slots = [];
    public string[] Inventory = [];

    /// <summary>
    /// Throws if the set has no library, or if two equipped items share an item type, since the
    /// type is the key.
    /// </summary>
    public static SetFile From(CharacterSet set) => new()
    {
        Name = set.Name,
        Library = set.CustomisationData.ItemLibrary?.ObjectName ?? throw new InvalidOperationException($"[{set}] has no library"),
        Seed = set.CustomisationData.SeedId,
        Slots = set.CustomisationData.EquippedItems.ToDictionary(slot => slot.ItemType, Slot.From),
        Inventory = [.. set.CustomisationData.InventoryItems.Select(item => item.ObjectName)],
    };

    public CharacterSet ToSet(string objectName, IEnumerable<CharacterItemLibrary> libraries)
    {
        var library = libraries.FirstOrDefault(library => library.ObjectName == Library)
            ?? throw new InvalidDataException($"library: there is no [{Library}]");
        // Goes through the item types, not the written slots, so a type left out still gets an
        // empty slot. The array is built once because the rarity and the equipped items both read
        // it.
        EquippedItem[] slots =
            [.. Enum.GetValues<ItemType>().Select(type => Slots.GetValueOrDefault(type, new Slot()).ToSlot(type, library))];
        return new CharacterSet
        {
            ObjectName = objectName,
            m_name = Name,
            m_customizationData = new CustomisationData
            {
                SeedId = Seed,
                ItemLibrary = library,
                RarityType = slots.Max(slot => slot.RarityType),
                EquippedItems = slots,
                InventoryItems = [.. Inventory.Select(name => FindItem(library, name, "inventory"))],
            },
        };
    }

    private static ItemData FindItem(CharacterItemLibrary library, string name, string place) =>
        library.GetItemData(name) ?? throw new InvalidDataException($"{place}: [{library}] has no [{name}]");

    public sealed class Slot
    {
        public string? Item;
        public string? Material;
        public float Select;

        /// <summary>Written only where it differs from <see cref="Select"/>.</summary>
        public float? Generated;

        public bool Locked;
        public bool Modified;
        public string? ExcludedBy;

        /// <summary>
        /// With Select 0.3 and Generated 0.7 both are written; with both at 0.3 Generated stays
        /// null, and ToSlot takes it from Select again.
        /// </summary>
        public static Slot From(EquippedItem slot) => new()
        {
            Item = slot.ItemData?.ObjectName,
            Material = slot.MaterialData?.ObjectName,
            Select = slot.Select,
            Generated = slot.Generated == slot.Select ? null : slot.Generated,
            Locked = !slot.GenerateRandomEnabled,
            Modified = slot.IsModified,
            ExcludedBy = slot.ExcludedBy?.ObjectName,
        };

        public EquippedItem ToSlot(ItemType type, CharacterItemLibrary library)
        {
            var item = Item is null ? null : FindItem(library, Item, $"{type}, item");
            var slot = EquippedItem.Empty(type) with
            {
                Select = Select,
                Generated = Generated ?? Select,
                GenerateRandomEnabled = !Locked,
                IsModified = Modified,
                ExcludedBy = ExcludedBy is null ? null : FindItem(library, ExcludedBy, $"{type}, excludedBy"),
            };
            // The throw belongs to the lookup alone: a null Material passes as none, while a named
            // one that isn't found for the item is an error.
            slot.Wear(item, Material is null ? null : CharacterItemLibrary.GetMaterialData(Material, item)
                ?? throw new InvalidDataException($"{type}, material: [{Item}] has no [{Material}]"));
            return slot;
        }
    }
}
