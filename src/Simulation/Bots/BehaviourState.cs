namespace Quantum;

/// <summary>The mind of a bot. Its timers count seconds down.</summary>
public struct BehaviourState : IComponent
{
    public HeroBehaviourState State;
    public FP TargetChangeTimer;
    public FP CheckPickupTimer;
    public FP MovePositionTimer;
    public FPVector3 MovePosition;
    public QBoolean IsRangedUnit;
    public FP DashTimer;
}
