/*
 * Defines the commands that inspect, extend and rename the contents of an item library. Most
 * handlers find the library through LibraryOf, change it in memory and then save. Those that add
 * something go through Named, which settles the name and refuses a duplicate, and save one
 * library. Those that may rename go through SaveRenamed, which looks for clashes before it saves
 * everything.
 */
using System.CommandLine;
using Vorlan.CharacterCreator;

namespace Vorlan.Zelvo.Tool;

/// <summary>The verbs that keep a library in order. Files refer to each other by name, so those that may rename save them all.</summary>
internal static class LibraryVerbs
{
    private static readonly Argument<int> s_model = new("model") { Description = "The index of one of the library's outfits" };
    private static readonly Argument<string> s_material = new("material") { Description = "The material set's name" };
    private static readonly Argument<string> s_item = new("item") { Description = "The item's name" };
    private static readonly Argument<RarityType> s_rarity = new("rarity");
    private static readonly Argument<ItemType> s_slot = new("slot") { Description = Subject.SlotsDescription, HelpName = "SLOT" };
    private static readonly Option<string> s_name = new("--name") { Description = "In place of the default name" };

    public static Command[] All =>
    [
        new CharacterVerb("preview", "Puts the items of one outfit on the draft.") { s_model, Subject.Library }.Does(Preview),
        new CharacterVerb("sync-weights", "Works out the material sets' weights from their amounts.") { Subject.Library }.Does(SyncWeights),
        new CharacterVerb("set-rarity", "Changes a material set's rarity, and so its name.")
            { s_material, s_rarity, Subject.Library }.Does(SetRarity),
        new CharacterVerb("clean-names", "Names every material set after its rarity, and lists the display names.")
            { Subject.Library }.Does(CleanNames),
        new CharacterVerb("new-library", "Makes an empty library.") { s_name }.Does(NewLibrary),
        new CharacterVerb("new-item", "Adds an item that is never drawn until it is given a weight.")
            { s_slot, s_name, Subject.Library }.Does(NewItem),
        new CharacterVerb("new-material", "Adds a material set with the default materials to an item.")
            { s_item, s_name, Subject.Library }.Does(NewMaterial),
    ];

    private static void Preview(Workbench bench, ParseResult arguments)
    {
        var (library, index) = (LibraryOf(bench, arguments), arguments.GetValue(s_model));
        // Valid indexes run from 0 to one below the length, so an empty library refuses them all.
        if (index < 0 || index >= library.Assets.Length)
            throw new AuthoringException($"There is no outfit [{index}]; [{library}] has [{library.Assets.Length}]");

        // Starts from a blank character, so the preview replaces the earlier draft instead of
        // adding to it.
        var creator = Workbench.Open(Workbench.Blank(Workbench.DRAFT, library));
        library.PreviewAssets(index);
        Log.Info($"{library.PreviewAssetName}: {library.PreviewItems.Count} items, {library.PreviewMaterials.Count} material sets");
        bench.KeepAsDraft(creator);
    }

    private static void SyncWeights(Workbench bench, ParseResult arguments)
    {
        foreach (var item in LibraryOf(bench, arguments).Items)
            item.SyncMaterialDataWithMeta();
        bench.Store.SaveAll();
    }

    private static void SetRarity(Workbench bench, ParseResult arguments)
    {
        var (library, name) = (LibraryOf(bench, arguments), arguments.GetRequiredValue(s_material));
        if (library.FindMaterialData(name) is not { } material || !library.TryGetMeta(material, out var meta))
            throw new AuthoringException($"[{library}] has no material set [{name}]");

        // The rarity is held twice, on the material set and on its entry in the item. Both are set
        // together so that they agree.
        material.RarityType = meta!.RarityType = arguments.GetValue(s_rarity);
        SaveRenamed(bench, library);
        // The variable still holds the name that was asked for, while the material prints its
        // present one.
        Log.Info($"{name} is now {material}");
    }

