namespace Quantum;

/// <summary>A place where items appear.</summary>
public struct SpawnPoint : IComponent
{
    public AssetRef<EntityPrototype> Prototype;

    /// <summary>The item that stands here now.</summary>
    public EntityRef CurrentEntity;

    public FP MaxCountdownDuration;
    public FP CurrentCountdown;
    public SpawnPointType SpawnPointType;
    public int ManagedItemId;
}
