namespace Vorlan.Lockstep;

/// <summary>Makes a steering agent walk round what the mesh does not know of: other walkers and moving obstacles.</summary>
public struct NavMeshAvoidanceAgent() : IComponent
{
    /// <summary>The gap at which the agent begins to swerve.</summary>
    public FP Range = 2;
}
