/*
 * Converts a library to and from the plain objects that CharacterYaml writes and reads. From
 * replaces references with names, and ToLibrary looks those names up again, meshes and materials
 * in CharacterArt and excluded items among the library's own. Item and MaterialSet do the same for
 * their own level. A name that can't be found raises InvalidDataException, to which
 * CharacterYaml.Read adds the file name.
 */
namespace Vorlan.CharacterCreator;

/// <summary>A library as it is written down, with its items and their material sets inside it.</summary>
internal sealed class LibraryFile
{
    public string[] DefaultMaterials = [];
    public Dictionary<ItemType, Item[]> Slots = [];

    /// <summary>
    /// Entries without an item are dropped, because Item.From needs one. ToDictionary throws if two
    /// groups share an item type.
    /// </summary>
    public static LibraryFile From(CharacterItemLibrary library) => new()
    {
        DefaultMaterials = [.. library.DefaultMaterials.Select(material => material.Name)],
        Slots = library.ItemGroup.ToDictionary(
            group => group.ItemType,
            group => group.ItemMetas.Where(meta => meta.ItemData is not null).Select(Item.From).ToArray()),
    };

    /// <summary>
    /// Every ItemType gets a group, in enum order, even if the file omits the slot, because the
    /// type's value indexes the groups.
    /// </summary>
    public CharacterItemLibrary ToLibrary(string name, CharacterArt art)
    {
        var library = new CharacterItemLibrary
        {
            ObjectName = name,
            m_defaultMaterials = [.. DefaultMaterials.Select(material => Find(art.Materials, material, "defaultMaterials"))],
            m_itemGroup = [.. Enum.GetValues<ItemType>().Select(type =>
                ItemGroup.Of(type, [.. Slots.GetValueOrDefault(type, []).Select(item => item.ToMeta(type, art))]))],
        };

        // Names must be unique across the whole library, not just within a slot, since an
        // exclusion gives only a name.
        var items = new Dictionary<string, ItemData>();
        foreach (var item in library.Items)
        {
            if (!items.TryAdd(item.ObjectName, item))
                throw new InvalidDataException($"[{item}] is listed twice");
        }

        // Exclusions wait for this second pass because an item may name one that is listed later
        // or in another slot, such as a shirt excluding a piece of hair.
        foreach (var item in Slots.Values.SelectMany(group => group))
            items[item.Name].m_excludeItems = [.. item.Excludes.Select(excluded => Find(items, excluded, $"{item.Name}, excludes"))];
        return library;
    }

    /// <summary>
    /// The place tells the reader which entry holds the bad name, as in "mesh_a, mesh: there is no
    /// [b]".
    /// </summary>
    private static T Find<T>(IReadOnlyDictionary<string, T> known, string name, string place) =>
        known.TryGetValue(name, out var found) ? found : throw new InvalidDataException($"{place}: there is no [{name}]");

    public sealed class Item
    {
        public string Name = "";
        public string? Mesh;
        public float Amount;
        public float Weight;
        public string[] Excludes = [];
        public MaterialSet[] Sets = [];

        public static Item From(ItemMeta meta) => new()
        {
            Name = meta.ItemData!.ObjectName,
            Mesh = meta.ItemData.Mesh?.Name,
            Amount = meta.Amount,
            Weight = meta.Rarity,
            Excludes = [.. meta.ItemData.ExcludeItems.Select(item => item.ObjectName)],
            Sets = [.. meta.ItemData.MaterialMetas.Select(MaterialSet.From)],
        };

        public ItemMeta ToMeta(ItemType type, CharacterArt art)
        {
            var item = new ItemData
            {
                ObjectName = Name,
                m_name = BaseData.CleanName(Name),
                m_amount = Amount,
                m_itemType = type,
                m_mesh = Mesh is null ? null : Find(art.Meshes, Mesh, $"{Name}, mesh"),
                m_materialMetas = [.. Sets.Select(set => set.ToMeta(art))],
            };
            return new ItemMeta(item.Name, item, Amount, Weight);
        }
    }

    public sealed class MaterialSet : ICompactEntry
    {
        public string Name = "";
        /// <summary>
        /// Left out of the file, it is read as Common; a written None stays None.
        /// </summary>
        public RarityType? Rarity;
        public float Amount;
        /// <summary>
        /// Becomes the numeric Rarity of the MaterialMeta, while the Rarity above becomes its
        /// RarityType.
        /// </summary>
        public float Weight;
        public string[] Materials = [];

        /// <summary>
        /// A null material array is written as an empty one, so it comes back empty rather than
        /// null.
        /// </summary>
        public static MaterialSet From(MaterialMeta meta) => new()
        {
            Name = meta.MaterialData.ObjectName,
            Rarity = meta.RarityType,
            Amount = meta.Amount,
            Weight = meta.Rarity,
            Materials = [.. (meta.MaterialData.Materials ?? []).Select(material => material.Name)],
        };

        /// <summary>
        /// Amount and rarity go to both the data and its meta, so the two agree after loading.
        /// </summary>
        public MaterialMeta ToMeta(CharacterArt art) => new()
        {
            MaterialData = new MaterialData
            {
                ObjectName = Name,
                m_name = BaseData.CleanName(Name),
                m_amount = Amount,
                m_materials = [.. Materials.Select(material => Find(art.Materials, material, $"{Name}, materials"))],
                m_rarityType = Rarity ?? RarityType.Common,
            },
            Amount = Amount,
            Rarity = Weight,
            RarityType = Rarity ?? RarityType.Common,
        };
    }
}
