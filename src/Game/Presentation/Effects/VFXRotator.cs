/*
 * Turns the node by speed times frame time in each update, about its own axis or the world's.
 */
namespace Vorlan.VFX;

/// <summary>Keeps its node spinning.</summary>
public sealed class VFXRotator : Component
{
    public Space m_space;
    public Vector3 m_rotationAxis = Vector3.UnitY;

    /// <summary>Degrees a second.</summary>
    public float m_rotationSpeed = 10;

    public enum Space
    {
        Self,
        World,
    }

    protected override void OnUpdate()
    {
        var turn = Rotations.Around(m_rotationAxis, m_rotationSpeed * Time.Delta);
        // Order picks the frame: a turn on the right uses the node's axes, on the left the
        // world's. Normalizing keeps rounding errors from building up.
        if (m_space == Space.Self)
            Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * turn);
        else
            Node.Rotation = Quaternion.Normalize(turn * Node.Rotation);
    }
}
