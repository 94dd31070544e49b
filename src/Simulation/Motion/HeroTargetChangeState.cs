namespace Quantum;

/// <summary>A hero that has been made to turn on someone else.</summary>
public struct HeroTargetChangeState : IComponent
{
    /// <summary>Seconds left.</summary>
    public FP TimeoutDuration;

    /// <summary>Whom it may not pick meanwhile.</summary>
    public ListHandle<EntityRef> InvalidTargets;
}
