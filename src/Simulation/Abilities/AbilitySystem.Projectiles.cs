/*
 * Picks a target, works out muzzle and aim, and creates a projectile that flies a Bezier curve
 * between them. OnProjectileFire leads the way: AimPoint corrects and scatters the aim, Launch
 * places the entity and lays its curve, and Arm copies the shot's settings into its Projectile
 * component. Launch must precede Arm, which reads the position of the placed entity. OnAddSpline
 * serves leaps as well and has the curve filled in through the OnInitSpline signal, which this
 * class handles itself.
 */
namespace Quantum.Zelvo;

// Firing projectiles, and laying the curves that they and leaping heroes fly along.
public sealed partial class AbilitySystem
{
    /// <summary>
    /// Stands in for a distance of 0, which could not be divided by. A vertical leap, which ends
    /// where it starts, relies on it: at speed 5 it gets 5 / 0.1 = 50 curves a second, unless
    /// MinAirTime caps that.
    /// </summary>
    private static readonly FP s_shortestCurve = 0.1m;

    /// <summary>
    /// Returns the stored component by reference, so that a caller can still adjust it, as
    /// AddLeapAbility does with TravelSpeed.
    /// </summary>
    public static ref BezierSplineComponent OnAddSpline(
        Frame frame, EntityRef entity, FPVector3 startPos, FPVector3 targetPos, FP speed, FP p1, FP p1Height, FP p2, FP p2Height)
    {
        ref var spline = ref frame.Add<BezierSplineComponent>(entity);
        frame.Signals.OnInitSpline(ref spline, startPos, targetPos, speed, p1, p1Height, p2, p2Height);
        return ref spline;
    }

    /// <summary>Progress a second, such that a curve takes as long as the straight way would, however far it bends.</summary>
    public static FP CalculateSplineMovementSpeed(FP distance, FP preferredSpeed) =>
        preferredSpeed * (FP.One / (distance > 0 ? distance : s_shortestCurve));

    public void OnInitSpline(
        Frame frame, ref BezierSplineComponent spline, FPVector3 startPos, FPVector3 targetPos, FP speed,
        FP p1, FP p1Height, FP p2, FP p2Height)
    {
        spline.TravelSpeed = CalculateSplineMovementSpeed(FPVector3.Distance(startPos, targetPos), speed);
        BezierSpline.Lay(ref spline, startPos, targetPos, p1, FPVector3.Up * p1Height, p2, FPVector3.Up * p2Height);
    }

    private static void OnProjectileFire(Frame frame, EntityRef source, AbilityProjectileEffect shot)
    {
        // The effect ignores the target of the ability. A source whose own current target does not
        // exist fires nothing, even if the preference would choose someone else.
        var target = frame.Exists(frame.TargetOf(source)) ? GetPreferredTarget(frame, source, shot.TargetPreference) : EntityRef.None;
        if (!frame.Has<Transform3D>(target))
        {
            frame.Log.Debug("Target entity is not valid");
            return;
        }

        var shooter = frame.Get<Transform3D>(source);
        // Turning the offset with the shooter keeps the muzzle at the same place on the body,
        // whichever way it faces. The height adjustment is added afterwards, along the world's Y
        // axis.
        var muzzle = shooter.Position + shooter.Rotation * shot.SpawnPositionOffset;
        muzzle.Y += frame.GameConfig.ProjectileHeightAdjustment;
        var aim = AimPoint(frame, shooter.Position, muzzle, frame.PositionOf(target), shot);
        var projectile = Launch(frame, muzzle, aim, shot);
        Arm(frame, projectile, source, target, aim, shot);
        frame.Events.Raise(new EventSetProjectileFx(source, projectile, true, shot.HideHandItem));
        if (frame.Has<EffectArea>(projectile))
            GiveAreaTo(frame, ref frame.Get<EffectArea>(projectile), source);

        if (shot.TelegraphConfiguration.TelegraphType == TelegraphType.None)
            return;
        // Straight distance from shooter to target over speed: 12 units at 6 a second make 2
        // seconds.
        var flightTime = FPVector3.Distance(shooter.Position, frame.PositionOf(target)) / shot.LateralMovementSpeed;
        AbilityTelegraphSystem.InitTelegraph(
            frame, shot.TelegraphConfiguration.ToTelegraphData(shooter.Position, aim, projectile, flightTime, source, target));
    }

