namespace Vorlan.Engine;

/// <summary>Where a camera is, where it looks and how wide it sees.</summary>
public readonly record struct Shot(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    private const float FARTHEST_SUBJECT = 100;

    private Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>How far ahead it meets the floor.</summary>
    private float Reach => Forward.Y < 0 ? Math.Clamp(Position.Y / -Forward.Y, 0, FARTHEST_SUBJECT) : 0;

    /// <summary>
    /// Swings around what the two look at with a level horizon, so that the subject stays in the picture however far it turns.
    /// </summary>
    public static Shot Lerp(Shot from, Shot to, float t)
    {
        var turn = to.Rotation.ToEuler() - from.Rotation.ToEuler();
        var rotation = Rotations.Euler(from.Rotation.ToEuler() + (turn with { Y = Maths.Repeat(turn.Y + 180, 360) - 180 }) * t);
        var subject = Vector3.Lerp(from.Position + from.Forward * from.Reach, to.Position + to.Forward * to.Reach, t);
        var position = subject - Vector3.Transform(Vector3.UnitZ, rotation) * float.Lerp(from.Reach, to.Reach, t);
        return new(position, rotation, float.Lerp(from.FieldOfView, to.FieldOfView, t));
    }
}

/// <summary>
/// A shot that a <see cref="CameraBrain"/> may take: its node's pose, moved by a <see cref="CameraFollow"/>, a
/// <see cref="GroupFraming"/> and a <see cref="CameraNoise"/> if the node has them.
/// </summary>
public sealed class VirtualCamera : Component
{
    public int Priority { get; set; }

    public float FieldOfView { get; set; } = 40;

    /// <summary>The target of this node's <see cref="CameraFollow"/>.</summary>
    public Node? Follow { get; set; }

    /// <summary>The seconds that a brain takes to come to this shot; 0 cuts.</summary>
    public float BlendSeconds { get; set; } = 1;

    internal static List<VirtualCamera> Running { get; } = [];

    internal Shot Shot { get; private set; }

    /// <summary>The target has jumped, so the camera jumps with it and does not glide.</summary>
    public void SnapToTarget()
    {
        Node.Get<CameraFollow>()?.Snap();
        Node.Get<GroupFraming>()?.Snap();
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    internal void Advance(float seconds, float aspect, float narrowestAspect)
    {
        if (Follow.IsAlive() && Node.Get<CameraFollow>() is { Enabled: true } follow)
            follow.Pursue(Follow.Position, seconds);

        Shot = new Shot(Node.Position, Node.Rotation, HeightKeepingWidth(FieldOfView, aspect, narrowestAspect));
        if (Node.Get<GroupFraming>() is { Enabled: true } framing)
            Shot = framing.Frame(Shot, aspect, seconds);
        if (Node.Get<CameraNoise>() is { Enabled: true } noise)
            Shot = noise.Shake(Shot);
    }

    /// <summary>In degrees from top to bottom: as wide a view at that aspect as this field of view gives at the narrowest.</summary>
    private static float HeightKeepingWidth(float fieldOfView, float aspect, float narrowestAspect)
    {
        if (aspect >= narrowestAspect)
            return fieldOfView;

        var slope = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2) * narrowestAspect / aspect;
        return float.RadiansToDegrees(2 * MathF.Atan(slope));
    }
}
