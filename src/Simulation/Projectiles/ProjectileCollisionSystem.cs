/*
 * Turns each reported touch, first or continued, solid or trigger, into a call of
 * ProcessCollision, which sorts it by what the projectile has met. The handlers mostly end a shot
 * by setting HitPoints to 0, and ProcessCollision then finishes it through
 * ProjectileSystem.Boomerang before it returns. Walls and sticky obstacles are the exceptions and
 * settle the flight themselves. The other shot in a clash is only marked as spent, and is finished
 * by its own collision call or by ProjectileSystem.Update.
 */
namespace Quantum.Zelvo;

/// <summary>What a projectile does to the heroes, walls, obstacles and other projectiles that it touches.</summary>
public sealed class ProjectileCollisionSystem
    : GameSystem, ISignalOnCollisionEnter3D, ISignalOnCollisionStay3D, ISignalOnTriggerEnter3D, ISignalOnTriggerStay3D
{
    /// <summary>For this many seconds a shot ignores obstacles, so that it can be fired from against one.</summary>
    private static readonly FP s_obstacleGrace = 0.1m;

    public void OnCollisionEnter3D(Frame frame, CollisionInfo3D info) => ProcessCollision(frame, info.Entity, info.Other);

    public void OnCollisionStay3D(Frame frame, CollisionInfo3D info) => ProcessCollision(frame, info.Entity, info.Other);

    public void OnTriggerEnter3D(Frame frame, TriggerInfo3D info) => ProcessCollision(frame, info.Entity, info.Other);

    public void OnTriggerStay3D(Frame frame, TriggerInfo3D info) => ProcessCollision(frame, info.Entity, info.Other);

    private static void ProcessCollision(Frame frame, EntityRef entity, EntityRef other)
    {
        // A shot already due to be destroyed must not hit again in the meantime, and dead heroes
        // let shots pass.
        if (!frame.Has<Projectile>(entity) || frame.IsDestroyPending(entity) || frame.Has<HeroDeathState>(other))
            return;

        ref var projectile = ref frame.Get<Projectile>(entity);
        if (frame.Has<HeroState>(other))
            TouchHero(frame, ref projectile, other);
        else if (frame.Has<BoundaryTag>(other))
        {
            TouchBoundary(frame, entity, projectile);
            // The wall handler has already ended the flight or let it go on, so the spent check
            // below must not end it a second time.
            return;
        }
        else if (frame.Has<Obstacle>(other))
            TouchObstacle(frame, entity, ref projectile, other);
        else if (frame.Has<Projectile>(other))
            Clash(ref projectile, ref frame.Get<Projectile>(other));

        // Sticking takes the Projectile off but leaves the entity, which must then not be
        // destroyed or sent back.
        if (projectile.HitPoints > 0 || !frame.Has<Projectile>(entity))
            return;
        frame.Remove<BezierSplineComponent>(entity);
        frame.Signals.EndTelegraphsForEntity(entity);
        ProjectileSystem.Boomerang(frame, entity, projectile);
    }

    private static void TouchHero(Frame frame, ref Projectile projectile, EntityRef hero)
    {
        if (frame.Get<HeroState>(hero).TeamIndex == projectile.TeamIndex)
            return;
        switch (projectile.PlayerImpactType)
        {
            case ProjectilePlayerImpactType.HitAndDestroy:
                ActivateAbility(frame, projectile, hero);
                projectile.HitPoints = 0;
                break;
            // Only the last hero is remembered: lingering on A hits once, but touching A, then B,
            // then A again hits A twice.
            case ProjectilePlayerImpactType.SingleHitAndContinue when projectile.HitEntityRef != hero:
                projectile.HitEntityRef = hero;
                ActivateAbility(frame, projectile, hero);
                break;
            case ProjectilePlayerImpactType.ContinuousHits:
                ActivateAbility(frame, projectile, hero);
                break;
        }
    }

    private static void TouchBoundary(Frame frame, EntityRef entity, in Projectile projectile)
    {
        if (projectile.BoundaryImpactType == ProjectileBoundaryImpactType.Boomerang)
            ProjectileSystem.Boomerang(frame, entity, projectile);
        else if (projectile.BoundaryImpactType == ProjectileBoundaryImpactType.Destroy)
            frame.Destroy(entity);
    }

    private static void TouchObstacle(Frame frame, EntityRef entity, ref Projectile projectile, EntityRef obstacle)
    {
        // The grace runs from the tracking timer, which each new aim restarts: at 0.05 seconds the
        // obstacle is ignored, at 0.1 it counts. Without a valid timer there is no grace.
        var sinceAiming = projectile.TrackingRegenerateTimer;
        if (sinceAiming.IsValid && sinceAiming.ElapsedSeconds(frame) < s_obstacleGrace)
            return;
        switch (projectile.EnvironmentImpactType)
        {
            case ProjectileEnvironmentImpactType.ActivateAbility:
                frame.Signals.OnAbilityActivate(projectile.OwnerEntity, obstacle, projectile.OnImpactAbility);
                projectile.HitPoints = 0;
                break;
            case ProjectileEnvironmentImpactType.Sticky:
                frame.Remove<Projectile>(entity);
                break;
            case ProjectileEnvironmentImpactType.Destroy:
                projectile.HitPoints = 0;
                break;
        }
    }

    /// <summary>
    /// Both classes are read and neither is changed, so the order of the two calls is free: a main
    /// attack meeting an ability is the only one to drop to 0, two abilities both do, and two main
    /// attacks fly on.
    /// </summary>
    private static void Clash(ref Projectile first, ref Projectile second)
    {
        DestroyOther(first.CollisionClass, ref second);
        DestroyOther(second.CollisionClass, ref first);
    }

    private static void DestroyOther(ProjectileCollisionClass kind, ref Projectile other) => other.HitPoints = kind switch
    {
        ProjectileCollisionClass.MainAttack => other.HitPoints,
        ProjectileCollisionClass.Ability => 0,
        _ => throw new InvalidOperationException($"Unhandled collision class {kind}"),
    };

    private static void ActivateAbility(Frame frame, in Projectile projectile, EntityRef hero)
    {
        // The hit effect is raised even when the shot carries no ability.
        frame.Events.Raise(new EventTriggerProjectileHitFx(projectile.OwnerEntity, hero, projectile.ProjectileEntity));
        if (projectile.OnImpactAbility.IsValid)
            frame.Signals.OnAbilityActivate(projectile.OwnerEntity, hero, projectile.OnImpactAbility);
    }
}
