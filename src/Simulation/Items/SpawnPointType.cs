namespace Quantum;

/// <summary>Whether a point spawns once, again and again, or when the match gives it its turn.</summary>
public enum SpawnPointType
{
    SingleEntity,
    Continuous,
    Managed,
}
