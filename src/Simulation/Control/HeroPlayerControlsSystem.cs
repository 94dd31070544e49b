/*
 * Runs once per update over heroes that a player controls, and hands each living one that is not
 * in a motion state to Obey with its player's input. Obey works in a fixed order: taunt, dodge,
 * turning and walking, then target choice and attack. TargetRingActive is the state that links
 * these steps: AttackTarget sets it from sight and reach, and the next update's turning reads it.
 * Dodges, attacks and some turns leave as signals, and OnLookAtTarget also answers such turn
 * requests from elsewhere, for example from PlayerCommandsSystem.
 */
namespace Quantum.Zelvo;

/// <summary>Turns a player's input into taunts, dodges, walking and turning, and attacks the nearest enemy unbidden.</summary>
public sealed class HeroPlayerControlsSystem : GameSystem, ISignalOnLookAtTarget
{
    public override void Update(Frame frame)
    {
        if (frame.GlobalState.GameState is GameState.PreBattleCountdown or GameState.Intro)
            return;

        foreach (var hero in frame.With<HeroPlayerControlledState, HeroAIStateComponent, CharacterController>())
        {
            // HeroState and HeroStatsComponent are read without a check further down, so a hero
            // that lacks either is skipped here.
            if (!frame.Has<HeroState>(hero) || !frame.Has<HeroStatsComponent>(hero))
                continue;

            ref var control = ref frame.Get<HeroPlayerControlledState>(hero);
            // Input is ignored in these cases, so no walking, targeting or attack follows. Only
            // the ring is taken away.
            if (frame.IsInMotionState(hero) || !frame.IsLivingHero(hero))
                HideRing(frame, frame.TargetOf(hero), ref control);
            else if (control.Player.IsValid)
                Obey(frame, hero, ref control, frame.GetInput<Input>(control.Player));
        }
    }

    public void OnLookAtTarget(Frame frame, EntityRef entity, FPVector3 direction)
    {
        // A zero direction, as when both stand on the same spot, gives no rotation to look along,
        // so the hero keeps its own.
        if (frame.Has<CharacterController>(entity) && !frame.Has<DoNotLookAtTargetTag>(entity) && direction != FPVector3.Zero)
            frame.Get<Transform3D>(entity).Rotation = FPQuaternion.LookRotation(direction);
    }

    private void Obey(Frame frame, EntityRef hero, ref HeroPlayerControlledState control, in Input input)
    {
        if (input.Taunt.IsDown)
            frame.Events.Raise(new EventTriggerHeroAnimation(hero, AnimationType.Taunt, true));
        if (input.Dodge.IsDown)
            ApplyDodge(frame, hero, input);
        // Checked again because the handlers of the dodge signal have run since the first check.
        if (!frame.IsLivingHero(hero))
            return;

        var isMoving = CheckIsMoving(frame, hero, control, input);
        // No cooldown component and an empty cooldown list both count as rested.
        var isRested = !frame.TryGet<CooldownComponent>(hero, out var cooldown) || frame.ResolveList(cooldown.Cooldowns).Count == 0;
        frame.Get<HeroState>(hero).IsTauntReady = isRested && !isMoving;
        AttackTarget(frame, hero, ref control);
    }

    // A dash travels opposite to the direction that it is given.
    private static void ApplyDodge(Frame frame, EntityRef hero, in Input input) => frame.Signals.OnDodgeAbilityActivate(
        hero, frame.TargetOf(hero), frame.ConfigOf(hero).DodgeAbility, -Limited(input.NormalizedDodgeDirection).Normalized);

    /// <summary>
    /// Limits each axis, not the length: (3, 0, 1) becomes (1, 0, 1), which is still about 1.41
    /// long. Callers normalize or cap the length themselves.
    /// </summary>
    private static FPVector3 Limited(FPVector3 direction) => FPVector3.Clamp(direction, -FPVector3.One, FPVector3.One);

