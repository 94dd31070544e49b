/*
 * Handles each area in a fixed order: end it if its owner is down, follow the owner, repeat
 * interval hits, then count its time down. End raises an event and then the destroy signal, which
 * this class itself handles in OnDestroyEffectArea. EffectAreaCollisionSystem raises that signal
 * directly, without the event.
 */
namespace Quantum.Zelvo;

/// <summary>Keeps areas with their owners, repeats their hits and ends them.</summary>
public sealed class EffectAreaSystem : GameSystem, ISignalOnDestroyEffectArea
{
    public override void Update(Frame frame)
    {
        foreach (var entity in frame.With<EffectArea, Transform3D>())
        {
            ref var area = ref frame.Get<EffectArea>(entity);
            if (area.DestroyOfKnockedDown && IsDown(frame, area.OwnerEntity))
            {
                End(frame, entity, ref area);
                continue;
            }
            FollowOwner(frame, area, ref frame.Get<Transform3D>(entity));
            if (area.OverlapType == EffectAreaOverlapType.IntervalOverlap)
                RepeatHits(frame, area);
            // Runs after the hits, so one that falls due in the area's last update still lands.
            if (area.TimeoutType == TimeoutType.TimeoutDuration)
                CountDown(frame, entity, ref area);
        }
    }

    public void OnDestroyEffectArea(Frame frame, EntityRef entity, ref EffectArea effectArea)
    {
        // Done in the signal handler so that areas ended by collision and by End both release the
        // owner's tag.
        frame.Remove<DoNotLookAtTargetTag>(effectArea.OwnerEntity);
        frame.Destroy(entity);
    }

    private static bool IsDown(Frame frame, EntityRef owner) => frame.Has<HeroPhysicsState>(owner) || frame.Has<HeroDeathState>(owner);

    private static void FollowOwner(Frame frame, in EffectArea area, ref Transform3D transform)
    {
        // An area whose owner has no transform, such as a pick-up, stays where it is.
        if (!frame.TryGet(area.OwnerEntity, out Transform3D owner))
            return;
        if (area.FollowType == EffectAreaFollowType.Source)
            transform.Position = owner.Position;
        else if (area.FollowType == EffectAreaFollowType.Target)
            frame.Log.Debug("Effect area follow target not implemented");
        else if (area.FollowType != EffectAreaFollowType.None)
            frame.Log.Error($"Unhandled ability follow type: {area.FollowType}");
        // Independent of the follow type, so an area that stays put can still turn with its owner.
        if (area.RotateType != EffectAreaRotateType.None)
            transform.Rotation = owner.Rotation;
    }

    // The time of a hero that has left runs on, so stepping out and in again neither gains nor spares a hit.
    private static void RepeatHits(Frame frame, in EffectArea area)
    {
        foreach (ref var overlap in frame.ResolveList(area.OverlapEntities))
        {
            // Entries are not removed from the list, so one may refer to an entity that no longer
            // has a HeroState.
            if (!frame.Has<HeroState>(overlap.Entity))
                continue;
            overlap.OverlapTime -= frame.DeltaTime;
            if (overlap.OverlapTime > 0 || !overlap.CurrentlyOverlapping)
                continue;
            // Set to the full interval, not added to. With an interval of 0.5, a hero who returns
            // with the timer at -2 takes one hit and then waits 0.5, instead of taking several
            // hits to catch up.
            overlap.OverlapTime = area.OverlapIntervalDuration;
            frame.Signals.OnAbilityActivate(area.OwnerEntity, overlap.Entity, area.CollisionAbilityRef);
        }
    }

    private static void CountDown(Frame frame, EntityRef entity, ref EffectArea area)
    {
        area.TimeoutDuration -= frame.DeltaTime;
        if (area.TimeoutDuration <= 0)
            End(frame, entity, ref area);
    }

    private static void End(Frame frame, EntityRef entity, ref EffectArea area)
    {
        frame.Events.Raise(new EventTimedAbilityEvent(area.OwnerEntity, false, 0));
        frame.Signals.OnDestroyEffectArea(entity, ref area);
    }
}
