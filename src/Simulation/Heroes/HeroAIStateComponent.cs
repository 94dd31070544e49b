namespace Quantum;

/// <summary>What a hero is after, whether a bot or a player steers it.</summary>
public struct HeroAIStateComponent : IComponent
{
    /// <summary>An enemy, or the pick-up that a bot is seeking.</summary>
    public EntityRef TargetEntity;

    public FrameTimer AttackTimer;
    public FP StuckPathCounter;
    public FP UnstickPathCounter;
    public FPVector3 PreviousPosition;
    public FPVector3 TargetPosition;
}