    /// <summary>
    /// Returns whether the stick is pushed, not whether the hero moves. A held hero whose player
    /// pushes the stick therefore counts as moving and is not ready to taunt.
    /// </summary>
    private bool CheckIsMoving(Frame frame, EntityRef hero, in HeroPlayerControlledState control, in Input input)
    {
        var stick = Limited(new(input.Horizontal, 0, input.Vertical));
        var restraints = frame.RestraintsOf(hero);
        var move = restraints.PreventMovement ? FPVector3.Zero : stick;
        var isDodging = frame.Has<DodgeComponent>(hero);
        if (!restraints.PreventRotation)
        {
            // The ring flag still holds the last update's result here, because AttackTarget runs
            // after this method. With SnapRotateOnAttackOnly the hero turns along its walk
            // instead, and AttackTarget alone turns it to the target.
            var mayFaceTarget = !isDodging && !frame.Has<DoNotLookAtTargetTag>(hero) && !frame.GameConfig.SnapRotateOnAttackOnly;
            if (mayFaceTarget && control.TargetRingActive)
                FaceTarget(frame, hero, input);
            else if (move != FPVector3.Zero)
                TurnToward(frame, hero, move, input);
        }

        // Called with zero as well, so that a hero that stops, dodges or is held has its earlier
        // movement cleared.
        Walk(frame, hero, isDodging ? FPVector3.Zero : move, input);
        return stick != FPVector3.Zero;
    }

    /// <summary>
    /// After the battle the hero turns gradually to a fixed direction. Otherwise it snaps to its
    /// target, or to the nearest enemy when that target no longer exists.
    /// </summary>
    private void FaceTarget(Frame frame, EntityRef hero, in Input input)
    {
        if (frame.GlobalState.GameState == GameState.PostBattle)
            TurnToward(frame, hero, FPVector3.Back, input);
        else if (frame.Exists(frame.TargetOf(hero)))
            OnLookAtTarget(frame, hero, frame.PositionOf(frame.TargetOf(hero)) - frame.PositionOf(hero));
        else if (PlayerCommandsSystem.GetClosestEnemy(frame, hero) is { IsValid: true } enemy)
            frame.Signals.OnLookAtTarget(hero, frame.PositionOf(enemy) - frame.PositionOf(hero));
    }

    private static void TurnToward(Frame frame, EntityRef hero, FPVector3 direction, in Input input)
    {
        var speed = frame.RuntimeConfig.DebugMovement ? input.RotationSpeed : frame.ConfigOf(hero).RotationSpeed;
        ref var transform = ref frame.Get<Transform3D>(hero);
        // Each update covers a share of the remaining angle: at a step of 0.02 and a speed of 10
        // that is 0.2, so the turn slows as it nears its end. Callers must not pass a zero
        // direction.
        transform.Rotation = FPQuaternion.Slerp(transform.Rotation, FPQuaternion.LookRotation(direction), frame.DeltaTime * speed);
    }

    /// <summary>
    /// Has two ways to move. While the basic attack cools down the velocity is set directly;
    /// otherwise the controller gets a direction scaled by current over configured speed, such as 3
    /// / 6 = 0.5 for a hero slowed to half. A configured speed of 0 gives a factor of 1 and avoids
    /// the division.
    /// </summary>
    private static void Walk(Frame frame, EntityRef hero, FPVector3 move, in Input input)
    {
        ref var controller = ref frame.Get<CharacterController>(hero);
        var config = frame.ConfigOf(hero);

        // The hero may have changed class since it was given its controller.
        controller.Settings = config.KccSettings is { } settings ? settings : controller.Settings;

        var ownSpeed = frame.Get<HeroStatsComponent>(hero).MovementSpeed;
        if (frame.IsCoolingDown(hero, config.BasicAttack))
        {
            // Two keys held together are no faster than one.
            var speed = (frame.RuntimeConfig.DebugMovement ? input.MovementSpeed : ownSpeed) * FPMath.Min(move.Magnitude, 1);
            // The stick's length is already in the speed: pushed halfway at speed 6, it gives 3.
            var velocity = move.Normalized * speed * frame.GameConfig.AutoAttackSyncVelocityWithInputDirection;
            // Cleared so that the controller does not add its own walking to the velocity set
            // next.
            controller.InputDirection = FPVector3.Zero;
            controller.SetKinematicVelocity(velocity * config.MovementMultiplierOnBasicAttack);
        }
        else
        {
            // The controller's settings give the speed, but a slow must hold on a hero that flees without attacking too.
            controller.InputDirection = move.Normalized * (config.MovementSpeed > 0 ? ownSpeed / config.MovementSpeed : FP.One);
        }
    }

