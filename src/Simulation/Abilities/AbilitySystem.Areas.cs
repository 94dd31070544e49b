/*
 * Spawns the entity of an area effect at the source or the target, copies the effect's settings
 * into its EffectArea and stamps it with the owner's player and team. An instant area then
 * activates its collision ability at once on the heroes inside its shape.
 */
namespace Quantum.Zelvo;

// Creating effect areas. All but the instant ones then work through EffectAreaSystem and EffectAreaCollisionSystem.
public sealed partial class AbilitySystem
{
    private const int MAX_OVERLAPS = 128;

    private static void OnAreaEffect(Frame frame, EntityRef source, EntityRef target, EffectAreaAbilityEffect effect)
    {
        // The source must be a hero because GiveAreaTo reads its HeroState unconditionally.
        if (!frame.Has<HeroState>(source) || !frame.TryGet(Choose(effect.SpawnPoint, source, target), out Transform3D place))
            return;

        var entity = frame.Create(effect.Prototype);
        frame.Set(entity, Transform3D.At(place.Position, place.Rotation));
        // Held by reference so that GiveAreaTo writes the owner into the stored component and not
        // into a copy.
        ref var area = ref frame.Set(entity, new EffectArea
        {
            CollisionAbilityRef = effect.CollisionAbility,
            AppliedTo = effect.AppliedTo,
            OverlapType = effect.OverlapType,
            OverlapIntervalDuration = effect.OverlapIntervalDuration,
            TimeoutType = effect.TimeoutType,
            TimeoutDuration = effect.TimeoutDuration,
            FollowType = effect.FollowType,
            RotateType = effect.RotateType,
            DestroyOfKnockedDown = effect.RemoveIfOwnerKnockedDown,
        });
        GiveAreaTo(frame, ref area, source);

        if (effect.RotateType == EffectAreaRotateType.OwnerFacingDirection)
            frame.Add<DoNotLookAtTargetTag>(source);
        if (effect.TimeoutDuration > 0)
            frame.Events.Raise(new EventTimedAbilityEvent(source, true, effect.TimeoutDuration));
        // Comes after GiveAreaTo, since the hits are filtered by the area's owner and team.
        if (effect.OverlapType == EffectAreaOverlapType.InstantOverlap && effect.CollisionAbility is not null)
            HitEveryoneInside(frame, area, effect.ShapeConfig, place);
    }

    private static void GiveAreaTo(Frame frame, ref EffectArea area, EntityRef owner)
    {
        ref readonly var hero = ref frame.Get<HeroState>(owner);
        area.OwnerEntity = owner;
        area.OwnerPlayer = hero.PlayerRef;
        area.TeamIndex = hero.TeamIndex;
    }

    private static void HitEveryoneInside(Frame frame, in EffectArea area, Shape3DConfig shape, in Transform3D place)
    {
        foreach (var entity in frame.OverlapShape(shape, place.Position, place.Rotation, stackalloc EntityRef[MAX_OVERLAPS]))
        {
            // The owner is left out whatever AppliedTo says; others must be heroes that pass the
            // team filter.
            if (entity != area.OwnerEntity && frame.TryGet(entity, out HeroState hero) && IsAppliedTo(area.TeamIndex, area.AppliedTo, hero))
                frame.Signals.OnAbilityActivate(area.OwnerEntity, entity, area.CollisionAbilityRef);
        }
    }
}
