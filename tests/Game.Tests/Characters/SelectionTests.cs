/*
 * Checks how a value from 0 to 1 becomes an item and its material, and how a character record
 * stores that choice. The first tests use a tiny library built in the constructor, whose weights
 * are simple enough to work out by hand; the last two run over the shipped libraries. SetSelect or
 * GenerateSelection puts values into the slots, and UpdateCustomisation then resolves them to
 * items, so the helpers keep that order. Slots and item groups are both indexed by the number of
 * their ItemType.
 */
using Vorlan.CharacterCreator;
using Vorlan.Zelvo.Assets;
using static Vorlan.CharacterCreator.RarityType;

namespace Vorlan.Zelvo.Tests;

public sealed class SelectionTests
{
    private readonly ItemData m_cap = Item("cap", (Common, 3), (Rare, 1));
    private readonly ItemData m_crown = Item("crown", (Legendary, 1));
    private readonly ItemData m_plume = Item("plume", (Common, 1));
    private readonly CharacterItemLibrary m_library = new();

    public SelectionTests()
    {
        // Set here because a field initialiser cannot refer to another instance field.
        m_crown.m_excludeItems = [m_plume];
        // One group per type, in enum order, because groups are looked up by the number of their
        // type. The Head weights 0.5, 0.4 and 0.25 add up to 1.15, not 1, and the empty entry
        // stands in the middle on purpose: the cases below expect it to come after both items.
        m_library.ItemGroup = [.. Enum.GetValues<ItemType>().Select(type => type switch
        {
            ItemType.Head => ItemGroup.Of(type, new("", m_cap, 1, 0.5f), new("", null, 1, 0.4f), new("", m_crown, 1, 0.25f)),
            ItemType.Hair => ItemGroup.Of(type, new ItemMeta("", m_plume, 1, 1)),
            _ => ItemGroup.Of(type),
        })];
    }

    /// <summary>
    /// Without filters the cap covers values up to 0.5, split 3 to 1 between its materials: Common
    /// up to 0.5 * 3/4 = 0.375, Rare up to 0.5, both bounds included. The crown adds 0.25 and
    /// reaches 0.75, so 0.51 picks it and 0.8 picks nothing. With a filter the empty entry no
    /// longer wins, as 0.9 shows, and a filter that nothing meets, such as Epic to Epic, still
    /// yields a pick.
    /// </summary>
    [Theory]
    [InlineData(0, None, None, "cap_Common")]
    [InlineData(0.375f, None, None, "cap_Common")]
    [InlineData(0.5f, None, None, "cap_Rare")]
    [InlineData(0.51f, None, None, "crown_Legendary")]
    [InlineData(0.8f, None, None, null)]
    [InlineData(0.9f, Rare, None, "cap_Rare")]
    [InlineData(0.1f, None, Rare, "cap_Rare")]
    [InlineData(0.3f, None, Rare, "crown_Legendary")]
    [InlineData(0.1f, Epic, Epic, "cap_Common")]
    public void AValuePicksByWeightWithinTheFilters(float select, RarityType max, RarityType min, string? expected)
    {
        // The overload with filters takes the maximum before the minimum, the same order as the
        // test's parameters.
        var isPicked = (max, min) == (None, None)
            ? m_library.TryGetItem(ItemType.Head, select, out _, out var material)
            : m_library.TryGetItem(ItemType.Head, select, max, min, out _, out material);

        Assert.Equal((expected is not null, expected), (isPicked, material?.ObjectName));
    }

    [Fact]
    public void AFreshRecordResolvesAtOnceButAStoredOneIsNeverRolledAgain()
    {
        var character = Fresh(m_library);
        // 0.6 lies between 0.5 and 0.75, so it picks the crown, which forbids the plume in the
        // Hair slot.
        character.SetSelect(ItemType.Head, 0.6f);

        Assert.True(character.UpdateCustomisation(None, None));
        Assert.False(character.UpdateCustomisation(None, None));
        Assert.Equal(Legendary, character.RarityType);
        // The forbidden plume is not lost: it moves to the inventory, while its slot stays empty
        // and names the crown as the reason.
        Assert.Equal([m_plume], character.InventoryItems);
        Assert.Equal((null, m_crown), (Slot(character, ItemType.Hair).ItemData, Slot(character, ItemType.Hair).ExcludedBy));

        // 0 would pick the common cap, so a crown in the copy proves that the stored pair was kept
        // and the value not resolved again.
        character.SetSelect(ItemType.Head, 0);
        var stored = character.DeepCopy();
        Assert.False(stored.UpdateCustomisation(None, None));
        Assert.Equal(m_crown, Slot(stored, ItemType.Head).ItemData);
    }

    [Fact]
    public void AFailedPickKeepsThePairAndALockedSlotKeepsItsValue()
    {
        var character = Fresh(m_library);
        character.SetSelect(ItemType.Head, 0.1f);
        character.UpdateCustomisation(None, None);
        // 0.9 lies beyond 0.75 and picks no item, so the cap chosen with 0.1 has to stay.
        character.SetSelect(ItemType.Head, 0.9f);
        character.EquippedItems[(int)ItemType.Head].GenerateRandomEnabled = false;

        // Would draw a new value for the Head slot if its random generation were not switched off
        // above.
        character.GenerateSelection(5);
        character.UpdateCustomisation(None, None);
        character.ResetModified();

        Assert.Equal((m_cap, 0.9f), (Slot(character, ItemType.Head).ItemData, Slot(character, ItemType.Head).Select));
    }