    private void AttackTarget(Frame frame, EntityRef hero, ref HeroPlayerControlledState control)
    {
        var target = UpdateTarget(frame, hero, control);
        // Comes before the check that the target exists, so that a lost target is also replaced in
        // the hero's state and its marks are removed where possible.
        SwitchTarget(frame, hero, target, ref control);
        if (!frame.Exists(target) || frame.RestraintsOf(hero).PreventBasicAttack)
            return;

        var hasSight = GameUtils.CanSeeTarget(frame, hero, target);
        frame.Events.Raise(new EventAutoAttackReadyEvent(hero, hasSight));
        // Raises the ring event only when sight has changed, not on every update.
        if (hasSight != control.TargetRingActive)
            SetTargetActive(frame, target, ref control, hasSight);

        var config = frame.ConfigOf(hero);
        var toTarget = frame.PositionOf(target) - frame.PositionOf(hero);
        // Reach includes the limit: with an AttackDistance of 5, a target exactly 5 away is still
        // attacked.
        if (toTarget.Magnitude > config.AttackDistance)
        {
            HideRing(frame, target, ref control);
            return;
        }

        // Turns the hero even when something blocks its sight; only the attack below needs a clear
        // view.
        OnLookAtTarget(frame, hero, toTarget);
        if (hasSight && !frame.IsCoolingDown(hero, config.BasicAttack))
            frame.Signals.OnAbilityActivate(hero, target, config.BasicAttack);
    }

    /// <summary>
    /// A new value of ControlledTargetPreference needs its own case here, or the first update with
    /// it throws.
    /// </summary>
    private static EntityRef UpdateTarget(Frame frame, EntityRef hero, in HeroPlayerControlledState control) =>
        control.TargetPreference == ControlledTargetPreference.Closest
            ? GameUtils.GetClosestTarget(frame, hero)
            : throw new InvalidOperationException($"Unhandled target preference {control.TargetPreference}");

    private static void SwitchTarget(Frame frame, EntityRef hero, EntityRef target, ref HeroPlayerControlledState control)
    {
        var previous = frame.TargetOf(hero);
        if (target == previous)
            return;

        // The old target is unmarked before the new one is marked, because both calls write the
        // same flag and the last one decides it.
        if (frame.Exists(previous))
            Mark(frame, previous, ref control, false);
        Mark(frame, target, ref control, true);
        frame.Get<HeroAIStateComponent>(hero).TargetEntity = target;
    }

    private static void Mark(Frame frame, EntityRef target, ref HeroPlayerControlledState control, bool value)
    {
        SetTargetActive(frame, target, ref control, value);
        frame.Events.Raise(new EventTriggerHeroAnimation(target, AnimationType.TargetMarker, value));
    }

    private static void HideRing(Frame frame, EntityRef target, ref HeroPlayerControlledState control)
    {
        // Does nothing when the ring is already off, so calling it on every update raises no
        // repeated events.
        if (control.TargetRingActive && frame.Exists(target))
            SetTargetActive(frame, target, ref control, false);
    }

    /// <summary>
    /// Keeps the event and the flag together. Other methods compare against the flag to decide
    /// whether an event is due.
    /// </summary>
    private static void SetTargetActive(Frame frame, EntityRef target, ref HeroPlayerControlledState control, bool value)
    {
        frame.Events.Raise(new EventTriggerHeroAnimation(target, AnimationType.TargetingRing, value));
        control.TargetRingActive = value;
    }
}
