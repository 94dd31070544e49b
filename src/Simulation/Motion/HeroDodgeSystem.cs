/*
 * Spends each dash's Duration while stepping the hero over the navigation mesh, then spends
 * EaseOut before removing the component. Running out of time, an interruption or a refused step
 * all lead to EndDodgeState, which calls Finish once the ease-out is used up. DodgeCollisionSystem
 * calls Finish directly.
 */
namespace Quantum.Zelvo;

/// <summary>Carries dashing heroes along, and ends a dash whose next step would leave the walkable ground.</summary>
public sealed class HeroDodgeSystem : GameSystem
{
    private static readonly FP s_gridTolerance = 0.01m;

    public override void Update(Frame frame)
    {
        foreach (var hero in frame.With<DodgeComponent, Transform3D>())
        {
            ref var dodge = ref frame.Get<DodgeComponent>(hero);
            dodge.Duration -= frame.DeltaTime;
            // TryStep moves the hero, so it stands last and runs only if time remains and nothing
            // interrupts.
            if (dodge.Duration <= 0 || IsInterrupted(frame, hero) || !TryStep(frame, hero, dodge))
                EndDodgeState(frame, hero, ref dodge);
        }
    }

    /// <summary>Takes the dash off the hero, after its end ability.</summary>
    internal static void Finish(Frame frame, EntityRef hero, DodgeComponent dodge)
    {
        // The end ability is signalled while the component is still attached, so its receivers see
        // a hero that is still dashing.
        if (dodge.EndAbility.IsValid && frame.IsLivingHero(hero))
            frame.Signals.OnDodgeAbilityActivate(hero, frame.TargetOf(hero), dodge.EndAbility, dodge.NormalizedDirection);
        frame.Remove<DodgeComponent>(hero);
        frame.Events.Raise(new EventTriggerHeroAnimation(hero, AnimationType.Dash, false));
    }

    private static bool IsInterrupted(Frame frame, EntityRef hero) =>
        frame.Has<HeroStunnedState>(hero) || frame.Has<HeroPhysicsState>(hero) || !frame.IsLivingHero(hero);

    private static bool TryStep(Frame frame, EntityRef hero, in DodgeComponent dodge)
    {
        ref var transform = ref frame.Get<Transform3D>(hero);
        var mesh = GameUtils.GetNavMesh(frame);

        // A recoil from a target in the air would otherwise drive the hero into the floor.
        var direction = -dodge.NormalizedDirection.XOZ;
        var velocity = direction * (dodge.SpeedMultiplier * frame.ConfigOf(hero).MovementSpeed);
        var next = transform.Position + velocity * frame.DeltaTime;
        var clamped = mesh.ClampToGrid(next);
        // A step that clamping shifts by 0.004 can pass, but one shifted by 0.05 is refused before
        // anything moves.
        if (!mesh.Contains(next) || FPVector3.Distance(clamped, next) > s_gridTolerance)
            return false;

        if (frame.Has<CharacterController>(hero))
            frame.Get<CharacterController>(hero).DynamicVelocity = velocity;
        else
            transform.Position = clamped;
        if (dodge.FaceForward && direction != FPVector3.Zero)
            transform.Rotation = FPQuaternion.LookRotation(direction);
        return true;
    }

    private static void EndDodgeState(Frame frame, EntityRef hero, ref DodgeComponent dodge)
    {
        frame.ResumeControl(hero);
        dodge.EaseOut -= frame.DeltaTime;
        // At 0.05 seconds a frame, an EaseOut of 0.1 returns here once and finishes on the second
        // pass; an EaseOut of zero finishes on the first.
        if (dodge.EaseOut > 0)
            return;

        Finish(frame, hero, dodge);
        frame.Events.Raise(new EventSetVisualFx(hero, VisualFXType.Dash, false, 0, 0, 0));
    }
}
