namespace Vorlan.Lockstep;

/// <summary>Walks an entity along the way that its <see cref="NavMeshPathfinder"/> finds.</summary>
public struct NavMeshSteeringAgent() : IComponent
{
    public FP MaxSpeed = 8;
    public FP Acceleration = 8;

    /// <summary>Multiplies the acceleration, for a body that starts, turns and stops more sharply than its rules ask.</summary>
    public FP Agility = 8;

    /// <summary>The share of the turn toward its heading that the agent makes in a second.</summary>
    public FP TurnSpeed = 16;

    public FPVector2 Velocity;

    /// <summary>Set on a tick on which someone else has turned the agent, which then walks without turning.</summary>
    public bool KeepsFacing;
}