    private static void CleanNames(Workbench bench, ParseResult arguments)
    {
        var library = LibraryOf(bench, arguments);
        foreach (var item in library.Items)
        {
            item.Refresh();
            foreach (var meta in item.MaterialMetas)
            {
                meta.MaterialData.Refresh();
                // Renaming follows the refresh of the same material set. Clashes are looked for
                // only after the loop, when every set has its final name.
                meta.MaterialData.Rename();
            }

            Log.Info($"{item.Name}: {item.MaterialMetas.Length} material sets");
        }

        SaveRenamed(bench, library);
    }

    private static void NewLibrary(Workbench bench, ParseResult arguments)
    {
        var library = Named(new CharacterItemLibrary(), Prefix.LIBRARY, arguments, name => bench.Store.FindLibrary(name));
        bench.Store.Save(library);
        Log.Info($"Created {library}");
    }

    private static void NewItem(Workbench bench, ParseResult arguments)
    {
        var (library, slot) = (LibraryOf(bench, arguments), arguments.GetValue(s_slot));
        var item = Named(new ItemData { m_itemType = slot }, Prefix.ITEM_DATA, arguments, library.GetItemData);
        // A reference to the array's element, so that the assignment below replaces the group
        // inside the library. With a plain local the new item would be lost.
        ref var group = ref library.ItemGroup[(int)slot];
        // The group is rebuilt from its old entries plus the new one at the end. An amount of 0
        // keeps the item from being drawn.
        group = ItemGroup.Of(slot, [.. group.ItemMetas, new ItemMeta(item.Name, item, Amount: 0, Rarity: 0)]);
        bench.Store.Save(library);
        Log.Info($"Created {item}");
    }

    private static void NewMaterial(Workbench bench, ParseResult arguments)
    {
        var (library, itemName) = (LibraryOf(bench, arguments), arguments.GetRequiredValue(s_item));
        // The item must exist already, as the material set is attached to it and not to the
        // library directly.
        var item = library.GetItemData(itemName) ?? throw new AuthoringException($"[{library}] has no item [{itemName}]");
        var blank = new MaterialData { m_materials = library.DefaultMaterials };
        var material = Named(blank, Prefix.MATERIAL_DATA, arguments, library.FindMaterialData);
        // Appended to the item's own list before the library is saved, so that the save can
        // include it.
        item.m_materialMetas = [.. item.MaterialMetas, new MaterialMeta { MaterialData = material }];
        bench.Store.Save(library);
        Log.Info($"Created {material}");
    }

    private static CharacterItemLibrary LibraryOf(Workbench bench, ParseResult arguments) =>
        bench.Library(arguments.GetValue(Subject.Library));

    /// <summary>
    /// Settles a new asset's name and returns the asset itself. Without the option it keeps the
    /// name that it was created with. The caller's lookup decides what counts as taken, and any
    /// match throws before the caller has added or saved anything.
    /// </summary>
    private static T Named<T>(T asset, string prefix, ParseResult arguments, Func<string, T?> find) where T : NamedAsset
    {
        // The prefix is added only if it is missing, so both the short and the full name lead to
        // the same asset.
        if (arguments.GetValue(s_name) is { } name)
            asset.ObjectName = Workbench.CheckName(name.StartsWith(prefix) ? name : prefix + name);
        return find(asset.ObjectName) is null ? asset : throw new AuthoringException($"There is a [{asset}] already");
    }

    private static void SaveRenamed(Workbench bench, CharacterItemLibrary library)
    {
        // Counts names across all items of the library, so two sets clash even if they belong to
        // different items.
        var names = library.Items.SelectMany(item => item.MaterialMetas).CountBy(meta => meta.MaterialData.ObjectName);
        // Without a duplicate, the default pair has a null key and the pattern does not match.
        // With one, the exception comes before the save, so the new names exist only in memory.
        if (names.FirstOrDefault(name => name.Value > 1).Key is { } shared)
            throw new AuthoringException($"Two material sets would be named [{shared}]");

        bench.Store.SaveAll();
    }
}
