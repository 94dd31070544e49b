namespace Vorlan.Lockstep;

/// <summary>Lets an entity fall, fly and topple. While it is kinematic it is left to whoever writes its transform.</summary>
public struct PhysicsBody3D() : IComponent
{
    public bool IsKinematic;
    public FP Mass = 1;

    /// <summary>The resistance to turning for each unit of mass, the same about every axis.</summary>
    public FP Inertia = 1;

    public FP Friction = 1;

    /// <summary>The share of its spin that the body loses in a second.</summary>
    public FP AngularDrag;

    public FPVector3 Velocity;

    /// <summary>In radians a second.</summary>
    public FPVector3 AngularVelocity;

    public void AddLinearImpulse(FPVector3 impulse) => Velocity += impulse / Mass;

    /// <param name="relativePoint">Where the impulse acts, from the centre of the body's shape, along the world's axes.</param>
    public void AddLinearImpulse(FPVector3 impulse, FPVector3 relativePoint)
    {
        AddLinearImpulse(impulse);
        AngularVelocity += FPVector3.Cross(relativePoint, impulse) / (Mass * Inertia);
    }
}
