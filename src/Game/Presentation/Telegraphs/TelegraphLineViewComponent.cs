/*
 * Stretches one node to the distance and width of the attack, and an inner node to its progress.
 */
using Quantum;

namespace Vorlan.Zelvo;

/// <summary>A straight warning, which fills from its origin. It is one unit long, from its node along -Z.</summary>
public sealed class TelegraphLineViewComponent : TelegraphViewComponent
{
    public required Node m_sizeParent;
    public required Node m_innerScaleParent;

    protected override void UpdatePosition(bool initial)
    {
        base.UpdatePosition(initial);
        // Length is refreshed on each call, whereas the direction below changes later only in Full
        // mode.
        m_sizeParent.LocalScale = m_sizeParent.LocalScale with { Z = Vector3.Distance(Origin, Target) };
        if (initial || FollowMode == TelegraphFollowMode.Full)
            m_sizeParent.LocalRotation = Rotations.Yaw(Vector2Utility.WorldAngleBetween(OnFloor(Origin), OnFloor(Target)));
    }

    /// <summary>
    /// Sets X alone, because Z already holds the length from UpdatePosition.
    /// </summary>
    protected override void UpdateSize(Vector3 size) => m_sizeParent.LocalScale = m_sizeParent.LocalScale with { X = size.X };

    protected override void UpdateProportion(float proportion)
    {
        var length = MathF.Max(proportion, 0);
        m_innerScaleParent.LocalScale = m_innerScaleParent.LocalScale with { Z = length };
        // Moving back by half keeps the near end at the origin: length 0.5 is centred on -0.25 and
        // spans 0 to -0.5.
        m_innerScaleParent.LocalPosition = m_innerScaleParent.LocalPosition with { Z = -length / 2 };
    }
}
