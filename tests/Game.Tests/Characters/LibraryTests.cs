/*
 * Checks item names, rarities, stored sets and previews of the character library. Some tests read
 * the shipped characters, and those that write do so in m_folder, which is deleted afterwards.
 * Wardrobe.Load builds a CharacterStore from a folder and SaveAll writes one back, so a save
 * followed by a load shows what really reached the files.
 */
using Quantum.Zelvo;
using Vorlan.CharacterCreator;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class LibraryTests : IDisposable
{
    private static readonly string s_shipped = Path.Combine(Application.ContentPath, "characters");

    private readonly TestGame m_game = TestGame.Empty();
    private readonly TemporaryFolder m_folder = new();

    public void Dispose()
    {
        m_game.Dispose();
        m_folder.Dispose();
    }

    /// <summary>
    /// The rarity may stand in brackets at the end or as a word in the middle. Underscores left
    /// over at the end go too, and a bare prefix gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("matData_Shirt_Blue_[rare]", "Shirt_Blue")]
    [InlineData("matData_Cloak__[epic]", "Cloak")]
    [InlineData("itemData_Hat_Rare_Red", "Hat_Red")]
    [InlineData("matData_", "")]
    public void NamesLoseTheirPrefixAndRarity(string name, string clean) => Assert.Equal(clean, BaseData.CleanName(name));

    /// <summary>
    /// Case does not matter for the slot. A name with an unknown third part, or with none, returns
    /// false and leaves Body in the out value.
    /// </summary>
    [Theory]
    [InlineData("itemData_hero_lefthand_01", true, ItemType.LeftHand)]
    [InlineData("itemData_hero_Shirt_01", false, ItemType.Body)]
    [InlineData("itemData_shirt", false, ItemType.Body)]
    public void TheThirdPartOfANameTellsTheSlot(string name, bool isKnown, ItemType slot) =>
        Assert.Equal((isKnown, slot), (CharacterItemLibrary.TryGetItemType(name, out var type), type));

    [Fact]
    public void AmountsThatSumToZeroAreReportedAndChangeNothing()
    {
        var meta = new MaterialMeta { MaterialData = new MaterialData { Amount = 4 }, Rarity = 1 };

        new ItemData { m_materialMetas = [meta] }.SyncMaterialDataWithMeta();

        // The bad amounts are logged, not thrown, and both values stay as they were set.
        Assert.Equal((1, 4), (meta.Rarity, meta.MaterialData.Amount));
        Assert.Single(m_game.LoggedErrors);
    }

    [Fact]
    public void StoredSetsSurviveANewRarity()
    {
        var store = CopyOfShipped();
        var axe = AxeOf(store);
        store.Libraries[0].TryGetMeta(axe.MaterialData!, out var meta);
        meta!.RarityType = RarityType.OneOfOne;
        // Carries the new rarity from the meta to the material, whose name ends in it. The stored
        // set must be saved with the new name, or the reload could not find the axe's material.
        axe.ItemData!.SyncMaterialDataWithMeta();

        store.SaveAll();

        var reloaded = AxeOf(Wardrobe.Load(m_folder.Path));
        Assert.Equal("matData_barbarian_righthand_axe_rust_[oneofone]", reloaded.MaterialData!.ObjectName);
        Assert.Equal((RarityType.OneOfOne, axe.Select), (reloaded.RarityType, reloaded.Select));

        static EquippedItem AxeOf(CharacterStore store) =>
            store.FindSet("charSet_Warrior")!.CustomisationData.EquippedItems[(int)ItemType.RightHand];
    }

    [Fact]
    public void AMistakeInAFileNamesTheFileAndTheEntry()
    {
        File.WriteAllText(Path.Combine(m_folder.Path, "library_odd.yaml"), "slots: {Head: [{name: itemData_hat, mesh: mesh_lost}]}");

        var error = Assert.Throws<InvalidDataException>(() => Wardrobe.Load(m_folder.Path));

        // The message gives the file, the entry, the field and then the reason, so that whoever
        // edits the YAML can find the place.
        Assert.Equal("library_odd.yaml: itemData_hat, mesh: there is no [mesh_lost]", error.Message);
    }

    [Fact]
    public void APreviewPutsAModelsItemsOnTheCreatorsRig()
    {
        var rig = HeroRigs.Create(HeroType.Warrior).Spawn();
        var library = Wardrobe.Load(s_shipped).Libraries[0];
        // PreviewAssets gets only an index, so it has to find the rig through this creator, which
        // sits on the rig's node and uses the same library.
        new CharacterSetCreator { m_customisationData = { ItemLibrary = library } }.On(rig.Node);

        // Assets holds templates, so a model has to be built before its name can be compared.
        library.PreviewAssets(Array.FindIndex(library.Assets, model => model().Name == "bundle_Wren"));

        Assert.Equal("itemData_barbarian_head_hood", rig.RigItemContainers[(int)ItemType.Head].ItemData?.ObjectName);
        Assert.Empty(m_game.LoggedErrors);
    }

    /// <summary>
    /// Shares the loaded libraries and sets but belongs to m_folder, so SaveAll does not write over
    /// the shipped files.
    /// </summary>
    private CharacterStore CopyOfShipped()
    {
        var (shipped, copy) = (Wardrobe.Load(s_shipped), new CharacterStore(m_folder.Path));
        copy.Libraries.AddRange(shipped.Libraries);
        copy.Sets.AddRange(shipped.Sets);
        return copy;
    }
}
