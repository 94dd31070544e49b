namespace Quantum;

/// <summary>Whether a hero without a player fights or serves as a practice target.</summary>
public enum BotBehaviourType
{
    Default,
    TrainingDummyStationary,
    TrainingDummyMoving,
}
