namespace Vorlan.Zelvo;

/// <summary>
/// A finger that taps again and again, until the player has switched a hero. It stands only where the player could press
/// what it points at: not under a dialog, a pop-up or another tab.
/// </summary>
public sealed class FingerHint : Component
{
    /// <summary>1 once the player has switched a hero, on whichever screen; the hint has then done its work for good.</summary>
    public const string HAS_SWITCHED_HERO = "HasSwitchedHero";

    private const float FADE_TIME = 0.5f;
    private const float SWING_TIME = 1.5f;
    private const float SWING_ANGLE = 45;
    private const float PULSE_TIME = 0.4f;
    private const float PULSE_SCALE = 1.4f;
    private const float CYCLE_TIME = SWING_TIME + 2 * PULSE_TIME;

    public required Widget m_fingerIndicatorCanvasGroup;
    public required Widget m_fingerIndicator;
    public required Widget m_fingerCircleIndicator;

    /// <summary>What the finger points at.</summary>
    public required Control m_target;

    private Tween? m_fade;
    private Tween? m_cycle;
    private bool m_isShown;

    public static bool IsDue => Preferences.GetInt(HAS_SWITCHED_HERO, 0) != 1;

    public static void Retire() => Preferences.SetInt(HAS_SWITCHED_HERO, 1);

    public void Show()
    {
        m_isShown = true;
        FadeTo(1);
        m_cycle = Tween.Play(this, 0, CYCLE_TIME, CYCLE_TIME, Pose, Ease.Linear).Looping();
    }

    public void Hide()
    {
        m_isShown = false;
        FadeTo(0);
    }

    protected override void OnUpdate()
    {
        var isWanted = IsDue && m_target.IsReachable;
        if (isWanted && !m_isShown)
            Show();
        else if (!isWanted && m_isShown)
            Hide();
    }

    private void FadeTo(float target)
    {
        m_fade?.Stop();
        m_cycle?.Stop();
        Pose(0);
        var group = m_fingerIndicatorCanvasGroup;
        m_fade = Tween.Play(this, group.Alpha, target, FADE_TIME, alpha => group.Alpha = alpha);
    }

    private void Pose(float seconds)
    {
        var pulse = Ease.OutQuad.At(1 - MathF.Abs((seconds - SWING_TIME) / PULSE_TIME - 1));
        m_fingerIndicator.Angle = SWING_ANGLE * Ease.OutQuad.At(seconds / SWING_TIME);
        (m_fingerCircleIndicator.Alpha, m_fingerCircleIndicator.Scale) = (pulse, float.Lerp(1, PULSE_SCALE, pulse));
    }
}
