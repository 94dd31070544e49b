namespace Quantum;

/// <summary>A way point of the moving dummies.</summary>
public struct TrainingDummyPositionTargetTag : IComponent;
