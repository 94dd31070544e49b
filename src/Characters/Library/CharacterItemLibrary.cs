namespace Vorlan.CharacterCreator;

/// <summary>Everything that one kind of body can wear, slot by slot, with the weights by which characters are drawn from it.</summary>
public sealed partial class CharacterItemLibrary() : NamedAsset("library_name")
{
    /// <summary>Which of the parts between an asset name's underscores names the slot.</summary>
    public const int TYPE_NAME_SECTION = 2;

    public string m_assetPath = "Assets/Zelvo/Configs/Characters";

    /// <summary>One for each slot, at the slot's index.</summary>
    public ItemGroup[] m_itemGroup = [];

    /// <summary>What a new material set starts with.</summary>
    public Material[] m_defaultMaterials = [];

    /// <summary>The source models that the items' meshes come from.</summary>
    public Template<Node>[] m_assets = [];

    private readonly List<ItemData> m_previewItems = [];
    private readonly List<MaterialData> m_previewMaterials = [];
    private int m_previewIndex;

    public ItemGroup[] ItemGroup
    {
        get => m_itemGroup;
        set => m_itemGroup = value;
    }

    public Material[] DefaultMaterials => m_defaultMaterials;

    public Template<Node>[] Assets => m_assets;

    public string PreviewAssetName { get; private set; } = "";

    public IReadOnlyList<ItemData> PreviewItems => m_previewItems;

    public IReadOnlyList<MaterialData> PreviewMaterials => m_previewMaterials;

    public string AssetPath => Path.Combine(m_assetPath, ObjectName.Replace(Prefix.LIBRARY, "").Replace('_', '/'));

    public string ItemPath => Path.Combine(AssetPath, "Items");

    public string MaterialPath => Path.Combine(AssetPath, "Materials");

    public IEnumerable<ItemData> Items => m_itemGroup.SelectMany(group => group.Items);

    public static bool TryGetItemType(string name, out ItemType type)
    {
        var section = name.Split('_').ElementAtOrDefault(TYPE_NAME_SECTION);
        type = Enum.GetValues<ItemType>().FirstOrDefault(IsNamed);
        return IsNamed(type);

        bool IsNamed(ItemType slot) => slot.ToString().ToLowerInvariant() == section;
    }

    public bool TryGetItem(Renderer renderer, out ItemData? item)
    {
        item = renderer is MeshRenderer { Mesh: { } mesh } ? Items.FirstOrDefault(candidate => candidate.Mesh == mesh) : null;
        return item is not null;
    }

    /// <summary>For an item that is not listed, the slot is still told from its name.</summary>
    public bool TryGetSelect(ItemData item, out float select, out ItemType type)
    {
        foreach (var group in m_itemGroup)
        {
            if (TryGetSelect(item, type = group.ItemType, out select))
                return true;
        }

        return GuessSlot(item, out select, out type);
    }

    /// <summary>For a material set that is not listed, the slot is still told from its name.</summary>
    public bool TryGetSelect(MaterialData material, out float select, out ItemType type)
    {
        foreach (var group in m_itemGroup)
        {
            if (TryGetSelect(material, type = group.ItemType, out select))
                return true;
        }

        return GuessSlot(material, out select, out type);
    }

    public bool TryGetMeta(MaterialData material, out MaterialMeta? meta) =>
        (meta = Items.SelectMany(item => item.MaterialMetas).FirstOrDefault(held => held.MaterialData == material)) is not null;

    public ItemData? GetItemData(string name) => Items.FirstOrDefault(item => item.ObjectName == name);

    public ItemData? GetItemData(string name, ItemType type) => GroupAt(type)?.Items.FirstOrDefault(item => item.ObjectName == name);

    public static MaterialData? GetMaterialData(string name, ItemData? item) =>
        item?.MaterialMetas.Select(meta => meta.MaterialData).FirstOrDefault(material => material.ObjectName == name);

    public MaterialData? FindMaterialData(string name) =>
        Items.Select(item => GetMaterialData(name, item)).FirstOrDefault(found => found is not null);

    /// <summary>Puts the items of one source model on the rig of the scene's set creator.</summary>
    [Button(nameof(PreviewAssets))]
    public void PreviewAssets(int index)
    {
        m_previewIndex = index;
        if (Scenes.Find<CharacterSetCreator>() is not { } creator)
            return;

        var model = m_assets[index]();
        PreviewAssetName = model.Name;
        m_previewItems.Clear();
        m_previewMaterials.Clear();
        var renderers = model.GetAllInChildren<Renderer>().Where(renderer => renderer.Node.Name.StartsWith(Prefix.MESH));
        foreach (var renderer in renderers.OrderBy(renderer => renderer.Node.Name))
        {
            if (TryGetItem(renderer, out var item))
                Preview(item!, creator);
        }
    }

    public void RefreshAssets()
    {
        if (m_assets.Length > 0)
            PreviewAssets(Math.Clamp(m_previewIndex, 0, m_assets.Length - 1));
    }

    private static bool GuessSlot(NamedAsset unlisted, out float select, out ItemType type)
    {
        select = NOT_FOUND;
        TryGetItemType(unlisted.ObjectName, out type);
        return false;
    }

    private void Preview(ItemData item, CharacterSetCreator creator)
    {
        m_previewItems.Add(item);
        m_previewMaterials.AddRange([.. item.MaterialMetas.Select(meta => meta.MaterialData).Except(m_previewMaterials)]);
        if (!TryGetSelect(item, out var select, out var type))
            return;

        creator.CustomisationData.SetSelect(type, select);
        creator.UpdateCustomisation(RarityType.None, RarityType.None);
    }
}
