namespace Vorlan.Engine;

/// <summary>
/// A sound whose length is known beforehand and whose samples are rendered once, and only if something is there to hear them.
/// The renderer answers interleaved samples from -1 to 1, at <see cref="SoundOutput.SAMPLE_RATE"/>, and may run on any thread.
/// What it answers beyond the length is dropped.
/// </summary>
public sealed class SoundClip
{
    private readonly Lazy<short[]> m_samples;

    public SoundClip(float seconds, int channels, Func<float[]> render)
    {
        (Frames, Channels) = (FramesIn(seconds), channels);
        m_samples = new Lazy<short[]>(() => Quantise(render()));
    }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SoundOutput.SAMPLE_RATE;

    public bool IsRendered => m_samples.IsValueCreated;

    /// <summary>Renders them on this thread if nobody has yet.</summary>
    public ReadOnlySpan<short> Samples => m_samples.Value;

    public static int FramesIn(float seconds) => (int)Math.Round((double)seconds * SoundOutput.SAMPLE_RATE);

    /// <summary>Completes when the clip can be played without holding up a frame or the sound device.</summary>
    public async Task<SoundClip> LoadAsync()
    {
        if (SoundOutput.HasDevice && !IsRendered)
            await Task.Run(() => m_samples.Value).ConfigureAwait(false);
        return this;
    }

    private short[] Quantise(float[] rendered)
    {
        var samples = new short[Frames * Channels];
        for (var i = 0; i < Math.Min(samples.Length, rendered.Length); i++)
            samples[i] = (short)MathF.Round(Math.Clamp(rendered[i], -1, 1) * short.MaxValue);
        return samples;
    }
}
