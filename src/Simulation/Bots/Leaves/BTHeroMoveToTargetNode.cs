namespace Quantum.Zelvo.BT;

/// <summary>Walks right up to the target.</summary>
public sealed class BTHeroMoveToTargetNode : BTMoveNode
{
    protected override BTStatus OnUpdate(BTContext context) =>
        context.HasTarget ? WalkTo(context, context.TargetPosition) : BTStatus.Failure;
}
