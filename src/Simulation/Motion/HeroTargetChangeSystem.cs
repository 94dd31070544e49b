/*
 * Counts each forced change down and, once it reaches zero, clears the hero's AI target and
 * removes the state.
 */
namespace Quantum.Zelvo;

/// <summary>Ends a forced change of target, after which the hero chooses afresh.</summary>
public sealed class HeroTargetChangeSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        foreach (var hero in frame.With<HeroTargetChangeState>())
        {
            ref var change = ref frame.Get<HeroTargetChangeState>(hero);
            change.TimeoutDuration -= frame.DeltaTime;
            if (change.TimeoutDuration > 0)
                continue;

            // A hero without an AI state has no target to clear, but its change must still end.
            if (frame.Has<HeroAIStateComponent>(hero))
                frame.Get<HeroAIStateComponent>(hero).TargetEntity = EntityRef.None;
            frame.Remove<HeroTargetChangeState>(hero);
        }
    }
}
