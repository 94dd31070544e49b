/*
 * Translates simulation events into animation, effects, indicators and bar updates for this hero.
 * Init calls Subscribe, which fills m_subscriptions, and OnDestroy empties it through Unsubscribe.
 * Hear narrows an event to this hero, while the direct subscriptions serve match-wide events and
 * projectile cancellations. OnDeath and StartNewRound form a pair: the first sets m_isDead and
 * starts a delay before GoLimp, the second undoes both through ResetCharacter.
 */
using Quantum;
using Vorlan.Lockstep;
using Vorlan.VFX;

namespace Vorlan.Zelvo;

// What the match tells the view.
public sealed partial class HeroVisual
{
    private const float DEATH_FLAIL_DURATION = 0.3f;

    private readonly List<IDisposable> m_subscriptions = [];
    private Tween? m_deathRoutine;

    private void Subscribe()
    {
        // A second Init would otherwise leave the old handlers in place, and each event would be
        // handled twice.
        Unsubscribe();
        m_subscriptions.Add(Game.Events.Subscribe<EventGameStateChangedEvent>(OnGameStateChanged));
        m_subscriptions.Add(Game.Events.Subscribe<EventResetGameEvent>(_ => StartNewRound()));
        m_subscriptions.Add(Game.Events.SubscribeConfirmed<EventGameOverEvent>(OnGameOver));
        m_subscriptions.Add(Game.Events.SubscribeCancelled<EventSetProjectileFx>(OnProjectileTakenBack));
        Hear<EventTriggerDeathAnimation>(e => e.Entity, _ => OnDeath());
        Hear<EventTriggerHeroAnimation>(e => e.Entity, OnAnimation);
        Hear<EventAnimationSpeed>(e => e.Entity, OnAnimationSpeed);
        Hear<EventTriggerAbilityFX>(e => e.Entity, e => FX?.PlayAbilityFx(e));
        Hear<EventSetHeroRagdoll>(e => e.Entity, e => SetKnockedDown(e.Value));
        Hear<EventSetStunnedAnimation>(e => e.Entity, e => SetStunned(e.Value));
        Hear<EventTriggerProjectileHitFx>(e => e.TargetEntity, OnProjectileHit);
        Hear<EventSetProjectileFx>(e => e.Entity, OnProjectile);
        Hear<EventSetVisualFx>(e => e.Entity, e => FX?.PlayFx(e));
        Hear<EventHeroDamageTaken>(e => e.Entity, _ => OnDamageTaken());
        // The same event is heard a second time with the damage source as its subject, so a hero
        // that hurts itself runs both handlers.
        Hear<EventHeroDamageTaken>(e => e.DamageSource, OnDamageDealt);
        Hear<EventTimedAbilityEvent>(e => e.OwnerEntity, OnTimedAbility);
        // The pattern needs a config to match, so without a client the ring's event is not
        // subscribed either.
        if (Client.Instance?.Settings.GameConfig is { AttackIndicatorAlwaysOn: false })
            Hear<EventAutoAttackReadyEvent>(e => e.OwnerEntity, OnAutoAttackReady);
    }

    private void Unsubscribe()
    {
        m_subscriptions.ForEach(subscription => subscription.Dispose());
        m_subscriptions.Clear();
    }

    /// <summary>Listens to the events whose subject is this hero.</summary>
    private void Hear<T>(Func<T, EntityRef> subject, Action<T> handler) where T : struct, IEvent =>
        m_subscriptions.Add(Game.Events.Subscribe<T>(e =>
        {
            // The entity is compared when the event arrives, not when the handler is registered.
            if (subject(e) == EntityRef)
                handler(e);
        }));

    private void OnGameStateChanged(EventGameStateChangedEvent e)
    {
        if (e.GameState != Quantum.GameState.Battle)
            return;

        RestartCharFx(CharFxType.Movement);
        if (Rig is { } rig)
            FX?.SaveMaterial(rig);
        foreach (var canvas in m_heroCanvas)
            canvas.GameGUI.SetHealthBarMaxHealth(m_maxHealth);
    }

