namespace Quantum.Zelvo.BT;

/// <summary>Sends the bot after the nearest item of a kind.</summary>
public sealed class BTUpdatePickupTargetNode : BTNode
{
    public PickupType PickupType;

    protected override BTStatus OnUpdate(BTContext context)
    {
        if (context.NearestPickup(PickupType) is not { IsValid: true } item)
            return BTStatus.Failure;

        context.Target = item;
        context.Behaviour.State = HeroBehaviourState.SeekPickup;
        return BTStatus.Success;
    }
}
