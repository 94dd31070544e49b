namespace Vorlan.Zelvo;

/// <summary>
/// The black cover behind every change of state. It runs in real time, so that a paused or slowed match can be left.
/// A fade the other way takes over at once; one the same way completes at once.
/// </summary>
public sealed class GameFaderHelper : Component
{
    public const float DEFAULT_FADE_DURATION = 0.4f;

    private static GameFaderHelper? s_instance;

    public required Widget m_faderCanvas;

    private bool m_isFadedIn;
    private Tween? m_fade;

    /// <summary>1 when the screen is black, 0 when it is clear.</summary>
    public static float Cover => s_instance?.m_faderCanvas.Alpha ?? 0;

    public static Task FadeOut(float duration) => s_instance?.Fade(fadeIn: false, duration) ?? Task.CompletedTask;

    public static Task FadeIn(float duration) => s_instance?.Fade(fadeIn: true, duration) ?? Task.CompletedTask;

    protected override void OnCreate()
    {
        if (s_instance is not null)
        {
            Node.Destroy();
            return;
        }

        s_instance = this;
        Node.KeepAcrossScenes();
        m_faderCanvas.Alpha = 1;
        FadeIn(DEFAULT_FADE_DURATION).Forget();
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    private async Task Fade(bool fadeIn, float duration)
    {
        if (m_isFadedIn == fadeIn)
            return;

        m_isFadedIn = fadeIn;
        m_fade?.Stop();
        SwallowInput(true);
        var ease = fadeIn ? Ease.OutCubic : Ease.InOutQuad;
        m_fade = Tween.Play(this, m_faderCanvas.Alpha, fadeIn ? 0 : 1, duration, alpha => m_faderCanvas.Alpha = alpha, ease)
            .Unscaled()
            .Then(() => SwallowInput(!fadeIn));
        await Waits.UnscaledSeconds(duration);
    }

    private void SwallowInput(bool swallows) => m_faderCanvas.Interactable = m_faderCanvas.BlocksPointer = swallows;
}
