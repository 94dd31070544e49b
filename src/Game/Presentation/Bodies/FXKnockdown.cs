namespace Vorlan.VFX;

/// <summary>The impact of a falling hero, which plays once a line from the body reaches the ground.</summary>
public sealed class FXKnockdown
{
    public FXEvent m_impactFX = new();
    public float m_yOffset;
    public float m_raycastDist;
    public int m_layerMask;

    private bool m_hasKnockdownVFXPlayed;

    public void Begin() => m_hasKnockdownVFXPlayed = false;

    public void Update(Node target)
    {
        if (m_hasKnockdownVFXPlayed)
            return;
        if (Casts.Ray(target.Position + target.Up * m_yOffset, -Vector3.UnitY, m_raycastDist, m_layerMask) is not { } hit)
            return;

        m_impactFX.Play(hit.Point, Vector3.Zero);
        m_hasKnockdownVFXPlayed = true;
    }
}
