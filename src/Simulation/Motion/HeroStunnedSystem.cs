/*
 * Counts each stun down and, at zero, ends its animation or ragdoll and removes it. The ragdoll
 * and the rotation are left alone while the hero is dead or still thrown; after a throw,
 * HeroPhysicsSystem sees to both for a living hero. A type other than Stunned or Knockdown raises
 * an exception.
 */
namespace Quantum.Zelvo;

/// <summary>Ends stuns and knock-downs. The dead stay down, and the thrown fly on.</summary>
public sealed class HeroStunnedSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        foreach (var hero in frame.With<HeroStunnedState>())
        {
            ref var stun = ref frame.Get<HeroStunnedState>(hero);
            stun.Duration -= frame.DeltaTime;
            if (stun.Duration <= 0)
                End(frame, hero, stun.StunnedType);
        }
    }

    private static void End(Frame frame, EntityRef hero, StunnedType type)
    {
        var getsUp = frame.IsLivingHero(hero) && !frame.Has<HeroPhysicsState>(hero);
        // The dazed animation ends even for a hero that is dead or thrown, unlike the ragdoll.
        if (type == StunnedType.Stunned)
            frame.Events.Raise(new EventSetStunnedAnimation(hero, false));
        else if (type != StunnedType.Knockdown)
            throw new InvalidOperationException($"Unhandled state type {type}");
        else if (getsUp)
            frame.Events.Raise(new EventSetHeroRagdoll(hero, false));

        if (getsUp)
            frame.Get<Transform3D>(hero).Rotation = FPQuaternion.Identity;
        frame.Remove<HeroStunnedState>(hero);
        frame.ResumeController(hero);
    }
}
