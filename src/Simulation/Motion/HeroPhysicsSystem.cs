/*
 * Each tick holds thrown bodies on the nav mesh grid and counts down their quiet time, which a
 * tick of movement resets to the full. When the time is up, the end ability is signalled, the
 * thrown state goes and a hero still alive is stood up. The ragdoll is shared with
 * HeroStunnedSystem: for a living hero, whichever of the throw and the knock-down ends last
 * switches it off.
 */
namespace Quantum.Zelvo;

/// <summary>Keeps thrown heroes inside the arena and stands them up once they have come to rest. The dead stay down.</summary>
public sealed class HeroPhysicsSystem : GameSystem
{
    /// <summary>The speed is compared with the square of the threshold.</summary>
    public static bool IsVelocityCloseToZero(FPVector3 velocity, FP threshold) => velocity.Magnitude < threshold * threshold;

    public override void Update(Frame frame)
    {
        foreach (var hero in frame.With<HeroPhysicsState, Transform3D, PhysicsBody3D>())
        {
            ref var transform = ref frame.Get<Transform3D>(hero);
            transform.Position = GameUtils.GetNavMesh(frame).ClampToGrid(transform.Position);

            ref var state = ref frame.Get<HeroPhysicsState>(hero);
            var isStill = IsVelocityCloseToZero(frame.Get<PhysicsBody3D>(hero).Velocity, frame.GameConfig.PhysicsVelocityThreshold);
            // Quiet ticks must follow one another: with 1 second to wait and ticks of 0.1, a fast
            // tick after nine quiet ones starts the full second again.
            state.ZeroVelocityTimeout = isStill ? state.ZeroVelocityTimeout - frame.DeltaTime : frame.GameConfig.TimeNearZeroVelocity;
            if (state.ZeroVelocityTimeout <= 0 && frame.Has<HeroState>(hero))
                End(frame, hero, state.PhysicsEndAbility);
        }
    }

    private static void End(Frame frame, EntityRef hero, AssetRef<HeroAbility> endAbility)
    {
        var isKnockedDown = frame.TryGet<HeroStunnedState>(hero, out var stun) && stun.StunnedType == StunnedType.Knockdown;
        if (frame.IsLivingHero(hero) && !isKnockedDown)
            frame.Events.Raise(new EventSetHeroRagdoll(hero, false));
        if (endAbility.IsValid)
            frame.Signals.OnAbilityActivate(EntityRef.None, hero, endAbility);
        // Goes for the dead too, or the end ability would be signalled again next tick.
        frame.Remove<HeroPhysicsState>(hero);

        // The end ability may have been the last blow.
        if (frame.IsLivingHero(hero))
            StandUp(frame, hero);
    }

    private static void StandUp(Frame frame, EntityRef hero)
    {
        ref var body = ref frame.Get<PhysicsBody3D>(hero);
        // A kinematic body is no longer moved by forces, so the physics cannot carry the hero on
        // once control is back.
        body.IsKinematic = true;
        body.AngularVelocity = FPVector3.Zero;
        frame.Get<Transform3D>(hero).Rotation = FPQuaternion.Identity;
        frame.ResumeControl(hero);
    }
}
