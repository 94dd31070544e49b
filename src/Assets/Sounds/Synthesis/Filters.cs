/*
 * Splits a wave into low, middle and high bands in one loop, for which the public methods only
 * choose the weights. Samples are overwritten in place and the same wave is returned, so a caller
 * that still needs the input must copy it first.
 */
namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>Two-pole state-variable filters, which stay stable however fast their frequency is swept.</summary>
public static class Filters
{
    private const float FLAT = 0.707f;
    /// <summary>
    /// The tangent in Filter has its pole at half the sample rate, so frequencies are capped.
    /// </summary>
    private const float HIGHEST_FREQUENCY = 18000;

    public static Wave LowPass(this Wave wave, Curve cutoff, float resonance = FLAT) => Filter(wave, cutoff, resonance, low: 1);

    public static Wave HighPass(this Wave wave, Curve cutoff, float resonance = FLAT) => Filter(wave, cutoff, resonance, high: 1);

    /// <summary>
    /// The raw band peaks at the resonance, so this weight brings the centre back to a gain of 1:
    /// 2.5 is weighted by 0.4.
    /// </summary>
    public static Wave BandPass(this Wave wave, Curve centre, float resonance = 1.5f) =>
        Filter(wave, centre, resonance, band: 1 / resonance);

    private static Wave Filter(Wave wave, Curve frequency, float resonance, float low = 0, float band = 0, float high = 0)
    {
        var samples = wave.Samples;
        float damping = 1 / resonance, step = 0, scale = 0, bandState = 0, lowState = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Wave.CONTROL_STEP == 0)
            {
                step = MathF.Tan(MathF.PI * MathF.Min(frequency[i / Wave.RATE], HIGHEST_FREQUENCY) / Wave.RATE);
                scale = 1 / (1 + step * (step + damping));
            }

            // The scale solves the feedback within the current sample, without a sample of delay.
            var highs = (samples[i] + Reverb.DENORMAL_GUARD - (damping + step) * bandState - lowState) * scale;
            var middles = step * highs + bandState;
            var lows = step * middles + lowState;
            (bandState, lowState) = (2 * middles - bandState, 2 * lows - lowState);
            samples[i] = low * lows + band * middles + high * highs;
        }

        return wave;
    }
}
