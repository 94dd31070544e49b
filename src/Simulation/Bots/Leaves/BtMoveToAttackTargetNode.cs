namespace Quantum.Zelvo.BT;

/// <summary>Keeps the target in sight and in reach, backing off when it comes too close. Ranged bots mind the nearest enemy.</summary>
public sealed class BtMoveToAttackTargetNode : BTMoveNode
{
    protected override BTStatus OnUpdate(BTContext context)
    {
        if (!context.HasTarget)
            return BTStatus.Failure;

        var frame = context.Frame;
        var hasSight = GameUtils.CanSeeTarget(frame, context.Entity, context.Target);
        if (context.Config.IsRangedUnit && GameUtils.GetClosestTarget(frame, context.Entity) is { IsValid: true } nearest)
            context.Target = nearest;

        var goal = context.TargetPosition;
        var reach = context.Config.AttackDistance;
        var distance = FPVector3.Distance(context.Position, goal);
        if (hasSight && distance < frame.GameConfig.AIRetreatAttackDistanceRatio * reach)
            return WalkTo(context, GameUtils.GetNavMesh(frame).ClampToGrid(goal + (context.Position - goal).Normalized * reach));
        return hasSight && distance < reach ? Stand(context) : WalkTo(context, goal);
    }
}
