namespace Quantum.Zelvo.BT;

/// <summary>Holds while the target is an item that still stands.</summary>
public sealed class BTHasPickupTargetDecorator : BTDecorator
{
    protected override bool Check(BTContext context) => context.Frame.Has<PickupTag>(context.Target);
}
