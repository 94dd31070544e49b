/*
 * Brings each boomerang back to wherever its owner is now and destroys it on arrival, or at once
 * when the owner has no transform. A straight one is moved here, toward a point offset in height
 * from the owner's position. A curved one gets its spline the first time it is handled; later
 * ticks only shift the end of that spline and test for the catch, and do not move the boomerang
 * themselves.
 */
namespace Quantum.Zelvo;

/// <summary>Flies boomerangs back to their owners, straight or along a curve.</summary>
public sealed class BoomerangSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        foreach (var entity in frame.With<Boomerang, Transform3D>())
        {
            ref readonly var boomerang = ref frame.Get<Boomerang>(entity);
            if (!frame.TryGet(boomerang.OwnerEntity, out Transform3D owner))
                frame.Destroy(entity);
            else if (boomerang.BezierSplineData.UseBezierSpline)
                ApplyBezierCurve(frame, entity, boomerang, owner.Position);
            else
                FlyStraight(frame, entity, boomerang, owner.Position + FPVector3.Up * frame.GameConfig.ProjectileHeightAdjustment);
        }
    }

    private static void FlyStraight(Frame frame, EntityRef entity, in Boomerang boomerang, FPVector3 goal)
    {
        ref var transform = ref frame.Get<Transform3D>(entity);
        transform.Position += (goal - transform.Position).Normalized * boomerang.MovementSpeed * frame.DeltaTime;
        CatchIfNear(frame, entity, boomerang, goal);
    }

    private static void ApplyBezierCurve(Frame frame, EntityRef entity, in Boomerang boomerang, FPVector3 goal)
    {
        // The outward spline must be gone by now, or its old shape would be taken for the way
        // back; ProjectileSystem drops it when the Projectile is removed.
        if (frame.Has<BezierSplineComponent>(entity))
        {
            frame.Get<BezierSplineComponent>(entity).Points[^1] = goal;
            CatchIfNear(frame, entity, boomerang, goal);
            return;
        }

        var (transform, shape) = (frame.Get<Transform3D>(entity), boomerang.BezierSplineData);
        ref var spline = ref frame.Add<BezierSplineComponent>(entity);
        var distance = FPVector3.Distance(goal, transform.Position);
        // Set once from the distance at the turn; an owner who runs on changes the end point but
        // not this speed.
        spline.TravelSpeed = AbilitySystem.CalculateSplineMovementSpeed(distance, boomerang.MovementSpeed);
        BezierSpline.Lay(
            ref spline, transform.Position, goal,
            shape.FirstPointTime, Offset(transform, shape.FirstPointPosition),
            shape.SecondPointTime, Offset(transform, shape.SecondPointPosition));
    }

    private static FPVector3 Offset(in Transform3D transform, FPVector2 sidewaysAndUp) =>
        transform.Rotation * new FPVector3(sidewaysAndUp.X, sidewaysAndUp.Y, 0);

    private static void CatchIfNear(Frame frame, EntityRef entity, in Boomerang boomerang, FPVector3 goal)
    {
        // A distance equal to the limit counts as caught: with a limit of 0.5, 0.5 ends the flight
        // and 0.6 does not.
        if (FPVector3.Distance(goal, frame.PositionOf(entity)) > frame.GameConfig.ProjectileDistanceAdjustment)
            return;
        frame.Events.Raise(new EventSetProjectileFx(boomerang.OwnerEntity, entity, false, false));
        frame.Destroy(entity);
    }
}
