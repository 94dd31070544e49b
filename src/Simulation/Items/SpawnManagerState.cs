namespace Quantum;

/// <summary>Where the rotation of managed items stands.</summary>
public enum SpawnManagerState
{
    Start,
    GettingNextItem,
    ItemActive,
}
