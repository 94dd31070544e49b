namespace Vorlan.Engine;

/// <summary>Keeps a virtual camera's node at an offset from its target.</summary>
public sealed class CameraFollow : Component
{
    private Vector3? m_pursued;

    /// <summary>Along the world's axes.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>When given, the camera looks at this height above the target; otherwise it keeps its node's rotation.</summary>
    public float? AimHeight { get; set; }

    /// <summary>How quickly it catches up; see <see cref="Maths.Damping"/>.</summary>
    public float Sharpness { get; set; } = 4;

    internal void Snap() => m_pursued = null;

    internal void Pursue(Vector3 target, float seconds)
    {
        var pursued = Vector3.Lerp(m_pursued ?? target, target, Maths.Damping(Sharpness, seconds));
        m_pursued = pursued;
        Node.Position = pursued + Offset;
        if (AimHeight is { } height)
            Node.LookAt(pursued + Vector3.UnitY * height);
    }
}
