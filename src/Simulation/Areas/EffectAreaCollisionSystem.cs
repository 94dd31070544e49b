/*
 * Turns contact between an area and a hero into ability activations, according to the area's
 * overlap type. Both enter signals lead to OnHeroImpact, which fires at once or notes the hero in
 * the area's OverlapEntities list; the exit signal only clears a flag there. EffectAreaSystem
 * reads the same list to repeat interval hits.
 */
namespace Quantum.Zelvo;

/// <summary>What happens when a hero enters or leaves an area, pick-ups included.</summary>
public sealed class EffectAreaCollisionSystem : GameSystem, ISignalOnCollisionEnter3D, ISignalOnTriggerEnter3D, ISignalOnTriggerExit3D
{
    public void OnCollisionEnter3D(Frame frame, CollisionInfo3D info) => OnHeroImpact(frame, info.Entity, info.Other);

    public void OnTriggerEnter3D(Frame frame, TriggerInfo3D info) => OnHeroImpact(frame, info.Entity, info.Other);

    public void OnTriggerExit3D(Frame frame, ExitInfo3D info) => OnHeroExit(frame, info.Entity, info.Other);

    /// <summary>
    /// Also filters out contacts that are not area against hero, since the signals pass on whatever
    /// two entities met.
    /// </summary>
    private static bool CheckAppliedTo(Frame frame, EntityRef entity, EntityRef other) =>
        frame.TryGet(entity, out EffectArea area)
        && frame.TryGet(other, out HeroState hero)
        && !frame.Has<HeroDeathState>(other)
        && AbilitySystem.IsAppliedTo(area.TeamIndex, area.AppliedTo, hero);

    private static void OnHeroImpact(Frame frame, EntityRef entity, EntityRef hero)
    {
        // The pending check keeps an area that ends on collision from serving a second hero who
        // touches it before it is gone.
        if (!CheckAppliedTo(frame, entity, hero) || frame.IsDestroyPending(entity))
            return;

        ref var area = ref frame.Get<EffectArea>(entity);
        switch (area.OverlapType)
        {
            // Contact fires nothing here, though the timeout check after the switch still applies.
            case EffectAreaOverlapType.InstantOverlap:
                break;
            case EffectAreaOverlapType.CollisionOverlap:
                frame.Signals.OnAbilityActivate(area.OwnerEntity, hero, area.CollisionAbilityRef);
                if (frame.TryGet(entity, out PickupTag item))
                    frame.Events.Raise(new EventPickUpEvent(hero, item.Pickup));
                break;
            case EffectAreaOverlapType.IntervalOverlap:
                // Only notes the hero. A new entry has OverlapTime 0, so the next RepeatHits takes
                // it below 0 and lands the first hit.
                NoteEntry(frame.ResolveList(area.OverlapEntities), hero);
                break;
            case EffectAreaOverlapType.OncePerEntity:
                // Entries outlast the hero's exit, so a return visit finds the old one and fires
                // nothing.
                if (NoteEntry(frame.ResolveList(area.OverlapEntities), hero))
                    frame.Signals.OnAbilityActivate(area.OwnerEntity, hero, area.CollisionAbilityRef);
                break;
            default:
                throw new InvalidOperationException($"Unhandled overlap type {area.OverlapType}");
        }

        // Comes after the activation because the signal destroys the area whose owner and ability
        // were just used.
        if (area.TimeoutType == TimeoutType.OnCollision)
            frame.Signals.OnDestroyEffectArea(entity, ref area);
    }

    private static void OnHeroExit(Frame frame, EntityRef entity, EntityRef hero)
    {
        if (!CheckAppliedTo(frame, entity, hero))
            return;
        ref readonly var area = ref frame.Get<EffectArea>(entity);
        var overlaps = frame.ResolveList(area.OverlapEntities);
        // Keeps the entry, because RepeatHits goes on counting its OverlapTime while the hero is
        // outside.
        if (area.OverlapType == EffectAreaOverlapType.IntervalOverlap && ListContainsEntity(overlaps, hero, out var index))
            overlaps[index].CurrentlyOverlapping = false;
    }

    /// <returns>Whether this is the hero's first time in the area.</returns>
    private static bool NoteEntry(FrameList<OverlapEntities> overlaps, EntityRef hero)
    {
        if (ListContainsEntity(overlaps, hero, out var index))
        {
            overlaps[index].CurrentlyOverlapping = true;
            return false;
        }
        overlaps.Add(new() { Entity = hero, CurrentlyOverlapping = true });
        return true;
    }

    /// <summary>
    /// On success index points at the hero's entry; on failure it equals Count and must not be
    /// used.
    /// </summary>
    private static bool ListContainsEntity(FrameList<OverlapEntities> overlaps, EntityRef hero, out int index)
    {
        for (index = 0; index < overlaps.Count; index++)
        {
            if (overlaps[index].Entity == hero)
                return true;
        }
        return false;
    }
}
