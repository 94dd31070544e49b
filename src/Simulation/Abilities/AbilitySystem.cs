/*
 * Receives ability signals, looks up the asset and hands each of its effects to the method that
 * carries it out. Both activation signals meet in Activate, which asks for the cooldown once and
 * then calls ProcessAbility per effect; the only difference they pass on is the dodge direction.
 * Effects such as OnAffectAll raise the activation signal again, so calls can nest, and an ability
 * that activates itself is held back only by its cooldown. The methods are static and keep their
 * state in the frame, not in the system.
 */
namespace Quantum.Zelvo;

/// <summary>
/// Carries out every use of an ability: it checks and starts the cooldown, then runs the effects in order. An effect may use further
/// abilities, which finish before the next effect begins.
/// </summary>
public sealed partial class AbilitySystem : GameSystem, ISignalOnAbilityActivate, ISignalOnDodgeAbilityActivate, ISignalOnInitSpline
{
    /// <summary>
    /// Passes a zero direction, which matters only to a DodgeAbilityEffect; a dash that needs a
    /// heading has to come through OnDodgeAbilityActivate.
    /// </summary>
    public void OnAbilityActivate(Frame frame, EntityRef sourceEntity, EntityRef targetEntity, AssetRef<HeroAbility> abilityAsset)
    {
        if (frame.Assets.TryFind(abilityAsset, out var ability))
            Activate(frame, sourceEntity, targetEntity, ability, FPVector3.Zero);
        else
            frame.Log.Error($"Ability is null: {true}    Ability asset is null: {!abilityAsset.IsValid}");
    }

    /// <summary>
    /// The direction is expected to have length 1 already, as it goes into the dash unchanged. If
    /// the asset is not found, nothing happens.
    /// </summary>
    public void OnDodgeAbilityActivate(
        Frame frame, EntityRef sourceEntity, EntityRef targetEntity, AssetRef<HeroAbility> abilityAsset, FPVector3 normalizedDirection)
    {
        if (frame.Assets.TryFind(abilityAsset, out var ability))
            Activate(frame, sourceEntity, targetEntity, ability, normalizedDirection);
    }

    private static void Activate(Frame frame, EntityRef source, EntityRef target, HeroAbility ability, FPVector3 direction)
    {
        // The cooldown belongs to the source and covers the ability as a whole: if it refuses, not
        // one effect runs. An effect that later finds no fitting target does not stop those after
        // it.
        if (!IsCooldownValid(frame, ability, source))
            return;
        foreach (var effect in ability.OnActivate)
            ProcessAbility(frame, source, target, effect, direction, ability);
    }

    /// <summary>
    /// Chooses the handler by the runtime type of the effect, so a new effect class needs a case
    /// here. Handlers that take no target, such as those for dodges, leaps and projectiles, act on
    /// the source or choose a target themselves.
    /// </summary>
    private static void ProcessAbility(
        Frame frame, EntityRef source, EntityRef target, AbilityEffect effect, FPVector3 direction, HeroAbility ability)
    {
        switch (effect)
        {
            case DamageAbilityEffect damage:
                // Only damage also receives the ability that it came from.
                OnDamageEffect(frame, source, target, damage, ability);
                break;
            case HealAbilityEffect heal:
                OnHealAbility(frame, source, target, heal);
                break;
            case KillAbilityEffect:
                // Mind the order: the victim comes first here and the source second.
                OnKillEntity(frame, target, source);
                break;
            case AbilityModifierEffect modifier:
                OnModifierApply(frame, target, modifier);
                break;
            case CounterAbilityEffect counter:
                OnCounterAbility(frame, source, target, counter);
                break;
            case CooldownAbilityEffect cooldown:
                // Works on the target's cooldowns, not on those of the source whose cooldown
                // Activate has just checked.
                OnCooldownAbility(frame, target, cooldown);
                break;
            case StunAbilityEffect stun:
                OnStunEffect(frame, target, stun.Duration);
                break;
            case AbilityKnockdownEffect knockdown:
                OnKnockdown(frame, target, knockdown.Duration);
                break;
            case PhysicsPushAbilityEffect push:
                OnPhysicsPush(frame, source, target, push);
                break;
            case PullAbilityEffect pull:
                OnPullTarget(frame, source, target, pull);
                break;
            case DodgeAbilityEffect dodge:
                OnDodgeAbility(frame, source, dodge, direction);
                break;
            case BlowbackAbilityEffect blowback:
                OnBlowbackAbility(frame, source, target, blowback);
                break;
            case KnockbackAbilityEffect knockback:
                OnKnockbackAbility(frame, source, target, knockback);
                break;
            case LeapAbilityEffect leap:
                OnLeapAbilityEffect(frame, source, leap);
                break;
            case AbilityProjectileEffect projectile:
                OnProjectileFire(frame, source, projectile);
                break;
            case EffectAreaAbilityEffect area:
                OnAreaEffect(frame, source, target, area);
                break;
            case DelayAbilityEffect delay:
                OnDelayAbility(frame, source, target, delay);
                break;
            case AffectAllAbilityEffect affectAll:
                OnAffectAll(frame, source, affectAll);
                break;
            case ChangeTargetAbilityEffect change:
                OnChangeTarget(frame, source, target, change);
                break;
            case TriggerHeroAnimationAbilityEffect animation:
                OnTriggerHeroAnimation(frame, source, animation);
                break;
            case TriggerFxAbilityEffect fx:
                OnAbilityFx(frame, source, target, fx);
                break;
            case CameraShakeAbilityEffect shake:
                OnCameraShake(frame, source, target, shake);
                break;
            case SummonAbilityEffect:
                break;
            default:
                // By the time an unknown effect throws, the effects listed before it have already
                // been carried out.
                throw new ArgumentOutOfRangeException(nameof(effect));
        }
    }

    /// <summary>
    /// The source is the one animated, whatever the target. Value is passed through; for a dash,
    /// for example, true starts the animation and false ends it.
    /// </summary>
    private static void OnTriggerHeroAnimation(Frame frame, EntityRef source, TriggerHeroAnimationAbilityEffect animation) =>
        frame.Events.Raise(new EventTriggerHeroAnimation(source, animation.AnimationType, animation.Value));

    private static void OnAbilityFx(Frame frame, EntityRef source, EntityRef target, TriggerFxAbilityEffect fx)
    {
        // The effect plays on the source if TargetType is Owner, otherwise on the target.
        var hero = Choose(fx.TargetType, source, target);
        frame.Events.Raise(
            new EventTriggerAbilityFX(hero, fx.FxType, fx.Value, fx.AttachToTarget, fx.Duration, fx.ScaleToTargetRatio, fx.MinFxScale));
    }

    /// <summary>
    /// Names both source and target in the event and changes nothing in the simulation.
    /// </summary>
    private static void OnCameraShake(Frame frame, EntityRef source, EntityRef target, CameraShakeAbilityEffect shake) =>
        frame.Events.Raise(new EventCameraShake(source, target, shake.Amplitude, shake.Duration));
}
