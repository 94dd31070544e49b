namespace Quantum;

/// <summary>A hero that is stunned or knocked down.</summary>
public struct HeroStunnedState : IComponent
{
    public StunnedType StunnedType;

    /// <summary>Seconds left.</summary>
    public FP Duration;
}
