namespace Vorlan.CharacterCreator;

/// <summary>Something to wear in one slot. An item without a mesh is how a slot comes out empty.</summary>
public sealed class ItemData() : BaseData("itemData_name")
{
    public ItemType m_itemType;
    public Mesh? m_mesh;
    public MaterialMeta[] m_materialMetas = [];
    public ItemData[] m_excludeItems = [];

    public ItemType ItemType => m_itemType;

    public Mesh? Mesh => m_mesh;

    public MaterialMeta[] MaterialMetas => m_materialMetas;

    /// <summary>What cannot be worn together with this.</summary>
    public ItemData[] ExcludeItems => m_excludeItems;

    [Button(nameof(SyncMaterialDataWithMeta))]
    public void SyncMaterialDataWithMeta()
    {
        if (m_materialMetas.Length == 0)
            return;

        var total = m_materialMetas.Sum(meta => meta.Amount);
        if (total == 0)
        {
            Log.Error($"The material amounts of {ObjectName} sum to 0, so its weights were left as they are.");
            return;
        }

        foreach (var meta in m_materialMetas)
        {
            meta.Rarity = meta.Amount / total;
            meta.MaterialData.Amount = meta.Amount;
            meta.MaterialData.RarityType = meta.RarityType;
        }
    }
}
