/*
 * Advances the progress of each entity that has a curve and a transform, then either places it on
 * the curve or, from progress 1 on, raises OnSplineReachEnd and leaves the transform to the
 * handlers.
 */
namespace Quantum.Zelvo;

/// <summary>Moves projectiles, boomerangs and leaping heroes along their curves. The tick that reaches the end moves nothing.</summary>
public sealed class BezierSplineSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        foreach (var entity in frame.With<BezierSplineComponent, Transform3D>())
        {
            ref var spline = ref frame.Get<BezierSplineComponent>(entity);
            // The scaling is chosen by the progress before this step. At speed 0.5, scaling 2 and
            // a tick of 0.1 seconds, progress grows by 0.1.
            spline.TravelProgress += frame.DeltaTime * (spline.TravelSpeed * GetSpeedScaling(frame, entity, spline.TravelProgress));
            if (spline.TravelProgress >= 1)
                frame.Signals.OnSplineReachEnd(entity, ref spline);
            else
                Place(ref frame.Get<Transform3D>(entity), spline);
        }
    }

    private static FP GetSpeedScaling(Frame frame, EntityRef entity, FP progress)
    {
        if (!frame.TryGet(entity, out HeroLeapState leap))
            return FP.One;
        if (progress <= leap.FirstPointPosition)
            return leap.FpSpeedScaling;
        return progress <= leap.SecondPointPosition ? leap.SpSpeedScaling : leap.EpSpeedScaling;
    }

    private static void Place(ref Transform3D transform, in BezierSplineComponent spline)
    {
        transform.Position = BezierSpline.GetPoint(spline.TravelProgress, spline.Points);
        // The position must be set first, because the point to look at is measured from it.
        if (spline.DoAlign)
            transform.LookAt(transform.Position + BezierSpline.GetVelocity(spline.TravelProgress, spline.Points));
    }
}
