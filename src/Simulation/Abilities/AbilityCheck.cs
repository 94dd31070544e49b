/*
 * Goes through one activation effect of an ability and reports each setting that the rest of the
 * simulation could not work with. Check picks the rules by the effect's runtime type, and
 * projectiles and areas have methods of their own because they also look into their entity
 * prototype. Positive and Given are short forms of That, which hands the outcome to the AssetCheck
 * together with a field path built from the effect's index.
 */
namespace Quantum;

/// <summary>Refuses, as the data loads, an effect that could not work in a match.</summary>
internal readonly struct AbilityCheck(AssetCheck check, int effectIndex)
{
    /// <summary>
    /// The lower bound, itself allowed, for the speed of leaps and projectiles; a speed of 0.005 is
    /// above zero and still refused.
    /// </summary>
    private static readonly FP s_slowestFlight = 0.01m;

    public void Check(AbilityEffect effect)
    {
        // An effect of a type not listed here passes without any check.
        switch (effect)
        {
            case AbilityProjectileEffect shot:
                CheckProjectile(shot);
                break;
            case EffectAreaAbilityEffect area:
                CheckArea(area);
                break;
            case LeapAbilityEffect leap:
                That(leap.LateralMovementSpeed >= s_slowestFlight, "lateralMovementSpeed", $"must be at least {s_slowestFlight}");
                Positive(leap.FpSpeedScale, "fpSpeedScale");
                Positive(leap.SpSpeedScale, "spSpeedScale");
                Positive(leap.EpSpeedScale, "epSpeedScale");
                break;
            case DelayAbilityEffect delay:
                Given(delay.AbilityToTrigger.IsValid, "ability");
                That(delay.DelayTime >= 0, "delayTime", "must not be negative");
                break;
            case AbilityModifierEffect modifier:
                // LENGTH is refused because it is no stat that a modifier could change.
                That(modifier.m_statType != ModifierStatType.LENGTH, "statType", "is not a stat");
                // AbilitySystem divides one by this value to get the animation's speed, so zero
                // would break that division. Without an animation change, zero and negative values
                // pass.
                That(!modifier.m_changeAnimationSpeed || modifier.m_value > 0, "value", "must be above 0 to change an animation's speed");
                break;
            case PullAbilityEffect pull:
                Positive(pull.PullForce, "pullForce");
                Positive(pull.TimeoutValue, "timeoutValue");
                That(pull.TimeoutType is TimeoutType.TimeoutDuration or TimeoutType.Distance, "timeoutType", "would never end the pull");
                break;
            case CounterAbilityEffect counter:
                // The next line reads the asset that was found, so the lookup has to come first.
                Given(check.Assets.TryFind(counter.CounterAbility, out var answer), "counterAbility");
                // An ability without a cooldown passes the cooldown test at every use, so nothing
                // would space out the counters.
                That(answer!.CooldownDuration > 0, "counterAbility", "needs a cooldown");
                break;
            case CooldownAbilityEffect cooldown:
                Given(cooldown.Ability.IsValid, "ability");
                break;
            case TriggerHeroAnimationAbilityEffect animation:
                That(animation.AnimationType != AnimationType.Start, "animationType", "cannot be triggered");
                break;
        }
    }

    private void CheckProjectile(AbilityProjectileEffect shot)
    {
        var prototype = PrototypeOf(shot.ProjectilePrototype, "projectilePrototype");
        That(prototype.Has<PhysicsCollider3D>(), "projectilePrototype", "needs a collider");
        That(shot.LateralMovementSpeed >= s_slowestFlight, "lateralMovementSpeed", $"must be at least {s_slowestFlight}");
        Positive(shot.HitPoints, "hitPoints");
        if (shot.FireAtMaxRange)
            Positive(shot.MaxRange, "maxRange");
        if (shot.Tracking)
            That(shot.ProjectileLifetime > 0, "projectileLifetime", "must be above 0, or a homing shot might never end");
        if (shot.EnvironmentImpactType == ProjectileEnvironmentImpactType.ActivateAbility)
            Given(shot.OnImpact.IsValid, "onImpact");
    }

    private void CheckArea(EffectAreaAbilityEffect area)
    {
        var prototype = PrototypeOf(area.Prototype, "prototype");
        // An instant area finds its heroes by a query with its configured shape, so it needs no
        // collider on the prototype; the other kinds do.
        var isInstant = area.OverlapType == EffectAreaOverlapType.InstantOverlap;
        That(isInstant || prototype.Has<PhysicsCollider3D>(), "prototype", "needs a collider");

        // An instant area without a shape is there only to be seen.
        if (!isInstant || area.ShapeConfig.HalfSize != FPVector3.Zero)
            Given(area.CollisionAbility is not null, "collisionAbility");
        if (area.OverlapType == EffectAreaOverlapType.IntervalOverlap)
            Positive(area.OverlapIntervalDuration, "overlapIntervalDuration");
    }

    private EntityPrototype PrototypeOf(AssetRef<EntityPrototype> reference, string field)
    {
        Given(reference.IsValid, field);
        return check.Assets.Find(reference);
    }

    private void Positive(FP value, string field) => That(value > 0, field, "must be above 0");

    private void Given(bool isGiven, string field) => That(isGiven, field, "is missing");

    /// <summary>
    /// With effect index 2 and field hitPoints, the path reads onActivate[2].hitPoints.
    /// </summary>
    private void That(bool holds, string field, string problem) => check.That(holds, $"onActivate[{effectIndex}].{field}", problem);
}
