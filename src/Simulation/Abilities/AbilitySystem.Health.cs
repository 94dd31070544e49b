/*
 * Applies damage, healing, kills, stat modifiers and counters to heroes. Healing and kills write
 * CurrentHealth directly, damage is only passed on as a signal, and modifiers go to
 * HeroStatsSystem. Targets that are not heroes are skipped without an error.
 */
namespace Quantum.Zelvo;

// The effects on a hero's health and stats.
public sealed partial class AbilitySystem
{
    private static void OnDamageEffect(Frame frame, EntityRef source, EntityRef target, DamageAbilityEffect damage, HeroAbility ability)
    {
        if (frame.Has<HeroState>(target))
            frame.Signals.OnHeroDamageTaken(source, target, damage.Damage, ability.AbilityType, damage.DamageType);
    }

    private static void OnHealAbility(Frame frame, EntityRef source, EntityRef target, HealAbilityEffect heal)
    {
        var healed = Choose(heal.TargetType, source, target);
        if (!frame.IsLivingHero(healed))
            return;
        ref var hero = ref frame.Get<HeroState>(healed);
        // Capped at the configured health: 90 healed by 30 with a limit of 100 gives 100.
        hero.CurrentHealth = FPMath.Min(hero.CurrentHealth + heal.HealValue, frame.ConfigOf(healed).Health);
    }

    /// <summary>
    /// Takes the target before the source, unlike the other handlers here.
    /// </summary>
    private static void OnKillEntity(Frame frame, EntityRef target, EntityRef source)
    {
        if (!frame.IsLivingHero(target))
            return;
        // Set before the signal, so that its handlers already find the health at zero.
        frame.Get<HeroState>(target).CurrentHealth = 0;
        frame.Signals.OnHeroDeath(target, source);
    }

    private static void OnModifierApply(Frame frame, EntityRef target, AbilityModifierEffect modifier)
    {
        if (!frame.Has<HeroState>(target))
            return;
        HeroStatsSystem.AddModifier(frame, new()
        {
            Entity = target,
            StatType = modifier.m_statType,
            ModifierType = modifier.m_modiferType,
            Value = modifier.m_value,
            EndConditionType = modifier.m_endConditionType,
            EndConditionData = EndDataOf(frame, modifier),
        });
        // A Manual modifier has been added by now, but it changes neither delayed abilities nor
        // animation speed.
        if (modifier.m_endConditionType != EndConditionType.Timer)
            return;
        // Delayed abilities that heed the speed multiplier are scaled along with the attack
        // interval.
        if (modifier.m_statType == ModifierStatType.AttackInterval)
            HeroDelayedAbilitiesSystem.SetDelayedAbilityMultiplier(frame, target, modifier.m_value);
        // The reciprocal turns a duration factor into a speed: 0.5 gives double speed, 2 gives
        // half. AbilityCheck refuses values that are not above zero here.
        if (modifier.m_changeAnimationSpeed)
            frame.Events.Raise(new EventAnimationSpeed(target, modifier.m_speedChangeType, FP.One / modifier.m_value));
    }

    private static EndConditionData EndDataOf(Frame frame, AbilityModifierEffect modifier)
    {
        switch (modifier.m_endConditionType)
        {
            case EndConditionType.Timer:
                return EndConditionData.After(modifier.m_timerDuration);
            case EndConditionType.Manual:
                frame.Log.Warning("Manual modifier end conditions not currently supported");
                // The modifier is still added, with empty end data.
                return default;
            default:
                throw new InvalidOperationException($"Unhandled end condition type {modifier.m_endConditionType}");
        }
    }

    private static void OnCounterAbility(Frame frame, EntityRef source, EntityRef target, CounterAbilityEffect counter)
    {
        // The source may have been destroyed before the effect runs, and a component needs an
        // existing entity.
        if (!frame.Exists(source))
            return;
        frame.Add(source, new CounterAttack
        {
            CounterAbility = counter.CounterAbility,
            CounterTarget = target,
            TimeoutDuration = counter.TimeoutDuration,
        });
    }
}
