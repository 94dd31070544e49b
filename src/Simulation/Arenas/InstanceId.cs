namespace Quantum;

/// <summary>Says which of the sessions that share a map an entity belongs to.</summary>
public struct InstanceId : IComponent
{
    public int Id;
}
