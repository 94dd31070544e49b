/*
 * Turns a damage signal into lost health, an event for the view and, at the moment health runs
 * out, one OnHeroDeath signal, which HeroDeathSystem handles. Targets without HeroState are
 * ignored.
 */
namespace Quantum.Zelvo;

/// <summary>Takes health for every hit, and reports the one that takes the last of it.</summary>
public sealed class HeroDamageSystem : GameSystem, ISignalOnHeroDamageTaken
{
    public void OnHeroDamageTaken(
        Frame frame, EntityRef sourceEntity, EntityRef targetEntity, FP damage, AbilityType abilityType, DamageType damageType)
    {
        if (!frame.Has<HeroState>(targetEntity))
            return;

        ref var hero = ref frame.Get<HeroState>(targetEntity);
        var wasAlive = hero.IsAlive;
        // The reduction is a share, not a number out of 100: 0.25 turns 20 damage into 15.
        var taken = damage - frame.Get<HeroStatsComponent>(targetEntity).DamageReductionPercent * damage;
        hero.DamageTypeTaken = damageType;
        hero.CurrentHealth -= taken;
        frame.Events.Raise(new EventHeroDamageTaken(sourceEntity, targetEntity, AnimationSpeedType.MainAttack, taken, abilityType));
        if (!wasAlive || hero.IsAlive)
            return;

        if (frame.Exists(frame.TargetOf(targetEntity)))
            frame.Events.Raise(new EventTriggerHeroAnimation(targetEntity, AnimationType.TargetingRing, false));
        // Comes last, since the handler may remove the HeroState that hero refers to.
        frame.Signals.OnHeroDeath(targetEntity, sourceEntity);
    }
}
