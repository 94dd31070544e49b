namespace Vorlan.Zelvo.Assets;

/// <summary>A group that jumps at the eye whenever a text changes. It is unseen while that text is empty or inactive.</summary>
public sealed class Punch : Widget
{
    private readonly Text m_watched;
    private string m_value;
    private float m_age = float.MaxValue;

    public Punch(Text watched) => (m_watched, m_value, Flow) = (watched, watched.Value, Flow.Column);

    public float FromScale { get; init; } = 1.2f;

    public float Seconds { get; init; } = 0.25f;

    protected override void OnAnimate(float seconds)
    {
        (m_age, m_value) = (m_value == m_watched.Value ? m_age + seconds : 0, m_watched.Value);
        Scale = float.Lerp(FromScale, 1, Ease.OutBack.At(m_age / Seconds));
        Tint = m_watched is { Active: true, Value.Length: > 0 } ? Color.White : Color.White.WithAlpha(0);
    }
}
