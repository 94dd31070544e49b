namespace Vorlan.CharacterCreator;

/// <summary>One way of colouring one item, and how rare that is.</summary>
public sealed class MaterialData() : BaseData("matData_name")
{
    public Material[]? m_materials;
    public RarityType m_rarityType;

    public Material[]? Materials => m_materials;

    /// <summary>A new value renames the set, since its object name ends with its rarity.</summary>
    public RarityType RarityType
    {
        get => m_rarityType;
        set
        {
            if (value == m_rarityType)
                return;

            m_rarityType = value;
            CleanName();
            Rename();
        }
    }

    public void Rename()
    {
        var tag = $"[{m_rarityType.ToString().ToLowerInvariant()}]";
        var bare = m_name.Replace(Prefix.MATERIAL_DATA, "").Replace($"_{tag}", "").Replace(tag, "").Replace("_[]", "");
        ObjectName = $"{Prefix.MATERIAL_DATA}{bare}_{tag}";
    }
}
