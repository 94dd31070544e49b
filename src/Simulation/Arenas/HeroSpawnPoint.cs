namespace Quantum;

/// <summary>A place where the arena reset puts heroes.</summary>
public struct HeroSpawnPoint : IComponent
{
    public HeroSpawnPositionId PositionId;
}
