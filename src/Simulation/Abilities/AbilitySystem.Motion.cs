/*
 * Puts heroes into stuns, knockdowns, pushes, pulls, dashes and leaps by adding a state component
 * and settling whatever else drives the body. ProcessAbility calls the On methods, which first
 * check the entities' components and return without a change if these do not fit. Where the new
 * motion would compete with the path finder or the character controller, that one is stopped or
 * switched off, and events tell the view. Dodge, blowback and knockback share DodgeComponent, and
 * stun and knockdown share HeroStunnedState, so a new effect can meet a state begun by another.
 * Leaps also lay a spline and take their flight time from its speed.
 */
namespace Quantum.Zelvo;

// The effects that start a motion state. The systems of those states carry them on and end them.
public sealed partial class AbilitySystem
{
    private static void OnStunEffect(Frame frame, EntityRef target, FP duration)
    {
        // Incapacitate comes last in the condition because it changes the hero, so it runs only
        // for a living one. Unlike OnKnockdown, this does not call Interrupt, so delayed abilities
        // and telegraphs are left alone.
        if (frame.IsLivingHero(target) && Incapacitate(frame, target, StunnedType.Stunned, duration))
            frame.Events.Raise(new EventSetStunnedAnimation(target, true));
    }

    private static void OnKnockdown(Frame frame, EntityRef target, FP duration)
    {
        if (!frame.IsLivingHero(target))
            return;
        if (Incapacitate(frame, target, StunnedType.Knockdown, duration))
            frame.Events.Raise(new EventSetHeroRagdoll(target, true));
        // Runs whatever Incapacitate returned: a hero that stays stunned gets no ragdoll event,
        // yet its delayed abilities and telegraphs still end.
        Interrupt(frame, target);
    }

    /// <summary>False when the hero stays helpless in the other way, whose end would never take back an event of this one.</summary>
    private static bool Incapacitate(Frame frame, EntityRef hero, StunnedType type, FP duration)
    {
        DeactivateController(frame, hero);
        // Add gives back the state as it now stands on the hero, which need not be the one passed
        // in. When a stunned hero is knocked down, Stunned comes back, the comparison with
        // Knockdown fails and the caller raises no event.
        return frame.Add(hero, new HeroStunnedState { StunnedType = type, Duration = duration }).StunnedType == type;
    }

    private static void OnPhysicsPush(Frame frame, EntityRef source, EntityRef target, PhysicsPushAbilityEffect push)
    {
        if (!frame.Has<Transform3D>(source) || !frame.Has<HeroState>(target))
            return;

        StopPathfinder(frame, target);
        frame.Add(target, new HeroPhysicsState
        {
            PhysicsType = PhysicsType.ForcePush,
            PhysicsEndAbility = push.PushEndAbility,
            ZeroVelocityTimeout = frame.GameConfig.TimeNearZeroVelocity,
        });
        ref var body = ref frame.Get<PhysicsBody3D>(target);
        // A kinematic body does not answer to impulses, so this must precede AddLinearImpulse.
        body.IsKinematic = false;
        // The distance does not weaken the push, as the direction has length 1. With the source at
        // (0, 0, 0), the target at (4, 0, 0), Force 10 and VerticalForce 5, the impulse is (10, 5,
        // 0).
        body.AddLinearImpulse(DirectionBetween(frame, source, target) * push.Force + FPVector3.Up * push.VerticalForce);
        if (frame.Has<CharacterController>(target))
        {
            // From here the physics body moves the hero, so the controller must let go, and a dash
            // still under way must not run beside the push.
            DeactivateController(frame, target);
            CutDashShort(frame, target);
        }
        frame.Events.Raise(new EventSetHeroRagdoll(target, true));
        Interrupt(frame, target);
    }

    // Nothing else would tell the view that the dash is over.
    private static void CutDashShort(Frame frame, EntityRef hero)
    {
        // Remove tells whether there was a dash, so other heroes get no closing event. Knockback
        // and blowback use the same component and therefore count as a dash here.
        if (frame.Remove<DodgeComponent>(hero))
            frame.Events.Raise(new EventTriggerHeroAnimation(hero, AnimationType.Dash, false));
    }

