namespace Quantum;

/// <summary>A hero that does not turn toward its target, because an area turns with it.</summary>
public struct DoNotLookAtTargetTag : IComponent;
