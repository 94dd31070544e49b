namespace Quantum.Zelvo;

/// <summary>Walks the bots until the game is over, except while they are dead, in a motion state or rooted by a wind-up.</summary>
public sealed class BotSteeringSystem : NavigationSystem
{
    protected override bool IsSuspended(Frame frame, EntityRef entity) =>
        base.IsSuspended(frame, entity) || !frame.IsLivingHero(entity) || frame.IsInMotionState(entity)
        || frame.RestraintsOf(entity).PreventMovement || frame.GlobalState.HasEnded;
}
