namespace Quantum.Zelvo;

/// <summary>Lands a leaping hero at the end of its curve.</summary>
public sealed class HeroLeapSystem : GameSystem, ISignalOnSplineReachEnd
{
    public void OnSplineReachEnd(Frame frame, EntityRef entity, ref BezierSplineComponent spline)
    {
        if (!frame.TryGet<HeroLeapState>(entity, out var leap))
            return;

        // The curve stops a step short of the floor, and may end inside an obstacle.
        ref var transform = ref frame.Get<Transform3D>(entity);
        transform.Position = GameUtils.GetNavMesh(frame).ClosestPoint(transform.Position);

        if (leap.OnLandingAbility.IsValid && frame.IsLivingHero(entity))
            frame.Signals.OnAbilityActivate(entity, leap.TargetEntity, leap.OnLandingAbility);
        if (frame.Has<NavMeshPathfinder>(entity))
            frame.Get<NavMeshPathfinder>(entity).ForceRepath();
        frame.Remove<BezierSplineComponent>(entity);
        frame.Remove<HeroLeapState>(entity);
        frame.ResumeControl(entity);
    }
}
