/*
 * Moves each pulled hero straight toward its target's current position every tick, then tests
 * whether the pull is over. A pull that runs its course signals its end ability, if it has one,
 * and is removed. One whose target has lost its transform, or whose hero has died, is removed
 * without the ability.
 */
namespace Quantum.Zelvo;

/// <summary>Draws pulled heroes toward whoever pulls them.</summary>
public sealed class HeroPullSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        foreach (var hero in frame.With<HeroPullState, Transform3D>())
        {
            ref var pull = ref frame.Get<HeroPullState>(hero);
            if (!frame.Has<Transform3D>(pull.TargetEntity) || frame.Has<HeroDeathState>(hero))
            {
                frame.Remove<HeroPullState>(hero);
                continue;
            }

            ref var transform = ref frame.Get<Transform3D>(hero);
            var anchor = frame.PositionOf(pull.TargetEntity);
            transform.Position += (anchor - transform.Position).Normalized * pull.PullForce * frame.DeltaTime;
            // Only a timed pull counts down; for a distance pull the same field is the radius to
            // reach and must stay fixed.
            if (pull.TimeoutType == TimeoutType.TimeoutDuration)
                pull.TimeoutValue -= frame.DeltaTime;
            // Measured after the step: from 5 units away, at force 10 and a tick of 0.1, the hero
            // is now 4 away, and a limit of 4 ends the pull.
            if (IsOver(pull, FPVector3.Distance(anchor, transform.Position)))
                End(frame, hero, pull);
        }
    }

    private static bool IsOver(in HeroPullState pull, FP distance) => pull.TimeoutType switch
    {
        TimeoutType.TimeoutDuration => pull.TimeoutValue <= 0,
        TimeoutType.Distance => distance <= pull.TimeoutValue,
        TimeoutType.OnCollision or TimeoutType.NoTimeout => false,
        _ => throw new InvalidOperationException($"Unhandled timeout type {pull.TimeoutType}"),
    };

    private static void End(Frame frame, EntityRef hero, HeroPullState pull)
    {
        if (pull.PullEndAbility.IsValid)
            frame.Signals.OnAbilityActivate(pull.OwnerEntity, hero, pull.PullEndAbility);
        frame.Remove<HeroPullState>(hero);
    }
}
