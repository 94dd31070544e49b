/*
 * Moves each steering agent one tick along its path, on maps that have a navigation mesh. The
 * pathfinder supplies the next point, Swerve may bend the direction round non-static solids, and
 * the agent's velocity approaches the result under an acceleration limit before the walker moves.
 * Velocity, target and path live in the entity's components, so nothing carries over between ticks
 * in the system itself.
 */
namespace Vorlan.Lockstep;

/// <summary>Steers every navigation agent toward its target. A game says who cannot walk through <see cref="IsSuspended"/>.</summary>
public class NavigationSystem : GameSystem
{
    private const int MAX_AVOIDED = 8;

    private static readonly FP s_arrivalDistance = 0.05m;
    private static readonly FP s_diagonal = 0.7071m;

    public override void Update(Frame frame)
    {
        if (frame.Map.NavMesh is not { } mesh)
            return;

        foreach (var entity in frame.With<NavMeshSteeringAgent, NavMeshPathfinder, PhysicsCollider3D>())
        {
            ref var agent = ref frame.Get<NavMeshSteeringAgent>(entity);
            if (IsSuspended(frame, entity))
                agent.Velocity = FPVector2.Zero;
            else
                Steer(frame, mesh, entity, ref agent);
            // Cleared after steering, and for suspended agents too, so a request to keep facing
            // must be renewed before each update.
            agent.KeepsFacing = false;
        }
    }

    protected virtual bool IsSuspended(Frame frame, EntityRef entity) => frame.Has<CharacterController>(entity) || frame.IsFalling(entity);

    private static void Steer(Frame frame, NavMesh mesh, EntityRef entity, ref NavMeshSteeringAgent agent)
    {
        var walker = new Walker(frame, entity);
        var wanted = WantedVelocity(frame, mesh, entity, walker, agent);
        agent.Velocity = FPVector2.MoveTowards(agent.Velocity, wanted, agent.Acceleration * agent.Agility * frame.DeltaTime);
        walker.Move(agent.Velocity);
        if (wanted == FPVector2.Zero || agent.Velocity == FPVector2.Zero || agent.KeepsFacing)
            return;

        // The wanted velocity twitches as solids come and go; the real one is smooth.
        ref var transform = ref frame.Get<Transform3D>(entity);
        var heading = FPQuaternion.LookRotation(agent.Velocity.XOY);
        // The share is of the turn still left: 16 at a DeltaTime of 1/32 closes half of it.
        transform.Rotation = FPQuaternion.Slerp(transform.Rotation, heading, agent.TurnSpeed * frame.DeltaTime);
    }

    private static FPVector2 WantedVelocity(Frame frame, NavMesh mesh, EntityRef entity, in Walker walker, in NavMeshSteeringAgent agent)
    {
        ref var pathfinder = ref frame.Get<NavMeshPathfinder>(entity);
        if (!pathfinder.IsActive || !pathfinder.HasTarget)
            return FPVector2.Zero;

        var from = mesh.ClosestPoint(walker.Position);
        var goal = mesh.ClosestPoint(pathfinder.Target.XZ);
        // Measured straight even when the way bends. With the default agent, the square root below
        // drops under the top speed of 8 once less than 1 remains.
        var remaining = FPVector2.Distance(from, goal);
        if (remaining <= s_arrivalDistance)
            return FPVector2.Zero;

        var next = pathfinder.NextPoint(mesh, from, goal, frame.Number);
        var direction = frame.TryGet<NavMeshAvoidanceAgent>(entity, out var avoidance)
            ? Swerve(mesh, walker, next, goal, agent.Velocity, avoidance.Range)
            : (next - from).Normalized;

        // Half the braking that the agent is capable of, so that it never overshoots.
        return direction * FPMath.Min(agent.MaxSpeed, FPMath.Sqrt(FPMath.Max(0, agent.Acceleration * agent.Agility * remaining)));
    }

    private static FPVector2 Swerve(NavMesh mesh, in Walker walker, FPVector2 next, FPVector2 goal, FPVector2 velocity, FP range)
    {
        var direction = (next - walker.Position).Normalized;
        foreach (ref readonly var solid in walker.Neighbours(range, isStatic: false, stackalloc Footprint[MAX_AVOIDED]))
        {
            var gap = solid.DistanceTo(walker.Position, out var away) - walker.Radius;
            // A solid that covers the goal is not avoided, or the agent would be turned away from
            // its own target.
            if (FPVector2.Dot(direction, away) >= 0 || solid.Overlaps(goal, walker.Radius, out _)
                || !solid.Blocks(walker.Position, next, walker.Radius))
                continue;

            // The side already taken counts too, or a solid that drifts across the way would have the agent dither.
            var aside = away.Perpendicular * FPMath.Sign(FPVector2.Cross(away, direction + velocity.Normalized / 2));
            // The centre distance at which the two just touch: circles of radius 1 whose centres
            // are 3 apart have a gap of 1 and a berth of 2.
            var berth = FPVector2.Distance(walker.Position, solid.Center) - gap;
            if (!HasRoomToPass(mesh, solid.Center, aside * berth, away * berth)
                && HasRoomToPass(mesh, solid.Center, -aside * berth, away * berth))
                aside = -aside;
            // At gap 0 the agent moves purely sideways, at the full range it keeps its direction.
            // Later solids bend the already bent direction.
            direction = FPVector2.Lerp(aside, direction, gap / range).Normalized;
        }

        return direction;
    }

    /// <summary>
    /// Tests the spot beside the solid and the one diagonally before it. The factor is 1/√2, so
    /// both lie one berth from the centre.
    /// </summary>
    private static bool HasRoomToPass(NavMesh mesh, FPVector2 center, FPVector2 beside, FPVector2 before) =>
        mesh.Contains((center + beside).XOY) && mesh.Contains((center + (beside + before) * s_diagonal).XOY);
}
