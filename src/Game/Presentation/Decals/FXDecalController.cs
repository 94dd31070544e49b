/*
 * Each late update copies the target's position, levels the rotation and, if asked, scales the
 * node by a ray cast down to the ground. SetTarget must come first, since without a living target
 * nothing moves. SetSize sets the projector's own size, apart from the node's scale.
 */
namespace Vorlan.VFX;

/// <summary>Keeps a decal under its target, sized to the body and smaller the higher the target is.</summary>
public sealed class FXDecalController : Component
{
    public required Decal m_projector;
    public bool m_useDistanceScaling = true;
    public float m_maxScale = 1.5f;
    public float m_minScale = 0.75f;
    public float m_maxDistForScaling = 10;
    public float m_maxRayDistance = 100;
    public bool m_useSizeRatio = true;
    public float m_projectorSizeToBodyRatio = 0.9f;
    public float m_minProjectorSize = 1.8f;
    public int m_groundLayer;

    private Node? m_target;

    /// <summary>
    /// With the default ratio a body of 3 gives 2.7, while a body of 1 gives 0.9 and is raised to
    /// 1.8.
    /// </summary>
    public void SetSize(float size) =>
        m_projector.Size = new Vector2(m_useSizeRatio ? MathF.Max(m_minProjectorSize, m_projectorSizeToBodyRatio * size) : size);

    public void SetTarget(Node target) => m_target = target;

    protected override void OnLateUpdate()
    {
        if (!m_target.IsAlive())
            return;

        (Node.Position, Node.Rotation) = (m_target.Position, Quaternion.Identity);
        if (m_useDistanceScaling)
            ScaleByHeight();
    }

    private void ScaleByHeight()
    {
        // With no ground within the ray's reach there is no distance to scale by, so the node is
        // switched off.
        if (Casts.Ray(Node.Position, -Vector3.UnitY, m_maxRayDistance, m_groundLayer) is not { } hit)
        {
            Node.Active = false;
            return;
        }

        // The larger scale belongs to the ground: a progress of 0.5 gives 1.125 with the default
        // limits.
        var scale = float.Lerp(m_maxScale, m_minScale, Maths.Progress(hit.Distance, m_maxDistForScaling));
        Node.LocalScale = new Vector3(scale, 1, scale);
    }
}
