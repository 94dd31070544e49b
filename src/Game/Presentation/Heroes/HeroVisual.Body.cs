/*
 * Drives the body of a hero's view: animator, ragdoll, hit flash and effects on the rig. The reset
 * methods restore a neutral state, the setters react to single events, and the update methods
 * advance the timers and measure movement. Speed comes from how far the node itself has moved, and
 * it feeds the walk parameters, the blend of the two combat layers and the footsteps. Animator,
 * ragdoll, effects and rig may each be missing, and the calls to that part are then skipped.
 */
using Quantum;
using Vorlan.Lockstep;
using Vorlan.VFX;

namespace Vorlan.Zelvo;

// The animator, the ragdoll and the effects on the rig.
public sealed partial class HeroVisual
{
    private const float ANIM_LAYER_TRANSITION_SPEED = 17;
    private const float ANIM_COOLDOWN_DURATION = 0.25f;
    private const float ANIM_DAMP_TIME = 0.03f;
    private const float HIT_FLASH_TIME = 0.1f;
    private const int FULL_COMBAT_ANIM_LAYER = 1;
    private const int PARTIAL_COMBAT_ANIM_LAYER = 2;
    private const string LOCOMOTION_ANIM_STATE = "Locomotion";
    private const float MIN_MOVE_SPEED = 1;

    /// <summary>What the animator's speed parameters read at the hero's full speed.</summary>
    private const float FULL_MOVE_SPEED = 200;

    /// <summary>The distance between two footsteps.</summary>
    private const float STRIDE = 2.6f;

    private Vector3 m_lastPosition;
    private float m_moveSpeed;
    private float m_combatLayerWeight;
    private float m_hitFlashTimer;
    private bool m_hitFlashEnabled;
    private float m_abilityResetTime;
    private float m_sinceLastStep;

    private void ResetEffects()
    {
        (m_hitFlashTimer, m_hitFlashEnabled) = (0, false);
        FX?.StopAll();
        FX?.SetHitFlash(false);
        FX?.SetGreyScale(false);
        Rig?.SetHandItemsVisible(true);
        // Has to follow StopAll, which would otherwise end the start effect as well.
        PlayAnimFx(AnimationType.Start);
    }

    /// <summary>
    /// Taking the present position as the last one keeps a move to a new place from being measured
    /// as speed in the next UpdateAnimation.
    /// </summary>
    private void ResetAnimation()
    {
        (m_abilityResetTime, m_lastPosition) = (0, Node.Position);
        Ragdoll?.SetTriggerActive(false);
        Ragdoll?.SetRagdollActive(false);
        if (Animator is not { } animator)
            return;

        // GoLimp switches the animator off, so a hero that died needs it switched on again.
        animator.Enabled = true;
        animator.SetBool(AnimatorUniforms.KnockDownBool, false);
        animator.SetBool(AnimatorUniforms.StunBool, false);
        animator.SetBool(AnimatorUniforms.DashBool, false);
        animator.SetBool(AnimatorUniforms.Taunt, false);
        animator.SetFloat(AnimatorUniforms.XSpeed, 0);
        animator.SetFloat(AnimatorUniforms.YSpeed, 0);
        animator.SetFloat(AnimatorUniforms.AttackSpeed, 1);
        animator.SetTrigger(AnimatorUniforms.Reset);
    }

    private void PlayAnimFx(AnimationType type)
    {
        if (Rig is { } rig)
            FX?.PlayAnimFx(rig, type);
    }

    private void RestartCharFx(CharFxType type)
    {
        FX?.StopCharFx(type);
        FX?.PlayCharFx(type);
    }

    private void SetKnockedDown(bool isDown)
    {
        m_isKnockdown = isDown;
        Ragdoll?.SetRagdollActive(isDown);
        if (!isDown)
            Animator?.SetTrigger(AnimatorUniforms.Reset);
        Animator?.SetBool(AnimatorUniforms.KnockDownBool, isDown);
        FX?.PlayKnockdown();
    }

    private void SetStunned(bool isStunned)
    {
        m_isStunned = isStunned;
        Animator?.SetBool(AnimatorUniforms.StunBool, isStunned);
        // Stopping comes first either way: it ends the effect when the stun is over and lets a
        // renewed stun start it afresh.
        FX?.StopCharFx(CharFxType.Stun);
        if (isStunned)
            FX?.PlayCharFx(CharFxType.Stun);
    }

    private void GoLimp()
    {
        // A flash still running would otherwise end after this and undo the grey set below.
        m_hitFlashEnabled = false;
        Ragdoll?.SetRagdollActive(true);
        Animator?.Enabled = false;
        FX?.SetGreyScale(true);
    }

    // A blow that lands on a body must not flash it, since the end of the flash would give it its colours back.
    private void StartHitFlash()
    {
        if (m_isDead)
            return;

        (m_hitFlashEnabled, m_hitFlashTimer) = (true, HIT_FLASH_TIME);
        FX?.SetHitFlash(true);
    }

    private void UpdateHitFlash()
    {
        if (!m_hitFlashEnabled)
            return;

        m_hitFlashTimer -= Time.Delta;
        // The flag drops in the frame in which the time runs out, so the flash is switched off
        // once and not in every later frame.
        m_hitFlashEnabled = m_hitFlashTimer > 0;
        if (!m_hitFlashEnabled)
            FX?.SetHitFlash(false);
    }

