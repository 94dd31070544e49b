/*
 * Each update steps an obstacle straight towards the way point its index names or, once within
 * DistanceToWaypoint, spends that update advancing the index instead.
 */
namespace Quantum.Zelvo;

/// <summary>Moves obstacles from way point to way point, in every state of the match.</summary>
public sealed class MovingObstacleSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        foreach (var entity in frame.With<MovingObject, Transform3D>())
        {
            ref var obstacle = ref frame.Get<MovingObject>(entity);
            var waypoints = frame.ResolveList(obstacle.Waypoints);
            // An empty list stops here too, since index 0 is not below a count of 0, so the modulo
            // further down never divides by zero.
            if (obstacle.WaypointRef >= waypoints.Count || !frame.TryGet<Transform3D>(waypoints[obstacle.WaypointRef], out var waypoint))
                continue;

            ref var position = ref frame.Get<Transform3D>(entity).Position;
            if (FPVector3.Distance(position, waypoint.Position) > frame.GameConfig.DistanceToWaypoint)
                position += (waypoint.Position - position).Normalized * obstacle.MovementSpeed * frame.DeltaTime;
            else
                obstacle.WaypointRef = (obstacle.WaypointRef + 1) % waypoints.Count;
        }
    }
}
