namespace Quantum;

/// <summary>What a bot is busy with.</summary>
public enum HeroBehaviourState
{
    AttackTarget,
    SeekPickup,
    CheckNeedPickup,
    MoveToPosition,
    TrainingDummyMoveToPosition,
}
