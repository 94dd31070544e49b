/*
 * Steers through two components: the steering agent gets the speed, the pathfinder the goal and an
 * on or off switch. WalkTo and Stand both go through SetPace, so the speed is recalculated on
 * every call.
 */
namespace Quantum.Zelvo.BT;

/// <summary>A leaf that walks the bot somewhere.</summary>
public abstract class BTMoveNode : BTNode
{
    /// <summary>Runs until the bot is within the stopping distance of the goal.</summary>
    protected static BTStatus WalkTo(BTContext context, FPVector3 goal)
    {
        ref var pathfinder = ref SetPace(context);
        pathfinder.SetTarget(goal.XOZ);
        var stoppingDistance = context.Frame.GameConfig.AIStoppingDistance;
        // Squares are compared, so a stopping distance of 2 is tested as 4. At exactly that
        // distance the bot stops and the node succeeds.
        pathfinder.IsActive = FPVector3.DistanceSquared(context.Position, goal.XOZ) > stoppingDistance * stoppingDistance;
        return pathfinder.IsActive ? BTStatus.Running : BTStatus.Success;
    }

    protected static BTStatus Stand(BTContext context)
    {
        SetPace(context).IsActive = false;
        return BTStatus.Success;
    }

    private static ref NavMeshPathfinder SetPace(BTContext context)
    {
        var frame = context.Frame;
        ref var steering = ref frame.Get<NavMeshSteeringAgent>(context.Entity);
        steering.MaxSpeed = GameUtils.GetMovementSpeed(frame, context.Entity, frame.Get<HeroStatsComponent>(context.Entity));
        steering.Acceleration = steering.MaxSpeed;
        return ref frame.Get<NavMeshPathfinder>(context.Entity);
    }
}
