/*
 * Measures arrival by DistanceToWaypoint, while the returned status comes from WalkTo and its own
 * stopping distance, so the mode can change while the node still reports Running.
 */
namespace Quantum.Zelvo.BT;

/// <summary>Walks to <see cref="BehaviourState.MovePosition"/> and changes mode on arrival.</summary>
public sealed class BTHeroMoveToPositionNode : BTMoveNode
{
    public HeroBehaviourState ArrivalState;

    protected override BTStatus OnUpdate(BTContext context)
    {
        ref var behaviour = ref context.Behaviour;
        if (FPVector3.Distance(context.Position, behaviour.MovePosition) <= context.Frame.GameConfig.DistanceToWaypoint)
            behaviour.State = ArrivalState;
        return WalkTo(context, behaviour.MovePosition);
    }
}