    /// <summary>
    /// The source is both owner and goal of the pull. Only the transforms are checked, so the
    /// target need not be a hero.
    /// </summary>
    private static void OnPullTarget(Frame frame, EntityRef source, EntityRef target, PullAbilityEffect pull)
    {
        if (!AreBothPlaced(frame, source, target))
            return;
        frame.Add(target, new HeroPullState
        {
            OwnerEntity = source,
            TargetEntity = source,
            TimeoutType = pull.TimeoutType,
            TimeoutValue = pull.TimeoutValue,
            PullForce = pull.PullForce,
            PullEndAbility = pull.PullEndAbility,
        });
    }

    private static void OnDodgeAbility(Frame frame, EntityRef source, DodgeAbilityEffect dodge, FPVector3 direction)
    {
        // Either restraint alone is enough to refuse the dash.
        if (!frame.Has<HeroState>(source) || frame.RestraintsOf(source) is { LockAnimation: true } or { PreventMovement: true })
            return;

        // The direction is taken as handed in. It is the player's only when the ability came
        // through OnDodgeAbilityActivate; OnAbilityActivate passes zero.
        frame.Add(source, new DodgeComponent
        {
            Duration = dodge.Duration,
            EaseOut = dodge.EaseOut,
            SpeedMultiplier = dodge.SpeedMultiplier,
            NormalizedDirection = direction,
            EndAbility = dodge.EndDodgeAbility,
            FaceForward = true,
        });
        // Stop leaves IsActive as it is, whereas a push or a leap switches the controller off.
        if (frame.Has<CharacterController>(source))
            frame.Get<CharacterController>(source).Stop();
        frame.Events.Raise(new EventTriggerHeroAnimation(source, AnimationType.Dash, true));
        // The visual effect covers the easing too: a Duration of 0.3 and an EaseOut of 0.2 make
        // 0.5 seconds.
        var seconds = dodge.Duration + dodge.EaseOut;
        frame.Events.Raise(new EventSetVisualFx(source, VisualFXType.Dash, true, seconds, dodge.ScaleToTargetRatio, dodge.MinFxScale));
        StopPathfinder(frame, source);
    }

    /// <summary>
    /// Moves the source, not the target. The direction points from source to target and keeps its
    /// height part, and no dash event is raised.
    /// </summary>
    private static void OnBlowbackAbility(Frame frame, EntityRef source, EntityRef target, BlowbackAbilityEffect blowback)
    {
        if (!frame.Has<HeroState>(source) || !AreBothPlaced(frame, source, target))
            return;
        frame.Add(source, new DodgeComponent
        {
            Duration = blowback.Duration,
            EaseOut = blowback.EaseOut,
            SpeedMultiplier = blowback.SpeedMultiplier,
            NormalizedDirection = DirectionBetween(frame, source, target),
            FaceForward = true,
        });
        StopPathfinder(frame, source);
    }

    /// <summary>
    /// The direction runs from the target to the source, and its height is dropped after
    /// normalizing, so it can be shorter than 1. With the source 4 away and 3 higher, the unit
    /// vector has 0.8 along the ground and 0.6 up, and 0.8 is left.
    /// </summary>
    private static void OnKnockbackAbility(Frame frame, EntityRef source, EntityRef target, KnockbackAbilityEffect knockback)
    {
        if (!frame.Has<HeroState>(target) || !AreBothPlaced(frame, source, target))
            return;
        frame.Add(target, new DodgeComponent
        {
            Duration = knockback.Duration,
            EaseOut = knockback.EaseOut,
            SpeedMultiplier = knockback.SpeedMultiplier,
            NormalizedDirection = DirectionBetween(frame, target, source).XOZ,
        });
    }

    private static void OnLeapAbilityEffect(Frame frame, EntityRef source, LeapAbilityEffect leap)
    {
        if (!frame.Has<HeroState>(source))
            return;
        var target = GetLeapTarget(frame, source, leap);
        // A vertical leap has no target by design of GetLeapTarget, so only the other types need
        // one that is placed.
        if (leap.LeapType != LeapType.Vertical && !frame.Has<Transform3D>(target))
        {
            frame.Log.Debug("Target entity is invalid - cancelling leap");
            return;
        }

        ref var transform = ref frame.Get<Transform3D>(source);
        var start = transform.Position.XOZ;
        var end = leap.LeapType == LeapType.Vertical ? start : LandingSpot(frame.Get<Transform3D>(target), leap);
        // The end point lies at height 0. Adding the leaper's own height keeps the gaze level
        // instead of tilting the hero towards the ground.
        transform.LookAt(end + FPVector3.Up * transform.Position.Y);
        var flightTime = AddLeapAbility(frame, source, target, leap, start, end);
        // The pattern also fails on a null configuration, so such a leap shows no telegraph.
        // Otherwise it sits at the landing point and gets the flight time.
        if (leap.TelegraphConfiguration is { TelegraphType: not TelegraphType.None } telegraph)
            AbilityTelegraphSystem.InitTelegraph(frame, telegraph.ToTelegraphData(end, end, source, flightTime, source, target));
    }

