namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>How loudness moves over a wave's length. All but the tremolo begin and end in silence, so nothing clicks.</summary>
public static class Envelopes
{
    /// <summary>Struck: up at once, then dying away.</summary>
    public static Wave Decay(this Wave wave, float attack = 0.002f) => wave.Shape(time =>
    {
        var progress = time / wave.Seconds;
        return Maths.Progress(time, attack) * MathF.Exp(-4 * progress) * (1 - progress);
    });

    /// <summary>Passing by: loudest at that share of its length.</summary>
    public static Wave Swell(this Wave wave, float peakAt = 0.5f) => wave.Shape(time =>
    {
        var progress = time / wave.Seconds;
        var height = MathF.Min(progress / peakAt, (1 - progress) / (1 - peakAt));
        return height * height;
    });

    /// <summary>Blown or bowed: level between its attack and its release.</summary>
    public static Wave Hold(this Wave wave, float attack, float release) =>
        wave.Shape(time => Ease(Maths.Progress(time, attack)) * Ease(Maths.Progress(wave.Seconds - time, release)));

    /// <summary>Pulses so many times a second; a depth of 1 reaches silence between the pulses.</summary>
    public static Wave Tremolo(this Wave wave, float rate, float depth) =>
        wave.Shape(time => 1 - depth * (0.5f + 0.5f * MathF.Cos(MathF.Tau * rate * time)));

    public static Wave Shape(this Wave wave, Func<float, float> gainAt)
    {
        for (var i = 0; i < wave.Samples.Length; i++)
            wave.Samples[i] *= gainAt(i / Wave.RATE);
        return wave;
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
