namespace Quantum;

/// <summary>Marks an area as an item to pick up.</summary>
public struct PickupTag : IComponent
{
    public PickupType Pickup;
}
