namespace Vorlan.Engine.UI;

/// <summary>Fires when something is pressed, and again and again when it stays held.</summary>
internal struct Repeater
{
    private const double DELAY = 0.4;

    private double? m_nextAt;

    public bool Fires(bool isHeld, double interval)
    {
        if (!isHeld)
            m_nextAt = null;
        if (!isHeld || Time.UnscaledNow < m_nextAt)
            return false;

        m_nextAt = Time.UnscaledNow + (m_nextAt is null ? DELAY : interval);
        return true;
    }
}
