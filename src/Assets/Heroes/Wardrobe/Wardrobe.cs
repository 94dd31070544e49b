/*
 * Turns the patterns of the other classes into named meshes, the palettes into materials, and the
 * character data into stores that use both. The first read of Art cuts everything in the
 * catalogue; the first read of Store loads the shipped folder and needs Art for it. Load then
 * gives each library its outfits, which are recipes that build nodes only when called.
 */
using Vorlan.CharacterCreator;

namespace Vorlan.Zelvo.Assets;

/// <summary>The meshes and materials of the character creator, and the libraries and sets in data/characters that name them.</summary>
public static class Wardrobe
{
    /// <summary>
    /// Lazy runs MakeArt once even if several threads ask together, and the others wait. If it
    /// throws, later reads throw the same exception again.
    /// </summary>
    private static readonly Lazy<CharacterArt> s_art = new(MakeArt);
    private static readonly Lazy<CharacterStore> s_store = new(() => Load(Path.Combine(Application.ContentPath, "characters")));

    public static CharacterArt Art => s_art.Value;

    /// <summary>What the game ships, shared by everyone. To edit, <see cref="Load"/> a store of your own.</summary>
    public static CharacterStore Store => s_store.Value;

    /// <summary>A mesh is named after its slot and its method, such as mesh_hero_head_hornedhelm.</summary>
    private static (ItemType Slot, Func<Shape>[] Patterns)[] Catalogue =>
    [
        (ItemType.Body, [Bodies.Brawny, Bodies.Noble, Bodies.Lithe]),
        (ItemType.Shirt, [Tops.Harness, Tops.Jerkin, Tops.BellyPlate, Tops.FurRobe, Tops.Beads, Tops.Kimono, Tops.SilkRobe, Tops.Lamellar]),
        (ItemType.Feet, [Bottoms.FurBoots, Bottoms.CuffedBoots, Bottoms.IronBoots, Bottoms.Sandals, Bottoms.Slippers]),
        (ItemType.Belt, [Bottoms.BuckledBelt, Bottoms.SkullBelt, Bottoms.WarDrum, Bottoms.Sash, Bottoms.BowSash]),
        (ItemType.Pants, [Bottoms.Kilt, Bottoms.GrassSkirt, Bottoms.Leggings, Bottoms.FurGown, Bottoms.Gown, Bottoms.LayeredGown]),
        (ItemType.Pants, [Bottoms.Pleats, Bottoms.Breeches, Bottoms.Tassets]),
        (ItemType.Shoulders, [Tops.FurMantle, Tops.Capelet, Tops.Scarf, Tops.HighCollar]),
        (ItemType.Arms, [Tops.ArmRings, Tops.Sleeves, Tops.FurSleeves, Tops.WideSleeves, Tops.SilkSleeves]),
        (ItemType.Hands, [Tops.Gloves, Tops.Gauntlets]),
        (ItemType.Head, [Headgear.HornedHelm, Headgear.BearHood, Headgear.Hood, Headgear.Antlers, Headgear.Headdress, Headgear.IronCap]),
        (ItemType.Head, [Headgear.Headband, Headgear.CrestedHelm, Headgear.WideHat, Headgear.LotusCrown, Headgear.CourtHat]),
        (ItemType.Head, [Headgear.ShadowCowl]),
        (ItemType.Face, [Faces.Smile, Faces.Smirk, Faces.Resolute, Faces.Moustache, Faces.Veil, Faces.SpiritMask]),
        (ItemType.Face, [Faces.BraidedBeard, Faces.BushyBeard, Faces.LongBeard]),
        (ItemType.Eyes, [Eyes.Fierce, Eyes.Stern, Eyes.Sharp, Eyes.Keen, Eyes.Sly, Eyes.Bright, Eyes.Wise]),
        (ItemType.Back, [Trappings.Cape, Trappings.Pelt, Trappings.Quiver, Trappings.Totem, Trappings.Banner, Trappings.GreatStar]),
        (ItemType.Back, [Trappings.FoxTails, Trappings.FloatingSash]),
        .. Pair(ItemType.LeftHip, ItemType.RightHip, Trappings.Pouch, Trappings.DrinkingHorn, Trappings.Gourd, Trappings.Scabbard),
        .. Pair(ItemType.LeftShoulder, ItemType.RightShoulder,
            Trappings.SpikedPauldron, Trappings.FurPauldron, Trappings.PlatedPauldron, Trappings.WingedPauldron),
        .. Pair(ItemType.LeftForearm, ItemType.RightForearm, Trappings.Bracer, Trappings.SpikedBracer, Trappings.Vambrace, Trappings.Wraps),
        .. Pair(ItemType.LeftHand, ItemType.RightHand, Weapons.Axe, Weapons.Drumstick, Weapons.Knife),
        (ItemType.LeftHand, [Weapons.RoundShield, Weapons.Longbow, Weapons.TallShield, Weapons.FoxFire, Weapons.Cards]),
        (ItemType.RightHand, [Weapons.Maul, Weapons.Arrow, Weapons.IceStaff, Weapons.Club, Weapons.CurvedSword, Weapons.Spear]),
        (ItemType.RightHand, [Weapons.FlameWand, Weapons.Fan]),
        (ItemType.Hair, [Hairdos.Mane, Hairdos.Flowing, Hairdos.Mohawk, Hairdos.Braid, Hairdos.Topknot, Hairdos.Spiky]),
        (ItemType.Hair, [Hairdos.Straight, Hairdos.Buns, Hairdos.Cropped]),
    ];

