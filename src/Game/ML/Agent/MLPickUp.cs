using Quantum;

namespace Vorlan.Zelvo;

/// <summary>Tells agents what a pick-up's view is. Their rays find it by a collider on the same node.</summary>
public sealed class MLPickUp : Component
{
    public required PickupType m_pickupType;

    public PickupType PickupType => m_pickupType;
}
