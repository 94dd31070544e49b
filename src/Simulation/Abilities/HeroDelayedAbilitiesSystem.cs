/*
 * Each update shortens the wind-ups of every hero, then CullDelayedAbilities fires and removes
 * those that have run out. InterruptDelayedAbilities uses the same routine with another filter and
 * with firing off, so interruptible entries vanish unfired. Both paths share the handling of the
 * basic cooldown and of pathfinding.
 */
namespace Quantum.Zelvo;

/// <summary>Counts wind-ups down and fires them, or drops them when their hero is interrupted.</summary>
public sealed class HeroDelayedAbilitiesSystem : GameSystem, ISignalOnComponentAdded<HeroDelayedAbilities>
{
    public delegate bool FilterPendingAbility(PendingAbility pending);

    public static void SetDelayedAbilityMultiplier(Frame frame, EntityRef entity, FP multiplier) =>
        frame.Add<HeroDelayedAbilities>(entity).SpeedMultiplier = multiplier;

    public static FP GetDelayedAbilityMultiplier(Frame frame, EntityRef entity) =>
        frame.TryGet(entity, out HeroDelayedAbilities delayed) ? delayed.SpeedMultiplier : FP.One;

    public static void InterruptDelayedAbilities(Frame frame, EntityRef entity)
    {
        if (!frame.TryGet(entity, out HeroDelayedAbilities delayed))
            return;
        var pendingAbilities = frame.ResolveList(delayed.PendingAbilities);
        CullDelayedAbilities(frame, static pending => pending.CanBeInterrupted, entity, pendingAbilities, triggerOnCull: false);
    }

    /// <summary>
    /// Starts at the neutral value that GetDelayedAbilityMultiplier also reports for a hero without
    /// the component.
    /// </summary>
    public void OnAdded(Frame frame, EntityRef entity, ref HeroDelayedAbilities component) => component.SpeedMultiplier = 1;

    public override void Update(Frame frame)
    {
        foreach (var hero in frame.With<HeroDelayedAbilities>())
        {
            var pendingAbilities = frame.ResolveList(frame.Get<HeroDelayedAbilities>(hero).PendingAbilities);
            // Every timer moves before anything fires. An entry at 0.02 with a step of 0.05
            // reaches -0.03 and fires in this update.
            foreach (ref var pending in pendingAbilities)
                pending.DelayTime -= frame.DeltaTime;
            CullDelayedAbilities(frame, static pending => pending.DelayTime <= 0, hero, pendingAbilities, triggerOnCull: true);
        }
    }

    // Firing can queue more, cull others or knock the hero out, so each round searches the list afresh.
    private static void CullDelayedAbilities(
        Frame frame, FilterPendingAbility predicate, EntityRef entity, FrameList<PendingAbility> pendingAbilities, bool triggerOnCull)
    {
        var wasRooted = false;
        while (FirstOf(pendingAbilities, predicate) is { } pending && frame.Has<HeroDelayedAbilities>(entity))
        {
            // An entry whose target is out of range is still removed below, so it is lost rather
            // than kept waiting.
            if (triggerOnCull && IsInRange(frame, entity, pending))
                frame.Signals.OnAbilityActivate(entity, pending.TargetEntity, pending.AbilityToTrigger);
            if (pending.PreventBasicAttack)
                AbilitySystem.ForceResetBasicCooldownAbility(frame, entity);
            wasRooted |= pending.PreventMovement;
            // The entry is looked up by value, not by an index that firing might have shifted.
            pendingAbilities.Remove(pending);
        }

        // Asks for one new path after the loop, and only if a culled entry had rooted the hero and
        // nothing prevents its movement any more.
        if (wasRooted && !frame.RestraintsOf(entity).PreventMovement && frame.Has<NavMeshPathfinder>(entity))
            frame.Get<NavMeshPathfinder>(entity).ForceRepath();
    }

    private static PendingAbility? FirstOf(FrameList<PendingAbility> pendingAbilities, FilterPendingAbility predicate)
    {
        foreach (var pending in pendingAbilities.AsSpan())
        {
            if (predicate(pending))
                return pending;
        }
        return null;
    }

    /// <summary>
    /// Without MustBeInRange the target is not looked at. Otherwise a target without a Transform3D
    /// counts as out of range, and a distance equal to RangeValue as in range.
    /// </summary>
    private static bool IsInRange(Frame frame, EntityRef hero, in PendingAbility pending) =>
        !pending.MustBeInRange
        || frame.TryGet(pending.TargetEntity, out Transform3D target)
        && FPVector3.Distance(frame.PositionOf(hero), target.Position) <= pending.RangeValue;
}
