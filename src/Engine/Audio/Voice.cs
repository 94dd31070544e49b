namespace Vorlan.Engine;

/// <summary>One playing of a clip. The main thread steers it and the mixing thread reads it, both under the output's lock.</summary>
internal sealed class Voice(SoundSource source, SoundClip clip)
{
    /// <summary>Gains glide with a time constant of 4 ms, so that neither a stop nor a jump in volume clicks.</summary>
    private const float GLIDE = 1 / (0.004f * SoundOutput.SAMPLE_RATE);
    private const float INAUDIBLE = 0.0001f;
    private const float LOWEST_PITCH = 0.01f;

    private readonly bool m_loops = source.Loops;
    private double m_position;
    private float m_pitch;
    private Vector2 m_gains;
    private Vector2 m_targetGains;
    private bool m_hasStarted;
    private bool m_isReleased;

    public SoundClip Clip => clip;

    public bool HasEnded { get; private set; } = clip.Frames == 0;

    public void Release() => m_isReleased = true;

    public void FollowSource()
    {
        m_targetGains = m_isReleased ? Vector2.Zero : source.Gains;
        if (!m_isReleased)
            m_pitch = MathF.Max(source.Pitch, LOWEST_PITCH);
        if (!m_hasStarted)
            m_gains = m_targetGains;
        m_hasStarted = true;
        HasEnded |= m_isReleased && m_gains.Length() < INAUDIBLE;
    }

    /// <summary>Lets the time pass unheard.</summary>
    public void Skip(int frames)
    {
        m_gains = m_targetGains;
        Advance(frames * m_pitch);
    }

    public void AddTo(Span<Vector2> frames)
    {
        var samples = clip.Samples;
        for (var i = 0; i < frames.Length && !HasEnded; i++)
        {
            var index = (int)m_position;
            var next = index + 1 < clip.Frames ? index + 1 : m_loops ? 0 : index;
            m_gains += (m_targetGains - m_gains) * GLIDE;
            frames[i] += m_gains * Vector2.Lerp(FrameAt(samples, index), FrameAt(samples, next), (float)(m_position - index));
            Advance(m_pitch);
        }

        // Left to glide for ever, a muted voice would sink into denormal numbers, which are slow.
        if (Vector2.Distance(m_gains, m_targetGains) < INAUDIBLE)
            m_gains = m_targetGains;
    }

    private Vector2 FrameAt(ReadOnlySpan<short> samples, int index) =>
        new Vector2(samples[index * clip.Channels], samples[(index + 1) * clip.Channels - 1]) / short.MaxValue;

    private void Advance(double frames)
    {
        m_position += frames;
        if (m_position < clip.Frames)
            return;

        if (m_loops && clip.Frames > 0)
            m_position %= clip.Frames;
        else
            HasEnded = true;
    }
}
