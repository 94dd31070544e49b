namespace Quantum;

/// <summary>The rotation of items among the managed spawn points.</summary>
public struct ItemSpawnStatus
{
    public int NextSpawnPointId;

    /// <summary>The number of managed points.</summary>
    public int Total;

    /// <summary>The countdown that the next point to spawn is left with.</summary>
    public FP CountdownDuration;

    public SpawnManagerState SpawnManagerState;

    /// <summary>How many more items may appear.</summary>
    public int SpawnCounter;
}
