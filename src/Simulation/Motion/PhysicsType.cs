namespace Quantum;

/// <summary>Why a hero is flying as a loose body.</summary>
public enum PhysicsType
{
    ForcePush,
}
