/*
 * Advances a progress display by the unscaled clock, or by the loader's own Time if it is manual.
 * OnUpdateElement works out elapsed time and progress, Show draws them, and Finish announces the
 * end and prepares another round. A null m_startTime tells the next update to start the clock.
 */
namespace Vorlan.UI;

/// <summary>The widget of a <see cref="Loader"/>. It runs on while the game is paused.</summary>
public sealed class UILoader : UIElement
{
    private const int MINUTE = 60;
    private const int MILLISECONDS = 100;

    /// <summary>Poses the template for a progress from 0 to 1; a manual loader that overshoots gives more.</summary>
    public Action<float>? m_animation;
    public Text? m_timeLabel;

    private double? m_startTime;

    public event Action<Loader>? OnLoadFinished;

    /// <summary>
    /// A loader needs updates to move, so the element's Responsive has no effect: Present still
    /// assigns it, but this getter answers true.
    /// </summary>
    public override bool IsResponsive => true;

    public static string ParseSecondsToString(float seconds)
    {
        var (minutes, whole, hundredths) = ((int)(seconds / MINUTE), (int)(seconds % MINUTE), (int)(seconds % 1 * MILLISECONDS));
        // 75.5 seconds give "01:15:50", and 9.25 seconds give "09:25" because zero minutes are
        // left out.
        return minutes <= 0 ? $"{whole:00}:{hundredths:00}" : $"{minutes:00}:{whole:00}:{hundredths:00}";
    }

    public void ResetLoader(Loader loader)
    {
        if (!loader.IsLoadOnce)
            m_startTime = null;
    }

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        OnLoadFinished = null;
    }

    internal override void Present(object? value)
    {
        base.Present(value);
        if (value is Loader loader)
            ResetLoader(loader);
    }

    protected override void OnUpdateElement()
    {
        base.OnUpdateElement();
        if (FieldValue is not Loader { Duration: >= 0 } loader)
            return;

        if (loader.ResetTime || m_startTime is null)
            (m_startTime, loader.ResetTime) = (Time.UnscaledNow, false);

        // Speed shortens the real time: a Duration of 10 at speed 2 lasts 5 seconds, and halfway
        // the label shows 5, not 2.5. A zero Duration skips the division.
        var duration = loader.Duration == 0 ? 0 : loader.Duration / loader.Speed;
        var elapsed = loader.IsManual ? loader.Time : (float)(Time.UnscaledNow - m_startTime.Value);
        var progress = loader.IsManual && duration > 0 ? elapsed / duration : Maths.Progress(elapsed, duration);
        if (!loader.IsManual)
            loader.Time = MathF.Min(elapsed, duration);
        Show(progress, loader.IsManual ? elapsed : progress * loader.Duration);
        // Strictly greater, so a manual loader resting exactly on its duration is not finished
        // yet.
        if (elapsed > duration)
            Finish(loader);
    }

    private void Show(float progress, float seconds)
    {
        m_image?.FillAmount = progress;
        m_animation?.Invoke(progress);
        m_timeLabel?.Value = ParseSecondsToString(seconds);
    }

    private void Finish(Loader loader)
    {
        OnLoadFinished?.Invoke(loader);
        Announce?.Invoke(loader);
        ResetLoader(loader);
        // A repeating manual loader goes back to 0, or the next update would find it past its end
        // and finish it again.
        if (loader is { IsManual: true, IsLoadOnce: false })
            loader.Time = 0;
    }
}