    private void StartNewRound()
    {
        StartGameOnCanvas(m_isLocalTeam, m_isLocalPlayer, m_username);
        EnableHealthBars(true);
        // Clears m_isDead and stops a pending GoLimp, so OnUpdateView resumes animation, health
        // and cooldown for the hero.
        ResetCharacter();
        RestartCharFx(CharFxType.Movement);
        m_indicators?.Restore();

        // The knock-out emptied the bars, and a hero felled at full health comes back with no change of health to refill them.
        foreach (var canvas in m_heroCanvas)
            canvas.GameGUI.SetHealth(m_currentHealth, m_maxHealth, 0, DamageType.Default);
    }

    private void OnGameOver(EventGameOverEvent e)
    {
        if (e.WinningTeamIndex == m_teamIndex)
            Animator?.SetBool(AnimatorUniforms.Taunt, true);
        m_indicators?.StopAll();
        DisableCanvas(true);
    }

    /// <summary>
    /// Setting m_isDead makes OnUpdateView stop before animation, health and cooldown, so the
    /// emptied bars are not overwritten while the hero is down.
    /// </summary>
    private void OnDeath()
    {
        (m_isDead, m_isStunned) = (true, false);
        FX?.StopAll();
        FX?.PlayCharFx(CharFxType.Kill);
        Animator?.SetTrigger(AnimatorUniforms.Dead);
        m_indicators?.StopAll();
        foreach (var canvas in m_heroCanvas)
        {
            // The zero goes straight to the GUI and leaves m_currentHealth alone, which is the
            // value StartNewRound refills the bars with.
            canvas.GameGUI.SetHealth(0, m_maxHealth, 0, DamageType.Default);
            canvas.HideAll(instant: true);
        }

        EnableCollider(false);
        // A delay still running from an earlier death is dropped, so GoLimp comes 0.3 seconds
        // after the latest one.
        m_deathRoutine?.Stop();
        m_deathRoutine = Tween.Delay(this, DEATH_FLAIL_DURATION).Then(GoLimp);
    }

    private void OnAnimation(EventTriggerHeroAnimation e)
    {
        Ragdoll?.SetTriggerActive(false);
        // Set on each animation event: true for a taunt and false for any other type, so the next
        // animation ends a taunt.
        Animator?.SetBool(AnimatorUniforms.Taunt, e.AnimationType == AnimationType.Taunt);
        PlayAnimFx(e.AnimationType);
        switch (e.AnimationType)
        {
            case AnimationType.MainAttack:
                Animator?.SetTrigger(AnimatorUniforms.MainAttack);
                break;
            case AnimationType.ShootAttack:
                Animator?.SetTrigger(AnimatorUniforms.ShootAttack);
                break;
            case AnimationType.SpecialAttack:
                Animator?.SetTrigger(AnimatorUniforms.SpecialAttack);
                break;
            case AnimationType.PowerUp:
                Animator?.SetTrigger(AnimatorUniforms.PowerUp);
                break;
            case AnimationType.AbilityCast:
                Animator?.SetTrigger(AnimatorUniforms.AbilityCast);
                HeroStatistics.CountAbility(EntityRef);
                break;
            // The event carries both the start and the end of a dash; the bool follows it, and a
            // dodge is counted at the start alone.
            case AnimationType.Dash:
                Animator?.SetBool(AnimatorUniforms.DashBool, e.Value);
                if (e.Value)
                    HeroStatistics.CountDodge(EntityRef);
                break;
            case AnimationType.TargetingRing:
                m_indicators?.ShowTargetingRing(e.Value);
                break;
            case AnimationType.TargetMarker:
                m_indicators?.ShowTargetingMarker(e.Value);
                break;
            case AnimationType.Reset:
                Animator?.SetTrigger(AnimatorUniforms.Reset);
                FX?.StopAnimFx(includePersistent: false);
                break;
            // Reached by types without a case above. Taunt is let through because the bool before
            // the switch has already dealt with it; anything else throws, so a new type needs its
            // own case.
            case not AnimationType.Taunt:
                throw new InvalidOperationException($"Unhandled animation type {e.AnimationType}");
        }
    }

