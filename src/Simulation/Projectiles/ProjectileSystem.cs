/*
 * Ends projectiles or turns them back, and keeps homing ones on course by laying their spline
 * anew. Update takes at most one step a tick for each shot: death, then expiry, then a new aim.
 * Death and the end of the curve go through Boomerang, as do spent shots in
 * ProjectileCollisionSystem, while expiry destroys outright. A homing shot that reaches the end of
 * its curve is aimed again instead of being ended.
 */
namespace Quantum.Zelvo;

/// <summary>The life of a projectile: its hit points, its lifetime, its homing and the end of its flight.</summary>
public sealed class ProjectileSystem
    : GameSystem, ISignalOnProjectileDeath, ISignalOnProjectileExpire, ISignalOnSplineReachEnd, ISignalOnComponentRemoved<Projectile>
{
    private const int HOMING_RANGE = 100;
    private const int HALF_TURN = 180;

    /// <summary>Ends the flight out: a boomerang starts back, any other projectile is gone.</summary>
    internal static void Boomerang(Frame frame, EntityRef entity, in Projectile projectile)
    {
        if (!projectile.Boomerang)
        {
            frame.Destroy(entity);
            return;
        }
        // The projectile can be a reference into the component itself, so its values are copied
        // out before the component is removed.
        frame.Add(entity, new Boomerang
        {
            OwnerEntity = projectile.OwnerEntity,
            MovementSpeed = projectile.OriginalMovementSpeed,
            BezierSplineData = projectile.BoomerangBezierSpline,
        });
        frame.Remove<Projectile>(entity);
    }

    public override void Update(Frame frame)
    {
        foreach (var entity in frame.With<Projectile>())
        {
            ref var projectile = ref frame.Get<Projectile>(entity);
            if (projectile.HitPoints <= 0)
                frame.Signals.OnProjectileDeath(entity, ref projectile);
            else if (projectile.DoesExpire && projectile.ProjectileLifetime.HasExpired(frame))
                frame.Signals.OnProjectileExpire(entity, ref projectile);
            else if (projectile.Tracking && projectile.TrackingRegenerateTimer.HasExpired(frame))
                TakeNewAim(frame, entity, ref projectile);
        }
    }

    /// <summary>
    /// Even a shot set to return is destroyed here. With 0 hit points and a lapsed lifetime in the
    /// same tick, death is tested first, and such a shot still returns.
    /// </summary>
    public void OnProjectileExpire(Frame frame, EntityRef projectileEntity, ref Projectile projectile) => frame.Destroy(projectileEntity);

    public void OnProjectileDeath(Frame frame, EntityRef projectileEntity, ref Projectile projectile)
    {
        frame.Remove<BezierSplineComponent>(projectileEntity);
        Boomerang(frame, projectileEntity, projectile);
    }

    public void OnSplineReachEnd(Frame frame, EntityRef entity, ref BezierSplineComponent spline)
    {
        if (!frame.Has<Projectile>(entity))
            return;
        ref var projectile = ref frame.Get<Projectile>(entity);
        if (projectile.Tracking)
        {
            RefreshSpline(frame, projectile, ref frame.Get<Transform3D>(entity), ref spline);
            return;
        }
        // For a returning shot this event waits until BoomerangSystem catches it.
        if (!projectile.Boomerang)
            frame.Events.Raise(new EventSetProjectileFx(projectile.OwnerEntity, entity, false, false));
        Boomerang(frame, entity, projectile);
    }

    public void OnRemoved(Frame frame, EntityRef entity, ref Projectile component)
    {
        // A shot whose entity lives on, stuck or returning, must not keep following its outward
        // curve.
        if (!frame.IsDestroyPending(entity))
            frame.Remove<BezierSplineComponent>(entity);
    }

    private static void TakeNewAim(Frame frame, EntityRef entity, ref Projectile projectile)
    {
        if (!frame.Has<BezierSplineComponent>(entity))
        {
            frame.Log.Error("Cannot refresh a spline that doesn't exist!");
            return;
        }
        RefreshSpline(frame, projectile, ref frame.Get<Transform3D>(entity), ref frame.Get<BezierSplineComponent>(entity));
        // Restarted even when the refresh left the curve as it was, so the next try waits a full
        // interval.
        projectile.TrackingRegenerateTimer = projectile.TrackingRegenerateTimer.Restarted(frame);
    }

    private static void RefreshSpline(Frame frame, in Projectile projectile, ref Transform3D transform, ref BezierSplineComponent spline)
    {
        if (!frame.TryGet(projectile.TargetEntity, out Transform3D target))
            return;

        var aim = target.Position + projectile.ProjectileOffset;
        if (projectile.TrackingTurnDuration > 0)
        {
            var toAim = aim - transform.Position;
            if (toAim.XZ.Magnitude > HOMING_RANGE)
                return;
            // The limit for one refresh: with a tick of 0.05 and a turn duration of 0.5 it is 180
            // * 0.05 / 0.5 = 18 degrees.
            var maxTurn = HALF_TURN * frame.DeltaTime / projectile.TrackingTurnDuration;
            transform.Rotation = FPQuaternion.RotateTowards(transform.Rotation, FPQuaternion.LookRotation(toAim), maxTurn);
            // The new goal lies one second of flight ahead along the turned heading: 12 units at a
            // speed of 12.
            aim = transform.Position + transform.Forward * projectile.OriginalMovementSpeed;
        }
        frame.Signals.OnInitSpline(
            ref spline, transform.Position, aim, projectile.OriginalMovementSpeed,
            projectile.FirstPointPosition, projectile.FirstPointHeight, projectile.SecondPointPosition, projectile.SecondPointHeight);
    }
}
