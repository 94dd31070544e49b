using Quantum;

namespace Vorlan.Zelvo;

/// <summary>A wedge-shaped warning that opens along +Z and fills from its tip.</summary>
public sealed class TelegraphArcViewComponent : TelegraphViewComponent
{
    private const string ArcFillProperty = "_Fill";

    public required Node m_innerTransform;

    protected override void UpdatePosition(bool initial)
    {
        base.UpdatePosition(initial);
        if (initial || FollowMode == TelegraphFollowMode.Full)
            m_telegrapherParent.LocalRotation = Rotations.Yaw(Vector2Utility.WorldAngleBetween(OnFloor(Target), OnFloor(Origin)));
    }

    /// <summary>The size's Y is the opening, as a share of the full turn.</summary>
    protected override void UpdateSize(Vector3 size)
    {
        m_telegrapherParent.LocalScale = size with { Y = 1 };
        foreach (var tinter in m_decalTinters)
            tinter.SetMaterialFloatProperty(ArcFillProperty, size.Y);
    }

    protected override void UpdateProportion(float proportion) => m_innerTransform.LocalScale = new Vector3(MathF.Max(proportion, 0));
}
