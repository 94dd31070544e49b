/*
 * Fades a widget in or out on request. SetShouldShow records the wish, and UpdateTargetOpacity
 * compares it with what is already under way and starts a fade or sets the opacity at once.
 */
namespace Vorlan.Zelvo;

/// <summary>One of the things that a hero's canvas fades between.</summary>
public abstract class HeroVisualCanvasElement : Component
{
    private const float VisualElementFadeTime = 0.3f;

    public required Widget m_canvasGroup;

    private bool m_shouldShow;
    private bool m_showing;
    private Tween? m_fade;

    public void OnInit() => UpdateTargetOpacity(instant: true);

    /// <summary>The canvas calls this for the element that it shows.</summary>
    public virtual void OnUpdate(float deltaTime)
    {
    }

    public void SetShouldShow(bool shouldShow, bool instant)
    {
        m_shouldShow = shouldShow;
        UpdateTargetOpacity(instant);
    }

    private void UpdateTargetOpacity(bool instant)
    {
        // An instant call passes even without a change, to set the first opacity or cut a fade
        // short.
        if (m_showing == m_shouldShow && !instant)
            return;

        m_showing = m_shouldShow;
        m_fade?.Stop();
        var wanted = m_showing ? 1 : 0;
        // A fade starts from the present opacity, so turning back halfway does not jump.
        if (instant)
            m_canvasGroup.Alpha = wanted;
        else
            m_fade = Tween.Play(this, m_canvasGroup.Alpha, wanted, VisualElementFadeTime, alpha => m_canvasGroup.Alpha = alpha);
    }
}
