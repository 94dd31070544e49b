namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>
/// A stretch of mono sound: <c>+</c> layers two, <c>*</c> sets the gain. Operations work in place and use up the waves that they are given,
/// so a wave that is needed twice is <see cref="Copy">copied</see> first.
/// </summary>
public sealed class Wave(float[] samples)
{
    public const float RATE = SoundOutput.SAMPLE_RATE;

    /// <summary>Curves are read once in so many samples, which is still far finer than the ear.</summary>
    public const int CONTROL_STEP = 8;

    public Wave(float seconds) : this(new float[SoundClip.FramesIn(seconds)])
    {
    }

    public float[] Samples => samples;

    public float Seconds => samples.Length / RATE;

    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var sample in samples)
                peak = MathF.Max(peak, MathF.Abs(sample));
            return peak;
        }
    }

    public static Wave operator *(Wave wave, float gain) => wave.Map(sample => sample * gain);

    public static Wave operator +(Wave left, Wave right) => Layer([left, right]);

    public static Wave Layer(IReadOnlyList<Wave> waves)
    {
        var sum = waves.MaxBy(wave => wave.Samples.Length)!;
        foreach (var wave in waves.Where(wave => wave != sum))
            sum.MixIn(wave);
        return sum;
    }

    /// <summary>Layers as many waves as asked, each made from its index.</summary>
    public static Wave Layer(int count, Func<int, Wave> make) => Layer([.. Enumerable.Range(0, count).Select(make)]);

    /// <summary>Leaves the other wave as it is. What runs past the end is dropped.</summary>
    public void MixIn(Wave other, float at = 0, float gain = 1)
    {
        var target = samples.AsSpan(Math.Clamp(SoundClip.FramesIn(at), 0, samples.Length));
        var source = other.Samples.AsSpan(0, Math.Min(other.Samples.Length, target.Length));
        for (var i = 0; i < source.Length; i++)
            target[i] += source[i] * gain;
    }

    public Wave Copy() => Lasting(Seconds);

    /// <summary>Starts later.</summary>
    public Wave At(float seconds)
    {
        var delayed = new Wave(seconds + Seconds);
        delayed.MixIn(this, seconds);
        return delayed;
    }

    /// <summary>A copy, cut off or padded with silence.</summary>
    public Wave Lasting(float seconds)
    {
        var resized = new Wave(seconds);
        resized.MixIn(this);
        return resized;
    }

    /// <summary>Moves what runs past that length onto the start, so that the sound repeats without a seam.</summary>
    public Wave Looped(float seconds)
    {
        var frames = SoundClip.FramesIn(seconds);
        for (var i = frames; i < samples.Length; i++)
            (samples[i % frames], samples[i]) = (samples[i % frames] + samples[i], 0);
        return this;
    }

    public Wave Normalised() => Peak is > 0 and var peak ? this * (1 / peak) : this;

    /// <summary>Overdrives it: grittier, and fuller on small speakers. The peak becomes 1.</summary>
    public Wave Drive(float amount) => Normalised().Map(sample => MathF.Tanh(sample * amount) / MathF.Tanh(amount));

    public Wave Map(Func<float, float> change)
    {
        foreach (ref var sample in samples.AsSpan())
            sample = change(sample);
        return this;
    }
}
