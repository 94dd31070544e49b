namespace Vorlan.Engine;

/// <summary>Plays one clip at a time. It falls silent when it is disabled.</summary>
public sealed class SoundSource : Component
{
    private Voice? m_voice;

    public SoundClip? Clip { get; set; }

    public MixerGroup? Group { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The playback speed: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>Heard from where its node is, by the <see cref="SoundListener"/>.</summary>
    public bool IsSpatial { get; set; }

    public bool IsPlaying => m_voice is { HasEnded: false };

    internal Vector2 Gains =>
        Volume * (Group?.Gain ?? 1) * (IsSpatial && SoundListener.Current is { } listener ? listener.Hear(Node.Position) : Vector2.One);

    /// <summary>Starts from the beginning, at the end of this frame and with the volume that the source has by then.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsRunning)
            SoundOutput.Start(m_voice = new Voice(this, Clip));
    }

    public void Stop()
    {
        m_voice?.Release();
        m_voice = null;
    }

    protected override void OnDisable() => Stop();
}
