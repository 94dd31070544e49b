namespace Vorlan.Zelvo;

/// <summary>Covers the screen until its time is up or the player closes it.</summary>
public sealed class HouseAdvert : Component
{
    public float m_duration = 6;
    public required Graphic m_progress;
    public required Text m_countdown;
    public required PushButton m_closeButton;

    /// <summary>Told whether the advert was watched to its end.</summary>
    public Action<bool>? Ended { get; set; }

    protected override void OnCreate()
    {
        m_closeButton.Clicked = () => End(wasWatched: false);
        Tween.Play(this, m_duration, progress => m_progress.FillAmount = progress, Ease.Linear).Unscaled();
        CountDown().Forget();
    }

    private async Task CountDown()
    {
        for (var left = m_duration; left > 0; left--)
        {
            m_countdown.Value = $"Reward in {MathF.Ceiling(left)}";
            await WaitUnscaled(MathF.Min(left, 1));
        }

        End(wasWatched: true);
    }

    private void End(bool wasWatched)
    {
        Node.Destroy();
        Ended?.Invoke(wasWatched);
    }
}
