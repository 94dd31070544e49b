namespace Quantum;

/// <summary>A wall of the arena.</summary>
public struct BoundaryTag : IComponent;

/// <summary>The floor of the arena.</summary>
public struct GroundTag : IComponent;

/// <summary>Cover that blocks sight and shots.</summary>
public struct Obstacle : IComponent;
