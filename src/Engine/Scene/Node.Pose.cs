/*
 * Keeps a node's pose as local position, rotation and scale, and derives the world values through
 * the parent chain. Local setters mark the cached world matrix stale here and below; the next read
 * rebuilds it, asking the parent for its own first. World setters convert into the parent's space
 * and then use the local setters, so invalidation has one route. Rotation and WorldScale bypass
 * the cache and walk up the tree on each read.
 */
namespace Vorlan.Engine;

// The world is left-handed: +Y is up, +Z forward, +X to the right.
public partial class Node
{
    private Vector3 m_localPosition;
    private Quaternion m_localRotation = Quaternion.Identity;
    private Vector3 m_localScale = Vector3.One;
    private Matrix4x4 m_worldMatrix;
    private bool m_worldMatrixIsValid;

    public Vector3 LocalPosition
    {
        get => m_localPosition;
        set
        {
            m_localPosition = value;
            InvalidateWorldPose();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_localRotation;
        set
        {
            m_localRotation = value;
            InvalidateWorldPose();
        }
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set
        {
            m_localScale = value;
            InvalidateWorldPose();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? m_localRotation : Parent.Rotation * m_localRotation;
        // The conjugate undoes the parent's rotation only while that has unit length; normalising
        // keeps rounding errors out of the stored length.
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales down the tree; exact unless a turned child has an unevenly scaled ancestor.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? m_localScale : Parent.WorldScale * m_localScale;
        // Under a parent scale of (2, 1, 4), asking for (6, 3, 4) stores (3, 3, 1). With a 0 on
        // any parent axis the value is stored undivided.
        set => LocalScale = Parent?.WorldScale is { X: not 0, Y: not 0, Z: not 0 } above ? value / above : value;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (!m_worldMatrixIsValid)
            {
                var local = Matrix4x4.CreateScale(m_localScale) * Matrix4x4.CreateFromQuaternion(m_localRotation);
                local.Translation = m_localPosition;
                // Vectors are rows here, so the local transform stands on the left and applies
                // first.
                m_worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                m_worldMatrixIsValid = true;
            }

            return m_worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>
    /// A scale of 0 on an axis leaves no inverse; every point then maps to the local origin.
    /// </summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.Look(worldPoint - Position);

    private void InvalidateWorldPose()
    {
        // A valid matrix implies valid ancestors, so an invalid node has no valid descendant.
        if (!m_worldMatrixIsValid)
            return;

        m_worldMatrixIsValid = false;
        foreach (var child in m_children?.Snapshot ?? [])
            child.InvalidateWorldPose();
    }
}
