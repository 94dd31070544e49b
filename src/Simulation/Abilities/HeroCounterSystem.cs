/*
 * Times counter stances and turns survived hits into counter-abilities. Update shortens each
 * CounterAttack and removes it at 0 or below, while OnHeroDamageTaken activates the ability with
 * the struck hero as source and the hitter as target.
 */
namespace Quantum.Zelvo;

/// <summary>Runs counter stances: while one lasts, its hero answers each hit that it survives.</summary>
public sealed class HeroCounterSystem : GameSystem, ISignalOnHeroDamageTaken
{
    public override void Update(Frame frame)
    {
        foreach (var hero in frame.With<CounterAttack>())
        {
            ref var counter = ref frame.Get<CounterAttack>(hero);
            counter.TimeoutDuration -= frame.DeltaTime;
            if (counter.TimeoutDuration <= 0)
                frame.Remove<CounterAttack>(hero);
        }
    }

    public void OnHeroDamageTaken(
        Frame frame, EntityRef sourceEntity, EntityRef targetEntity, FP damage, AbilityType abilityType, DamageType damageType)
    {
        if (!frame.Has<CounterAttack>(targetEntity) || !frame.IsLivingHero(targetEntity))
            return;
        ref var counter = ref frame.Get<CounterAttack>(targetEntity);
        if (counter.IsCountering)
            return;
        // The flag covers the activation, so damage to this hero raised from within it, as when
        // two countering heroes trade blows, returns at the check above instead of recursing
        // without end.
        counter.IsCountering = true;
        frame.Signals.OnAbilityActivate(targetEntity, sourceEntity, counter.CounterAbility);
        counter.IsCountering = false;
    }
}
