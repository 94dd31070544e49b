namespace Quantum.Zelvo.BT;

/// <summary>Holds while an item of a kind stands anywhere.</summary>
public sealed class BTIsPickupAvailableDecorator : BTDecorator
{
    public PickupType PickupType;

    protected override bool Check(BTContext context) => context.NearestPickup(PickupType).IsValid;
}
