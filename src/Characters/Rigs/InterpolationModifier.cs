namespace Vorlan.CharacterCreator;

/// <summary>Turns a piece part of the way from one bone's rotation to another's, as a shoulder plate follows the arm.</summary>
public sealed class InterpolationModifier(Node target, Node parent, Node child)
{
    public float m_interpolationFactorX = 0.5f;
    public float m_interpolationFactorY = 0.25f;
    public float m_interpolationFactorZ = 0.5f;

    private readonly Quaternion m_initialOffsetToParent = Quaternion.Inverse(parent.LocalRotation) * target.LocalRotation;
    private readonly Quaternion m_initialOffsetToChild = Quaternion.Inverse(child.LocalRotation) * target.LocalRotation;

    public void UpdateModifier()
    {
        if (target.IsDestroyed || parent.IsDestroyed || child.IsDestroyed)
            return;

        var from = (parent.LocalRotation * m_initialOffsetToParent).ToEuler();
        var to = (child.LocalRotation * m_initialOffsetToChild).ToEuler();
        target.LocalRotation = Rotations.Euler(
            LerpAngle(from.X, to.X, m_interpolationFactorX),
            LerpAngle(from.Y, to.Y, m_interpolationFactorY),
            LerpAngle(from.Z, to.Z, m_interpolationFactorZ));
    }

    // Half a turn goes the positive way, even when rounding has left it a hair over.
    private static float LerpAngle(float from, float to, float factor)
    {
        var turn = Maths.Repeat(to - from, 360);
        return from + (turn > 180.001f ? turn - 360 : turn) * Maths.Clamp01(factor);
    }
}
