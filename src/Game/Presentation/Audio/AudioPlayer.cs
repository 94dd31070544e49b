namespace Vorlan.Audio;

/// <summary>Plays one sound from a scene. A loop, such as an arena's ambience, ends with its player.</summary>
public sealed class AudioPlayer : Component
{
    private const float LOOP_FADE_OUT_TIME = 0.4f;

    public required AudioEvent m_audioEvent;
    public bool m_playOnEnable;

    public AudioEvent AudioEvent => m_audioEvent;

    public void Play() => m_audioEvent.Play();

    public void Stop() => m_audioEvent.Stop();

    public bool IsPlaying() => m_audioEvent.IsPlaying();

    protected override void OnEnable()
    {
        if (m_playOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        if (m_audioEvent.Data is not { IsLoop: false })
            m_audioEvent.Stop(LOOP_FADE_OUT_TIME);
    }
}
