namespace Quantum;

/// <summary>A hero that its player has selected.</summary>
public struct HeroSelectedState : IComponent;
