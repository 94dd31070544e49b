/*
 * Keeps two lists on a hero: cooldowns, which block an ability while they hold an entry for it,
 * and pending abilities, which wait out a delay before they trigger. IsCooldownValid both tests
 * and starts a cooldown, so asking it is already a use. Basic attacks are timed by the hero's
 * attack interval, other cooldowns by the ability's or the effect's own duration.
 */
namespace Quantum.Zelvo;

// Cooldowns and wind-ups are started here; AbilityCooldownSystem and HeroDelayedAbilitiesSystem end them.
public sealed partial class AbilitySystem
{
    /// <summary>
    /// Goes by the entry's presence and does not look at its timer.
    /// </summary>
    public static bool AbilityIsStillInCooldown(AssetRef<HeroAbility> ability, FrameList<AbilityCooldown> cooldowns)
    {
        foreach (ref readonly var cooldown in cooldowns.AsSpan())
        {
            if (cooldown.Ability == ability)
                return true;
        }
        return false;
    }

    /// <summary>Makes the hero wait one whole attack interval, counted from now, for its next basic attack.</summary>
    public static void ForceResetBasicCooldownAbility(Frame frame, EntityRef sourceEntity)
    {
        if (!frame.Has<HeroState>(sourceEntity) || !frame.TryGet(sourceEntity, out CooldownComponent component))
            return;

        var basicAttack = frame.ConfigOf(sourceEntity).BasicAttack;
        // The timer runs for the attack interval, while MaxTime keeps the duration from the
        // ability's data.
        var restarted = NewCooldown(frame, basicAttack, AttackIntervalOf(frame, sourceEntity, basicAttack), basicAttack.CooldownDuration);
        var cooldowns = frame.ResolveList(component.Cooldowns);
        // Adds an entry only if there is none, so that the loop below restarts a running cooldown
        // in place and does not leave a second one beside it.
        if (!AbilityIsStillInCooldown(basicAttack, cooldowns))
            cooldowns.Add(restarted);
        // Iterates by reference, as the assignment has to reach the list's own element.
        foreach (ref var cooldown in cooldowns)
        {
            if (cooldown.Ability == restarted.Ability)
                cooldown = restarted;
        }
    }

    /// <summary>Whether the ability may be used. If so its cooldown starts, whatever then comes of the effects.</summary>
    private static bool IsCooldownValid(Frame frame, HeroAbility ability, EntityRef source)
    {
        // Without a cooldown duration, or on an entity without the component, the ability is
        // always allowed and nothing is recorded.
        if (ability.CooldownDuration <= 0 || !frame.TryGet(source, out CooldownComponent component))
            return true;
        var cooldowns = frame.ResolveList(component.Cooldowns);
        if (AbilityIsStillInCooldown(ability, cooldowns))
            return false;

        // An ability of another type throws here, but only once it has a positive cooldown and is
        // not already cooling down.
        var seconds = ability.AbilityType switch
        {
            AbilityType.SpecialAbility => ability.CooldownDuration,
            AbilityType.BasicAttack => AttackIntervalOf(frame, source, ability),
            var other => throw new InvalidOperationException($"Unhandled ability type {other}"),
        };
        cooldowns.Add(NewCooldown(frame, ability, seconds, ability.CooldownDuration));
        return true;
    }

    private static void OnCooldownAbility(Frame frame, EntityRef target, CooldownAbilityEffect cooldown)
    {
        if (!frame.Assets.TryFind(cooldown.Ability, out var ability))
        {
            frame.Log.Error("Cooldown has invalid ability reference");
            return;
        }
        var seconds = cooldown.UseDefaultDuration ? ability.CooldownDuration : cooldown.CustomDuration;
        // Adds without looking for an existing entry. If the ability has one already, it stays
        // blocked until both are gone.
        if (frame.TryGet(target, out CooldownComponent component))
            frame.ResolveList(component.Cooldowns).Add(NewCooldown(frame, ability, seconds, seconds));
    }

    private static void OnDelayAbility(Frame frame, EntityRef source, EntityRef target, DelayAbilityEffect delay)
    {
        var seconds = delay.DelayTime;
        // The multiplier scales the wait itself: a delay of 2 seconds with a multiplier of 0.5
        // becomes 1 second, and the telegraph gets the same scaled time.
        if (delay.ImpactedBySpeedMultiplier)
            seconds *= HeroDelayedAbilitiesSystem.GetDelayedAbilityMultiplier(frame, source);

        // Queued before the telegraph is considered, so the ability stays pending even if nothing
        // is shown.
        QueueAbility(frame, source, target, delay, seconds);
        if (delay.TelegraphConfiguration.TelegraphType == TelegraphType.None || !frame.TryGet(source, out Transform3D origin))
            return;
        var followed = frame.Has<Transform3D>(target) ? target : EntityRef.None;
        // A target without a transform cannot be followed, so the telegraph aims at a point ahead
        // of the source.
        var aim = followed.IsValid ? frame.PositionOf(followed) : origin.Position + origin.Forward;
        AbilityTelegraphSystem.InitTelegraph(
            frame, delay.TelegraphConfiguration.ToTelegraphData(origin.Position, aim, source, seconds, source, followed));
    }

    private static void QueueAbility(Frame frame, EntityRef source, EntityRef target, DelayAbilityEffect delay, FP seconds)
    {
        // A source without the component drops the ability, and its movement is not stopped
        // either.
        if (!frame.TryGet(source, out HeroDelayedAbilities delayed))
        {
            frame.Log.Debug($"No delayed abilities component! {source}");
            return;
        }
        frame.ResolveList(delayed.PendingAbilities).Add(new()
        {
            DelayTime = seconds,
            AbilityToTrigger = delay.AbilityToTrigger,
            TargetEntity = target,
            MustBeInRange = delay.MustBeInRange,
            RangeValue = delay.RangeValue,
            CanBeInterrupted = delay.CanBeInterrupted,
            LockAnimation = delay.LockSourceAnimations,
            PreventMovement = delay.PreventMovement,
            PreventRotation = delay.PreventRotation,
            PreventBasicAttack = delay.PreventBasicAttack,
        });
        if (delay.PreventMovement)
            StopPathfinder(frame, source);
    }

    private static FP AttackIntervalOf(Frame frame, EntityRef hero, HeroAbility basicAttack) =>
        frame.TryGet(hero, out HeroStatsComponent stats) ? stats.AttackInterval : basicAttack.CooldownDuration;

    /// <summary>
    /// The two durations may differ: an attack interval of 0.8 with a data value of 1 gives a timer
    /// of 0.8 seconds and a MaxTime of 1.
    /// </summary>
    private static AbilityCooldown NewCooldown(Frame frame, HeroAbility ability, FP seconds, FP shownSeconds) =>
        new() { Ability = ability, CooldownTimer = FrameTimer.FromSeconds(frame, seconds), MaxTime = shownSeconds };
}