    private void OnAnimationSpeed(EventAnimationSpeed e)
    {
        if (e.AnimationType != AnimationSpeedType.MainAttack)
            throw new InvalidOperationException($"Unhandled animation type: {e.AnimationType}");
        Animator?.SetFloat(AnimatorUniforms.AttackSpeed, e.Value.AsFloat);
    }

    private void OnProjectileHit(EventTriggerProjectileHitFx e)
    {
        // The hit plays halfway between hero and projectile: with the hero at X 0 and the
        // projectile at X 1, it appears at 0.5. Without an active player for the projectile
        // nothing is shown.
        if (FXPlayer.TryGetActiveFXPlayer(e.ProjectileEntity, out var player))
            player.HitFx.Play((Node.Position + player.Node.Position) / 2, player.Node.Rotation.ToEuler());
    }

    private void OnProjectile(EventSetProjectileFx e)
    {
        if (Rig is not { } rig)
            return;

        // Done before the check of e.Value, because an event with a false value must still be able
        // to give the hand items back.
        rig.SetHandItemsVisible(!e.HideHandItem);
        if (FXPlayer.TryGetActiveFXPlayer(e.ProjectileEntity, out var player))
            player.SpawnFX.CharacterSet = player.HitFx.CharacterSet = rig.CurrentCharacterSet;
        // Past this point the projectile is starting: the running animation effects make way for
        // the projectile's.
        if (!e.Value)
            return;

        FX?.StopAnimFx(includePersistent: false);
        FX?.UseProjectile(rig);
    }

    // A weapon comes back when its projectile ends, and one that was never thrown has no end.
    private void OnProjectileTakenBack(EventSetProjectileFx e)
    {
        // Items are restored only if the cancelled event had hidden them and no other projectile
        // of this hero is still out, as that one would still account for the empty hand.
        if (e.Entity == EntityRef && e.HideHandItem && !HasProjectileInFlight())
            Rig?.SetHandItemsVisible(true);
    }

    private bool HasProjectileInFlight()
    {
        // Searches the projectiles of the predicted frame and stops at the first one owned by this
        // hero.
        foreach (var projectile in PredictedFrame.With<Projectile>())
        {
            if (PredictedFrame.Get<Projectile>(projectile).OwnerEntity == EntityRef)
                return true;
        }

        return false;
    }

    private void OnDamageTaken()
    {
        StartHitFlash();
        Animator?.SetTrigger(AnimatorUniforms.Damage);
        FX?.PlayCharFx(CharFxType.Damage);
    }

    private void OnDamageDealt(EventHeroDamageTaken e)
    {
        // The blow is placed at the victim, so a victim without a transform in the predicted frame
        // gets none, as do abilities other than the basic attack.
        if (e.Type == AbilityType.BasicAttack && PredictedFrame.TryGet<Transform3D>(e.Entity, out var victim))
            FX?.PlayCharFx(CharFxType.Blow, ToScene(victim.Position));
    }

    private void OnTimedAbility(EventTimedAbilityEvent e)
    {
        foreach (var canvas in m_heroCanvas)
            canvas.GameGUI.SetActiveAbilityTimer(e.Duration.AsFloat, e.Value);
    }

    /// <summary>
    /// The ring is given twice the attack distance, so a distance of 3 passes 6.
    /// </summary>
    private void OnAutoAttackReady(EventAutoAttackReadyEvent e) =>
        m_indicators?.ShowAutoAttackRing(e.Value, 2 * m_heroConfig.AttackDistance.AsFloat);
}