    /// <summary>
    /// Sides are judged by the way the target faces, and the height is dropped. For a target at
    /// (10, 2, 0) facing along X and a LandingDistance of 2, the front is (12, 0, 0) and the back
    /// (8, 0, 0).
    /// </summary>
    private static FPVector3 LandingSpot(in Transform3D target, LeapAbilityEffect leap) => leap.LeapPosition switch
    {
        LeapPosition.FrontOfTarget => (target.Position + target.Forward * leap.LandingDistance).XOZ,
        LeapPosition.BehindTarget => (target.Position - target.Forward * leap.LandingDistance).XOZ,
        LeapPosition.OnTarget => target.Position.XOZ,
        var other => throw new InvalidOperationException($"Unhandled leap position type: {other}"),
    };

    /// <returns>The seconds that the flight takes at an even pace.</returns>
    private static FP AddLeapAbility(
        Frame frame, EntityRef source, EntityRef target, LeapAbilityEffect leap, FPVector3 start, FPVector3 end)
    {
        ref var spline = ref OnAddSpline(
            frame, source, start, end, leap.LateralMovementSpeed,
            leap.FirstPointPosition, leap.FirstPointHeight, leap.SecondPointPosition, leap.SecondPointHeight);
        // TravelSpeed is the share of the curve flown per second, so its cap is 1 / MinAirTime.
        // For 10 units at speed 20 it is 2, or half a second; a MinAirTime of 0.8 caps it at 1.25,
        // which gives 0.8 seconds. The test for 0 also keeps the division valid.
        if (leap.MinAirTime > 0)
            spline.TravelSpeed = FPMath.Min(spline.TravelSpeed, FP.One / leap.MinAirTime);
        frame.Add(source, new HeroLeapState
        {
            TargetEntity = target,
            OnLandingAbility = leap.LandingAbility,
            LeapType = leap.LeapType,
            FirstPointPosition = leap.FirstPointPosition,
            SecondPointPosition = leap.SecondPointPosition,
            FpSpeedScaling = leap.FpSpeedScale,
            SpSpeedScaling = leap.SpSpeedScale,
            EpSpeedScaling = leap.EpSpeedScale,
        });
        StopPathfinder(frame, source);
        DeactivateController(frame, source);
        return FP.One / spline.TravelSpeed;
    }

    private static void Interrupt(Frame frame, EntityRef hero)
    {
        HeroDelayedAbilitiesSystem.InterruptDelayedAbilities(frame, hero);
        frame.Signals.EndTelegraphsForEntity(hero);
    }

    private static void StopPathfinder(Frame frame, EntityRef hero)
    {
        if (frame.Has<NavMeshPathfinder>(hero))
            frame.Get<NavMeshPathfinder>(hero).Stop();
    }

    /// <summary>
    /// Does nothing for entities without a controller. The motion effects only ever clear IsActive,
    /// so whatever ends the state has to set it again.
    /// </summary>
    private static void DeactivateController(Frame frame, EntityRef hero)
    {
        if (frame.Has<CharacterController>(hero))
            frame.Get<CharacterController>(hero).IsActive = false;
    }

    private static bool AreBothPlaced(Frame frame, EntityRef source, EntityRef target) =>
        frame.Has<Transform3D>(source) && frame.Has<Transform3D>(target);

    /// <summary>
    /// Unit vector that leads from the first entity to the second, height included; swapping the
    /// arguments turns it round.
    /// </summary>
    private static FPVector3 DirectionBetween(Frame frame, EntityRef from, EntityRef to) =>
        (frame.PositionOf(to) - frame.PositionOf(from)).Normalized;
}