    [Fact]
    public void TheGeneratorNeverChanges()
    {
        // Pins exact results for seed 0, about 0.8833 and then 431. Range draws after Value, so
        // swapping the two lines changes what is compared.
        SeededRandom.Seed(0);
        Assert.Equal(0xE220A8 / (float)0xFFFFFF, SeededRandom.Value());
        Assert.Equal(431, SeededRandom.Range(0, 1000));
    }

    [Fact]
    public void ConsecutiveSeedsFollowTheWeightsAndTheFilters()
    {
        // With 2000 samples a share of 0.3 has a standard deviation of about 0.01, so the
        // tolerance of 0.03 is roughly three of them. The seeds are fixed, so the outcome does not
        // vary between runs.
        const int SEEDS = 2000;
        var library = Wardrobe.Store.Libraries[0];
        var characters = Enumerable.Range(0, SEEDS).Select(seed => Generate(library, seed, None, None)).ToArray();

        Assert.All(library.ItemGroup[(int)ItemType.Pants].ItemMetas, meta => Assert.Equal(
            meta.Rarity, characters.Count(character => Slot(character, ItemType.Pants).ItemData == meta.ItemData) / (float)SEEDS, 0.03f));
        var ochre = characters.Count(character => Slot(character, ItemType.Pants).MaterialData!.ObjectName.Contains("_ochre_"));
        Assert.Equal(0.3f, ochre / (float)SEEDS, 0.03f);
        // The same seed must give equal equipment when generated a second time.
        Assert.Equal(characters[7].EquippedItems, Generate(library, 7, None, None).EquippedItems);
        // The maximum is also a promise: the character's overall rarity has to equal it, not
        // merely stay below it.
        foreach (var max in Enum.GetValues<RarityType>().Except([None]))
            Assert.All(Enumerable.Range(0, 20), seed => Assert.Equal(max, Generate(library, seed, max, None).RarityType));

        // Where a slot offers nothing so rare, the least is dropped; and what another item forbids stays empty.
        var offersRare = library.ItemGroup.Select(group =>
            group.Items.SelectMany(item => item.MaterialMetas).Any(meta => meta.RarityType >= Rare));
        // Zip pairs slots with groups by position, which holds because both follow ItemType. A
        // slot passes if its group has nothing Rare or better, if another item excludes it, or if
        // it holds something at least Rare.
        Assert.All(Enumerable.Range(0, 50).Select(seed => Generate(library, seed, None, Rare)), character => Assert.All(
            character.EquippedItems.Zip(offersRare),
            slot => Assert.True(!slot.Second || slot.First.ExcludedBy is not null || slot.First.RarityType >= Rare)));
    }

    [Fact]
    public void EveryShippedPairComesBackFromItsValue()
    {
        foreach (var library in Wardrobe.Store.Libraries)
        {
            // Weights that add up to 1 leave no part of the range from 0 to 1 uncovered or out of
            // reach.
            Assert.All(library.ItemGroup, group => Assert.Equal(1, group.ItemMetas.Sum(meta => meta.Rarity), 1e-5f));
            Assert.All(library.Items.SelectMany(item => item.MaterialMetas), meta =>
            {
                // TryGetSelect is the inverse of TryGetItem: the value it returns must lead back
                // to the very same material object, not just an equal one.
                Assert.True(library.TryGetSelect(meta.MaterialData, out var select, out var type));
                Assert.True(library.TryGetItem(type, select, out _, out var picked));
                Assert.Same(meta.MaterialData, picked);
            });
        }
    }

    private static EquippedItem Slot(CustomisationData character, ItemType type) => character.EquippedItems[(int)type];

    private static CustomisationData Fresh(CharacterItemLibrary library)
    {
        // CleanData comes before any access to EquippedItems, which the tests index by type
        // straight afterwards.
        var character = new CustomisationData { ItemLibrary = library };
        character.CleanData();
        return character;
    }

    private static CustomisationData Generate(CharacterItemLibrary library, int seed, RarityType max, RarityType min)
    {
        var character = Fresh(library);
        // Draws the values; the filters come into play in the next call, which turns them into
        // items.
        character.GenerateSelection(seed);
        character.UpdateCustomisation(max, min);
        return character;
    }

    private static ItemData Item(string name, params (RarityType Rarity, float Amount)[] sets)
    {
        // Names each material after item and rarity, as in "cap_Rare", which is what the theory
        // compares. The sync has to follow once the metas exist.
        var item = new ItemData
        {
            m_materialMetas = [.. sets.Select(set => new MaterialMeta
            {
                MaterialData = new MaterialData { ObjectName = $"{name}_{set.Rarity}", m_rarityType = set.Rarity },
                Amount = set.Amount,
                RarityType = set.Rarity,
            })],
        };
        item.SyncMaterialDataWithMeta();
        return item;
    }
}
