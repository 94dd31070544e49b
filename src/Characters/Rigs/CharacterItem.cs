/*
 * Puts the mesh and materials of one slot of a character set on a single renderer. LoadCharSet
 * finds the slot and passes its contents to EquipItem, which OnCreate triggers if a set is
 * assigned and loading is switched on. Later changes to the set show only after another load.
 */
namespace Vorlan.CharacterCreator;

/// <summary>Shows one slot of a character set on a prop, so that a thrown axe is the hero's own.</summary>
public sealed class CharacterItem : Component
{
    public required MeshRenderer m_renderer;
    public bool m_loadDataOnAwake = true;
    public required ItemType m_itemType;
    public CharacterSet? m_characterSet;

    public CharacterSet? CharacterSet => m_characterSet;

    public ItemData? ItemData { get; private set; }

    public MaterialData? MaterialData { get; private set; }

    public void LoadCharSet(CharacterSet set)
    {
        var slots = set.CustomisationData.EquippedItems;
        // A set without this slot leaves the prop as it is.
        if (Array.FindIndex(slots, slot => slot.ItemType == m_itemType) is >= 0 and var index)
            EquipItem(slots[index].ItemData, slots[index].MaterialData);
    }

    public void EquipItem(ItemData? item, MaterialData? material)
    {
        (ItemData, MaterialData) = (item, material);
        m_renderer.Mesh = item?.Mesh;
        // Without a mesh the renderer is hidden and keeps its old materials.
        m_renderer.Enabled = m_renderer.Mesh is not null;
        if (m_renderer.Mesh is null || material is null)
            return;

        if (material.Materials is { } materials)
            m_renderer.Materials = materials;
        else
            Log.Warning($"{material.Name} Materials is empty!");
    }

    protected override void OnCreate()
    {
        if (m_loadDataOnAwake && m_characterSet is not null)
            LoadCharSet(m_characterSet);
    }
}
