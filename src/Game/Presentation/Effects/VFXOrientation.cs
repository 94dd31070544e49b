/*
 * Picks a direction by mode in each late update and turns the node to it, with the offset applied
 * in the turned frame. Without a direction, as when there is no camera, no motion or no live
 * target, the rotation stays as it is.
 */
namespace Vorlan.VFX;

/// <summary>Turns its node to the camera, along its motion or towards a target.</summary>
public sealed class VFXOrientation : Component
{
    public AlignmentMode m_alignmentMode;
    public Node? m_target;
    public Vector3 m_rotationOffset;

    private Vector3 m_lastPosition;

    public enum AlignmentMode
    {
        AlignToCamera,
        FaceTowardsMotion,
        FaceTowardsTarget,
    }

    protected override void OnStart() => m_lastPosition = Node.Position;

    protected override void OnLateUpdate()
    {
        Vector3? direction = m_alignmentMode switch
        {
            AlignmentMode.AlignToCamera => Camera.Main?.Node.Forward,
            AlignmentMode.FaceTowardsMotion when Node.Position != m_lastPosition => Node.Position - m_lastPosition,
            AlignmentMode.FaceTowardsTarget when m_target.IsAlive() => m_target.Position - Node.Position,
            _ => null,
        };
        // Recorded in every mode, so a switch to FaceTowardsMotion compares with the last frame
        // only.
        m_lastPosition = Node.Position;
        if (direction is { } forward)
            Node.Rotation = Rotations.Look(forward.Normalized()) * Rotations.Euler(m_rotationOffset);
    }
}
