namespace Vorlan.Zelvo;

/// <summary>The clock of a short film that loops. The film itself is posed from <see cref="Seconds"/>.</summary>
public sealed class FilmPlayer : Component
{
    public required float m_duration;

    public float Seconds { get; private set; }

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    protected override void OnUpdate()
    {
        if (IsPlaying)
            Seconds = (Seconds + Time.Delta) % m_duration;
    }
}