    /// <summary>
    /// The corrections build on each other, so their order matters: head height, then the push past
    /// a near target, then the stretch to full range, and the spread last, so that no later step
    /// alters it.
    /// </summary>
    private static FPVector3 AimPoint(Frame frame, FPVector3 shooter, FPVector3 muzzle, FPVector3 target, AbilityProjectileEffect shot)
    {
        var aim = target;
        if (shot.TargetArea == ProjectileTargetArea.TargetHead)
            aim.Y += frame.GameConfig.ProjectileHeightAdjustment;
        if (FPVector3.Distance(shooter, target) < shot.MinRange)
            aim += (aim - shooter).Normalized * frame.GameConfig.ProjectileDistanceAdjustment;
        // The difference may be negative and then pulls the aim back. With shooter, muzzle and aim
        // in one line and a MaxRange of 10, an aim 6 away moves 4 further and one 12 away comes 2
        // closer.
        if (shot.FireAtMaxRange)
            aim += (aim - muzzle).Normalized * (shot.MaxRange - FPVector3.Distance(shooter, aim));

        var spread = shot.RandomTargetPositionOffset;
        // Without spread no random number is drawn, so the frame's random sequence does not move
        // on.
        if (spread == FPVector3.Zero)
            return aim;
        ref var random = ref frame.Random;
        return aim + new FPVector3(random.Next(-spread.X, spread.X), random.Next(-spread.Y, spread.Y), random.Next(-spread.Z, spread.Z));
    }

    private static EntityRef Launch(Frame frame, FPVector3 muzzle, FPVector3 aim, AbilityProjectileEffect shot)
    {
        var projectile = frame.Create(shot.ProjectilePrototype);
        frame.Set(projectile, Transform3D.At(muzzle)).LookAt(aim);
        OnAddSpline(
            frame, projectile, muzzle, aim, shot.LateralMovementSpeed,
            shot.FirstPointPosition, shot.FirstPointHeight, shot.SecondPointPosition, shot.SecondPointHeight);
        return projectile;
    }

    /// <summary>
    /// The source must have a HeroState and the prototype a PhysicsCollider3D, as both are read
    /// unchecked. Player and team are copied at firing, so the shot keeps them if the hero's change
    /// later.
    /// </summary>
    private static void Arm(Frame frame, EntityRef entity, EntityRef source, EntityRef target, FPVector3 aim, AbilityProjectileEffect shot)
    {
        ref readonly var shooter = ref frame.Get<HeroState>(source);
        ref var projectile = ref frame.Add<Projectile>(entity);
        // The with expression keeps whatever Add put into the fields not named here.
        // ProjectileOffset stores how far the aim lies from the target: for a target at (5, 0, 0)
        // and an aim at (6, 1, 0) it is (1, 1, 0).
        projectile = projectile with
        {
            Owner = shooter.PlayerRef,
            TeamIndex = shooter.TeamIndex,
            OwnerEntity = source,
            TargetEntity = target,
            ProjectileEntity = entity,
            OnImpactAbility = shot.OnImpact,
            StartPosition = frame.PositionOf(entity),
            HitPoints = shot.HitPoints,
            InitialScale = frame.Get<PhysicsCollider3D>(entity).Shape.Radius,
            DoesExpire = shot.ProjectileLifetime > 0,
            ProjectileLifetime = FrameTimer.FromSeconds(frame, shot.ProjectileLifetime),
            TrackingRegenerateTimer = FrameTimer.FromSeconds(frame, shot.TrackingTickTime),
            EnvironmentImpactType = shot.EnvironmentImpactType,
            BoundaryImpactType = shot.BoundaryImpactType,
            PlayerImpactType = shot.PlayerImpactType,
            CollisionClass = shot.CollisionClass,
            Boomerang = shot.Boomerang,
            BoomerangBezierSpline = shot.BoomerangSplineConfiguration.ToData(),
            Tracking = shot.Tracking,
            TrackingTurnDuration = shot.TrackingRotationTurnDuration,
            ProjectileOffset = aim - frame.PositionOf(target),
            OriginalMovementSpeed = shot.LateralMovementSpeed,
            FirstPointPosition = shot.FirstPointPosition,
            FirstPointHeight = shot.FirstPointHeight,
            SecondPointPosition = shot.SecondPointPosition,
            SecondPointHeight = shot.SecondPointHeight,
        };
    }
}
