namespace Vorlan.VFX;

/// <summary>Flies an object that has left its orbit to a target, where it vanishes.</summary>
public sealed class FiredOrbiterTracker : Component
{
    private const float MIN_DISTANCE_TO_DESTROY = 0.02f;

    public required Node m_target;
    public required float m_speed;

    protected override void OnUpdate()
    {
        if (m_target.IsDestroyed || FlyOn() < MIN_DISTANCE_TO_DESTROY)
            Node.Destroy();
    }

    /// <summary>Gives the distance that is left.</summary>
    private float FlyOn()
    {
        var way = m_target.Position - Node.Position;
        var step = MathF.Min(way.Length(), m_speed * Time.Delta);
        Node.LookAt(m_target.Position);
        Node.Position += way.Normalized() * step;
        return way.Length() - step;
    }
}
