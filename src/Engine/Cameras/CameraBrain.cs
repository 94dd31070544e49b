namespace Vorlan.Engine;

/// <summary>
/// Puts its node's camera where the virtual camera of highest priority is, blending when that changes.
/// It heeds only those on layers that the camera sees; of equals, the one enabled last wins.
/// </summary>
public sealed class CameraBrain : Component
{
    private Shot m_blendFrom;
    private float m_blendTime;

    public VirtualCamera? Live { get; private set; }

    /// <summary>
    /// Width over height below which a shot keeps the width that it shows at this shape and sees more above and below instead, so
    /// that a narrower window loses nothing at the sides. At 0 every shape keeps the shot's height.
    /// </summary>
    public float NarrowestAspect { get; set; }

    // Early among the late updates, so that whatever follows the picture sees this frame's.
    protected internal override int UpdateOrder => -100;

    private Camera Camera => field ??= Node.Get<Camera>() ?? throw new InvalidOperationException($"[{Node}] has a brain but no camera");

    protected internal override void OnLateUpdate()
    {
        if (AdvanceCandidates() is not { } best)
            return;

        if (best != Live)
        {
            m_blendFrom = new Shot(Node.Position, Node.Rotation, Camera.FieldOfView);
            m_blendTime = Live is null ? float.PositiveInfinity : 0;
            Live = best;
        }

        m_blendTime += Time.Delta;
        var progress = Ease.InOutSine.At(Maths.Progress(m_blendTime, best.BlendSeconds));
        (Node.Position, Node.Rotation, Camera.FieldOfView) = progress < 1 ? Shot.Lerp(m_blendFrom, best.Shot, progress) : best.Shot;
    }

    private VirtualCamera? AdvanceCandidates()
    {
        VirtualCamera? best = null;
        foreach (var candidate in VirtualCamera.Running)
        {
            if ((Camera.LayerMask & 1 << candidate.Node.Layer) == 0)
                continue;

            candidate.Advance(Time.Delta, Camera.Aspect, NarrowestAspect);
            if (best is null || candidate.Priority >= best.Priority)
                best = candidate;
        }

        return best;
    }
}
