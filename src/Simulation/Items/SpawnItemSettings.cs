namespace Quantum.Zelvo;

/// <summary>Which items the managed spawn points give out, how soon and how many.</summary>
public struct SpawnItemSettings()
{
    public FP m_startDuration;
    public FP m_spawnFrequency;
    public int m_spawnLimit;
    public AssetRef<EntityPrototype>[] m_items = [];

    public readonly FP StartDuration => m_startDuration;
    public readonly FP SpawnFrequency => m_spawnFrequency;
    public readonly int SpawnLimit => m_spawnLimit;
    public readonly AssetRef<EntityPrototype>[] Items => m_items;
}
