namespace Vorlan.UI;

/// <summary>An overlay that empties, and a group that dims, while something cools down. Its owner updates it every frame.</summary>
public sealed class UICooldownDisplay : Component
{
    public const float InactiveAlpha = 0.6f;
    public const float ActiveAlpha = 1;

    public required Graphic m_cooldownFillImage;
    public Widget? m_cooldownCanvasGroup;
    public float m_duration;

    /// <summary>Nothing when the next update is to start the clock; at first, long enough ago for any cooldown to be over.</summary>
    private double? m_startTime = double.NegativeInfinity;
    private float? m_manualCooldownTime;
    private float m_elapsedTime;

    public void SetCooldownDuration(float duration) => m_duration = duration;

    /// <summary>From now on the elapsed time is what is set here, and not what the clock says.</summary>
    public void SetManualCooldown(float manualCooldownTime) => m_manualCooldownTime = manualCooldownTime;

    public void ResetCooldown()
    {
        if (!IsOnCooldown())
            m_startTime = null;
    }

    public bool IsOnCooldown() => m_elapsedTime < m_duration;

    /// <summary>Answers the elapsed time.</summary>
    public new float OnUpdate()
    {
        m_startTime ??= Time.UnscaledNow;
        m_elapsedTime = m_manualCooldownTime ?? (float)Math.Min(m_duration, Time.UnscaledNow - m_startTime.Value);
        var ratio = Maths.Progress(m_elapsedTime, m_duration);
        m_cooldownFillImage.FillAmount = 1 - ratio;
        m_cooldownCanvasGroup?.Alpha = ratio >= 1 ? ActiveAlpha : InactiveAlpha;
        return m_elapsedTime;
    }
}
