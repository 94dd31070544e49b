namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>Where every sound begins: tones, noise and ringing bodies.</summary>
public static class Oscillators
{
    private const float HIGHEST_PARTIAL = 14000;

    [ThreadStatic]
    private static Random? s_dice;

    /// <summary>Reseeded for each clip, so that a sound comes out the same every time.</summary>
    public static Random Dice => s_dice ??= new Random(0);

    public static void Reseed(int seed) => s_dice = new Random(seed);

    public static Wave Sine(Curve frequency, float seconds) => Oscillate(frequency, seconds, 0, (phase, _) => MathF.Sin(MathF.Tau * phase));

    /// <summary>Its jump is rounded over two samples, which keeps high notes from aliasing.</summary>
    public static Wave Saw(Curve frequency, float seconds) => Oscillate(frequency, seconds, Dice.NextSingle(), (phase, step) =>
    {
        var (after, before) = (MathF.Max(0, 1 - phase / step), MathF.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    });

    /// <summary>Saws tuned slightly apart, like a section of players. The spread is a share of the frequency.</summary>
    public static Wave Section(Curve frequency, float seconds, int players, float spread) =>
        Wave.Layer(players, player => Saw(frequency * (1 + spread * (2f * player / (players - 1) - 1)), seconds));

    public static Wave Noise(float seconds) => new Wave(seconds).Map(_ => Dice.Range(-1, 1));

    /// <summary>
    /// A struck body. Each partial is a multiple of the frequency, a gain, and the share of the length that it rings for.
    /// </summary>
    public static Wave Ring(float frequency, float seconds, params IEnumerable<(float Ratio, float Gain, float Life)> partials)
    {
        var wave = new Wave(seconds);
        var samples = wave.Samples;
        foreach (var (ratio, gain, life) in partials.Where(partial => partial.Ratio * frequency < HIGHEST_PARTIAL))
        {
            var turn = Complex.FromPolarCoordinates(Math.Exp(-5 / (life * samples.Length)), Math.Tau * ratio * frequency / Wave.RATE);
            var point = new Complex(gain, 0);
            for (var i = 0; i < Math.Min(samples.Length, 3 * life * samples.Length); i++, point *= turn)
                samples[i] += (float)point.Imaginary;
        }

        return wave.Hold(0.001f, seconds / 4).Normalised();
    }

    private static Wave Oscillate(Curve frequency, float seconds, float phase, Func<float, float, float> shape)
    {
        var wave = new Wave(seconds);
        var step = 0f;
        for (var i = 0; i < wave.Samples.Length; i++)
        {
            if (i % Wave.CONTROL_STEP == 0)
                step = frequency[i / Wave.RATE] / Wave.RATE;
            wave.Samples[i] = shape(phase, step);
            phase += step;
            phase -= MathF.Floor(phase);
        }

        return wave;
    }
}