    private void UpdateRagdoll()
    {
        if (Ragdoll is not { } ragdoll || Animator is not { } animator)
            return;

        // HasBeenAtRest advances a timer, so the order of the test matters: it runs only while the
        // trigger is off.
        if (!ragdoll.UseTrigger && HasBeenAtRest(animator))
            ragdoll.SetTriggerActive(true);
        if (m_isKnockdown)
            FX?.UpdateKnockdown(Node);
        else if (ragdoll.Mode == PuppetMode.Active)
            ragdoll.Mode = PuppetMode.Kinematic;
    }

    /// <summary>True once, a moment after an attack has ended: until then no touch may disturb the pose.</summary>
    private bool HasBeenAtRest(Animator animator)
    {
        // Zero means not counting, a positive value counts down, and a negative one means done.
        // With frames of 0.1 s the timer goes 0.15, 0.05, -0.05, so the third call returns true
        // and sets it back to zero.
        if (m_abilityResetTime == 0 && animator.GetState(PARTIAL_COMBAT_ANIM_LAYER).Name == LOCOMOTION_ANIM_STATE)
            m_abilityResetTime = ANIM_COOLDOWN_DURATION;
        if (m_abilityResetTime > 0)
            m_abilityResetTime -= Time.Delta;
        if (m_abilityResetTime >= 0)
            return false;

        m_abilityResetTime = 0;
        return true;
    }

    // While the game is paused there is no speed to measure, and the pose stays as it is.
    private void UpdateAnimation(Frame frame)
    {
        if (Animator is not { } animator || Time.Delta <= 0)
            return;

        var way = Node.Position - m_lastPosition;
        m_lastPosition = Node.Position;
        // Anything slower than MIN_MOVE_SPEED counts as standing, so small drifts don't start the
        // walk.
        var speed = way.Length() / Time.Delta is >= MIN_MOVE_SPEED and var measured ? measured : 0;
        // Relative to the hero's own full speed: 2.5 measured against a configured 5 reads 100,
        // whatever the hero.
        m_moveSpeed = speed / m_heroConfig.MovementSpeed.AsFloat * FULL_MOVE_SPEED;
        // Splits the movement along the hero's own axes. The sign is turned here, so moving right
        // at full speed aims at -200 on XSpeed and 0 on YSpeed.
        animator.SetFloat(AnimatorUniforms.XSpeed, m_moveSpeed * -Vector3.Dot(way.Normalized(), Node.Right), ANIM_DAMP_TIME, Time.Delta);
        animator.SetFloat(AnimatorUniforms.YSpeed, m_moveSpeed * Vector3.Dot(way.Normalized(), Node.Forward), ANIM_DAMP_TIME, Time.Delta);
        if (!m_isTauntReady)
            animator.SetBool(AnimatorUniforms.Taunt, false);

        var isWalking = speed > MIN_MOVE_SPEED && !frame.Has<HeroLeapState>(EntityRef) && !IsAnimationLocked(frame);
        // 1 gives the full layer all the weight and 0 the partial one, and the two always add up
        // to 1. A frame of 0.02 s covers 0.34 of the remaining way, and the clamp keeps a long
        // frame from overshooting.
        m_combatLayerWeight = Maths.LerpClamped(m_combatLayerWeight, isWalking ? 0 : 1, Time.Delta * ANIM_LAYER_TRANSITION_SPEED);
        animator.SetLayerWeight(PARTIAL_COMBAT_ANIM_LAYER, 1 - m_combatLayerWeight);
        animator.SetLayerWeight(FULL_COMBAT_ANIM_LAYER, m_combatLayerWeight);
        if (isWalking && !m_isKnockdown && !animator.GetBool(AnimatorUniforms.DashBool))
            Step(way.Length());
    }

    private bool IsAnimationLocked(Frame frame)
    {
        // A hero without this component has nothing pending and so isn't locked. Otherwise a
        // single pending ability that asks for the lock is enough.
        if (!frame.TryGet<HeroDelayedAbilities>(EntityRef, out var delayed))
            return false;

        foreach (var pending in frame.ResolveList(delayed.PendingAbilities))
        {
            if (pending.LockAnimation)
                return true;
        }

        return false;
    }

    private void Step(float distance)
    {
        m_sinceLastStep += distance;
        if (m_sinceLastStep < STRIDE)
            return;

        // The remainder carries over to keep the steps even: 2.5 plus 0.3 makes 2.8, which plays a
        // step and leaves 0.2. A frame that covers several strides still plays only one.
        m_sinceLastStep %= STRIDE;
        FX?.PlayCharFx(CharFxType.Step);
    }

    /// <summary>The names of the parameters that every hero's animator has.</summary>
    public static class AnimatorUniforms
    {
        /// <summary>
        /// Begins with a capital, while the other names begin in lower case. ResetAnimation sets it
        /// back to 1, not 0.
        /// </summary>
        public const string AttackSpeed = "AttackSpeed";
        public const string MainAttack = "mainAttack";
        public const string ShootAttack = "shootAttack";
        public const string SpecialAttack = "specialAttack";
        public const string AbilityCast = "abilityCast";
        public const string PowerUp = "powerUp";
        public const string Reset = "reset";
        public const string Damage = "damage";
        public const string XSpeed = "xSpeed";
        public const string YSpeed = "ySpeed";
        public const string StunBool = "stun";
        public const string KnockDownBool = "knockdown";
        /// <summary>
        /// Read as well as written: UpdateAnimation plays no footsteps while it is set.
        /// </summary>
        public const string DashBool = "dash";
        public const string Dead = "dead";
        public const string Taunt = "taunt";
    }
}
