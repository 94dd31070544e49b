namespace Quantum;

/// <summary>A hero that has been thrown and flies as a loose body.</summary>
public struct HeroPhysicsState : IComponent
{
    public PhysicsType PhysicsType;
    public AssetRef<HeroAbility> PhysicsEndAbility;

    /// <summary>Seconds that the body must still lie quiet before the hero gets up.</summary>
    public FP ZeroVelocityTimeout;
}
