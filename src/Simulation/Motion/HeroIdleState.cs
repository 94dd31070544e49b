namespace Quantum;

/// <summary>A hero that has only just been spawned.</summary>
public struct HeroIdleState : IComponent;
