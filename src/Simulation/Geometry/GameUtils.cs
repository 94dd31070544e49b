namespace Quantum.Zelvo;

/// <summary>Team filters, reach and sight, as players' heroes and bots share them.</summary>
public static class GameUtils
{
    public const string NAVMESH_NAME = "Navmesh";

    /// <summary>Seconds for which a debug line stays on screen.</summary>
    public const decimal LINE_DURATION = 0.1m;

    private const int MAX_SIGHT_HITS = 64;

    public static NavMesh GetNavMesh(Frame frame) => frame.Map.GetNavMesh(NAVMESH_NAME);

    public static bool IsAppliedTo(AppliedTo appliedTo, int myTeam, int theirTeam) => appliedTo switch
    {
        AppliedTo.All => true,
        AppliedTo.Friendly => myTeam == theirTeam,
        AppliedTo.Enemy => myTeam != theirTeam,
        _ => throw new InvalidOperationException($"Unhandled applied to case: {appliedTo}"),
    };

    /// <summary>Whether a bot's target is within its attack distance.</summary>
    public static bool IsInRange(BTContext context) =>
        context.HasTarget && FPVector3.Distance(context.Position, context.TargetPosition) <= context.Config.AttackDistance;

    /// <summary>Whether the hero's basic attack would reach the target unhindered.</summary>
    public static bool CanSeeTarget(Frame frame, EntityRef hero, EntityRef target)
    {
        var position = frame.PositionOf(hero);
        var origin = position + FPVector3.Up * frame.GameConfig.ProjectileHeightAdjustment;
        return CanSeeTarget(frame, origin, (frame.PositionOf(target) - position).Normalized, frame.ConfigOf(hero).AttackDistance, target);
    }

    /// <summary>Whether a ray hits the target, with no obstacle, wall or ground nearer than the target's position.</summary>
    public static bool CanSeeTarget(Frame frame, FPVector3 origin, FPVector3 direction, FP distance, EntityRef target)
    {
        var (toTarget, toScenery) = (FP.MaxValue, FP.MaxValue);
        foreach (var hit in frame.RaycastAll(origin, direction, distance, stackalloc Hit3D[MAX_SIGHT_HITS]))
        {
            if (frame.Has<Obstacle>(hit.Entity) || frame.Has<GroundTag>(hit.Entity) || frame.Has<BoundaryTag>(hit.Entity))
                toScenery = FPMath.Min(toScenery, FPVector3.DistanceSquared(origin, hit.Point));
            else if (hit.Entity == target && !IsOverlooked(frame, target))
                toTarget = FPVector3.DistanceSquared(origin, frame.PositionOf(target));
        }

        return toTarget < toScenery;
    }

    public static FP GetMovementSpeed(Frame frame, EntityRef hero, in HeroStatsComponent stats)
    {
        var config = frame.ConfigOf(hero);
        return frame.IsCoolingDown(hero, config.BasicAttack)
            ? stats.MovementSpeed * config.MovementMultiplierOnBasicAttack
            : stats.MovementSpeed;
    }

    /// <summary>The nearest living hero of another team, the first of equals; none when there is no such hero.</summary>
    public static EntityRef GetClosestTarget(Frame frame, EntityRef hero)
    {
        var team = frame.Get<HeroState>(hero).TeamIndex;
        var nearest = new NearestEntity(frame, frame.PositionOf(hero));
        foreach (var other in frame.With<HeroState, Transform3D>())
        {
            if (IsLivingOpponent(frame, other, team))
                nearest.Consider(other);
        }

        return nearest.Entity;
    }

    public static bool IsLivingOpponent(Frame frame, EntityRef entity, int myTeam) =>
        frame.IsLivingHero(entity) && frame.Get<HeroState>(entity).TeamIndex != myTeam;

    private static bool IsOverlooked(Frame frame, EntityRef entity) =>
        frame.Has<Projectile>(entity) || frame.Has<PickupTag>(entity)
            || frame.TryGet<HeroState>(entity, out var hero) && hero.CurrentHealth == 0;
}
