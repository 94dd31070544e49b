namespace Vorlan.Lockstep;

/// <summary>
/// Walks an entity by direct input. It keeps no position or rotation of its own, so whatever is written to the transform holds.
/// </summary>
public struct CharacterController() : IComponent
{
    public AssetRef<CharacterControllerSettings> Settings;
    public bool IsActive = true;

    /// <summary>Where to walk on this tick, as a share of the settings' speed. It is used up by the move.</summary>
    public FPVector3 InputDirection;

    /// <summary>A shove on top of the walk, which dies away.</summary>
    public FPVector3 DynamicVelocity;

    private bool m_isVelocityGiven;

    /// <summary>The velocity of the walk.</summary>
    public FPVector3 KinematicVelocity { get; private set; }

    public static CharacterController With(AssetRef<CharacterControllerSettings> settings) => new() { Settings = settings };

    /// <summary>Walks at exactly this velocity on this tick, whatever the input.</summary>
    public void SetKinematicVelocity(FPVector3 velocity)
    {
        KinematicVelocity = velocity;
        m_isVelocityGiven = true;
    }

    /// <summary>Drops the input and all velocity.</summary>
    public void Stop()
    {
        InputDirection = DynamicVelocity = KinematicVelocity = FPVector3.Zero;
        m_isVelocityGiven = false;
    }

    /// <summary>Uses up this tick's input and gives the velocity to move at.</summary>
    internal FPVector3 Advance(CharacterControllerSettings settings, FP deltaTime)
    {
        if (!m_isVelocityGiven)
            KinematicVelocity =
                FPVector3.MoveTowards(KinematicVelocity, InputDirection * settings.Speed, settings.Acceleration * deltaTime);
        var velocity = KinematicVelocity + DynamicVelocity;

        // The constant part ends a decay that rounding would keep alive for ever.
        var loss = (DynamicVelocity.Magnitude * settings.DynamicDrag + 1) * deltaTime;
        DynamicVelocity = FPVector3.MoveTowards(DynamicVelocity, FPVector3.Zero, loss);
        InputDirection = FPVector3.Zero;
        m_isVelocityGiven = false;
        return velocity;
    }
}
