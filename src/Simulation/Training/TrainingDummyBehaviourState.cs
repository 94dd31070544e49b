namespace Quantum;

/// <summary>A hero that serves as a practice target.</summary>
public struct TrainingDummyBehaviourState : IComponent
{
    public BotBehaviourType BehaviourType;

    /// <summary>The way points of a moving dummy.</summary>
    public ListHandle<FPVector3> Positions;

    public int PositionIndex;
}