    /// <summary>Each library's source models are the outfits of the sets that use it.</summary>
    public static CharacterStore Load(string folder)
    {
        var store = CharacterStore.Load(folder, Art);
        // A library that no set uses gets an empty list. The sets are searched again for each
        // library.
        foreach (var library in store.Libraries)
            library.m_assets = [.. store.Sets.Where(set => set.CustomisationData.ItemLibrary == library).Select(Outfit)];
        return store;
    }

    /// <summary>
    /// The returned function reads the equipped items when it is called, and builds new nodes each
    /// time. Slots without an item, and items without a mesh, are dropped by OfType.
    /// </summary>
    private static Template<Node> Outfit(CharacterSet set) => () => new Node(Prefix.BUNDLE + set.Name)
    {
        Children =
        {
            set.CustomisationData.EquippedItems.Select(slot => slot.ItemData?.Mesh).OfType<Mesh>()
                .Select(mesh => new Node(mesh.Name) { Components = { new MeshRenderer(mesh) } }),
        },
    };

    /// <summary>
    /// Both slots share the patterns. The meshes stay apart because the slot is part of the name,
    /// as in hero_lefthip_pouch and hero_righthip_pouch, and Cut mirrors the left one.
    /// </summary>
    private static (ItemType, Func<Shape>[])[] Pair(ItemType left, ItemType right, params Func<Shape>[] patterns) =>
        [(left, patterns), (right, patterns)];

    /// <summary>
    /// Patterns run on several threads in no fixed order, so they must not change shared state, nor
    /// read Art, which is not ready until they are done. Listing a method twice for one slot gives
    /// two equal names, and ToDictionary throws.
    /// </summary>
    private static CharacterArt MakeArt() => new(
        Catalogue.SelectMany(row => row.Patterns, (row, pattern) => (row.Slot, Pattern: pattern))
            .AsParallel().Select(entry => Cut(entry.Slot, entry.Pattern)).ToDictionary(mesh => mesh.Name),
        Palettes.All.SelectMany(palette => palette.ToMaterials()).ToDictionary(material => material.Name));

    private static Mesh Cut(ItemType slot, Func<Shape> pattern)
    {
        // Patterns are modelled for the right, so a new left slot must be added here or its items
        // will face the wrong way.
        var isLeft = slot is ItemType.LeftHip or ItemType.LeftShoulder or ItemType.LeftForearm or ItemType.LeftHand;
        var shape = isLeft ? pattern().Flipped() : pattern();
        // The scale turns centimetres into the game's units. The name comes from the method
        // itself, so the catalogue needs named methods and not lambdas. Invariant lower case gives
        // the same name under any system language.
        return shape.Scale(HeroBones.CENTIMETRE).ToMesh($"{Prefix.MESH}hero_{slot}_{pattern.Method.Name}".ToLowerInvariant());
    }
}
