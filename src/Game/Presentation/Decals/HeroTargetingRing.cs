namespace Vorlan.Zelvo;

/// <summary>The marker on the hero that a player is aiming at.</summary>
public sealed class HeroTargetingRing : Component
{
    public required Node m_targetingRing;

    /// <summary>Without it the marker refuses to be shown.</summary>
    public bool m_targetRingsEnabled;

    public void SetActive(bool value)
    {
        if (m_targetRingsEnabled || !value)
            m_targetingRing.Active = value;
    }

    public void SetEnabled(bool value) => m_targetRingsEnabled = value;
}
