using Vorlan.Audio;

namespace Vorlan.Zelvo;

/// <summary>Counts the seconds to the battle down to "GO!", which swells and fades away.</summary>
public class CountdownScreen : UIScreen
{
    public const float CountdownAnimTime = 0.5f;

    private const float GO_SCALE = 2;

    /// <summary>Lies over the arena during the count, and fades after it.</summary>
    public required Node m_fadePanel;

    public required Widget m_fadeCanvasGroup;
    public float m_fadeDuration = 1;
    public required Text[] m_countdownTexts;
    public AudioEvent m_tickSound = new(AudioID.COUNTDOWN_TICK);
    public AudioEvent m_goSound = new(AudioID.COUNTDOWN_GO);

    private float m_countdownTime;
    private float m_countdown;
    private int m_lastShownCountdown;
    private float m_fadeTime;
    private bool m_isFading;
    private bool m_canFade = true;
    private bool m_isCounting;
    private Tween? m_goTween;

    public void SetCountdownTime(float seconds) => (m_countdownTime, m_countdown) = (seconds, seconds);

    /// <summary>
    /// The battle has begun, perhaps a frame before this screen's own clock says so. "GO!" plays out even when the HUD is opened on top.
    /// </summary>
    public void EndCount()
    {
        if (m_isCounting)
            ChangeCountdownDigit(0);
    }

    public override void OnUpdate(float dt)
    {
        m_countdown -= dt;
        var digit = (int)MathF.Ceiling(m_countdown);
        if (m_isCounting && (digit != m_lastShownCountdown || digit <= 0))
            ChangeCountdownDigit(digit);
        if (m_countdown <= 0 && m_canFade)
            (m_isFading, m_canFade) = (true, false);
        if (m_isFading)
            FadePanel(dt);
    }

    public override void OnClose()
    {
        base.OnClose();
        m_isCounting = false;
    }

    // Coming back from under the pause screen, the count goes on where it was.
    protected override void OnShow()
    {
        if (m_isCounting || m_goTween is { IsPlaying: true })
            return;

        (m_fadePanel.Active, m_fadeCanvasGroup.Alpha, m_fadeTime) = (true, 1, m_fadeDuration);
        (m_isCounting, m_isFading, m_canFade, m_countdown) = (true, false, true, m_countdownTime);
        ShowText("", 1);
    }

    /// <summary>"GO!" has faded.</summary>
    protected virtual void OnCountFinished() => Close();

    private void ChangeCountdownDigit(int digit)
    {
        (m_lastShownCountdown, m_isCounting) = (Math.Max(0, digit), digit > 0);
        if (IsRunning)
            (m_isCounting ? m_tickSound : m_goSound).Play();
        if (m_isCounting)
            ShowText($"{digit}", 1);
        else
            m_goTween = Tween.Play(this, CountdownAnimTime, AnimateGo, Ease.Linear).Unscaled().Then(OnCountFinished);
    }

    private void AnimateGo(float progress)
    {
        ShowText("GO!", float.Lerp(1, GO_SCALE, Ease.OutCubic.At(progress)));
        m_canvasGroup.Alpha = 1 - Ease.InCubic.At(progress);
    }

    private void ShowText(string value, float scale)
    {
        foreach (var text in m_countdownTexts)
            (text.Value, text.Scale) = (value, scale);
    }

    private void FadePanel(float dt)
    {
        m_fadeTime -= dt;
        m_fadePanel.Active = m_isFading = m_fadeTime > 0;
        m_fadeCanvasGroup.Alpha = m_isFading ? m_fadeTime / m_fadeDuration : 1;
    }
}
