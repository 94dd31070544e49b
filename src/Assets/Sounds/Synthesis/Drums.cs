/*
 * Builds percussion strokes by adding layers of noise, sines and ringing partials, each with its
 * own envelope. Noise and the metallic partials draw on Dice, so repeated calls give different
 * strokes, and the seed set before a clip renders decides them all.
 */
using static Vorlan.Zelvo.Assets.Synthesis.Curve;
using static Vorlan.Zelvo.Assets.Synthesis.Oscillators;

namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>The band's percussion, one stroke each.</summary>
public static class Drums
{
    /// <summary>
    /// The sine drops from 190 Hz towards 52, reaching about 54.5 after 0.09 seconds, while 20 ms
    /// of noise gives the click.
    /// </summary>
    public static Wave Kick() =>
        (Sine(Settle(190, 52, 0.09f), 0.3f).Decay() + Noise(0.02f).BandPass(2500).Decay(0.0005f) * 0.5f).Drive(1.8f);

    /// <summary>A big skin drum; around 75 Hz it is a war drum, around 150 a tom.</summary>
    public static Wave Skin(float frequency, float seconds = 0.6f) =>
        (Sine(Settle(frequency * 1.7f, frequency, 0.07f), seconds).Decay()
            + Ring(frequency, seconds, (1.59f, 1, 0.5f), (2.14f, 0.7f, 0.35f), (2.65f, 0.5f, 0.25f), (3.6f, 0.4f, 0.15f)) * 0.55f
            + Noise(0.06f).BandPass(frequency * 9, 0.8f).Decay(0.0005f).Normalised() * 0.5f).Drive(1.5f);

    public static Wave Snare() =>
        (Noise(0.22f).HighPass(900).LowPass(7500).Decay(0.001f) + Sine(Settle(290, 185, 0.04f), 0.12f).Decay(0.001f) * 0.8f).Drive(1.4f);

    public static Wave Shaker() => Noise(0.08f).BandPass(7000, 1.2f).LowPass(11000).Decay(0.008f).Normalised();

    public static Wave Tambourine() =>
        Wave.Layer(3, jingle => (Foley.Clang(Dice.Range(3800, 5200), 0.16f) * 0.4f + Shaker()).At(jingle * 0.009f)).Normalised();

    public static Wave Cymbal() =>
        (Noise(2.2f).BandPass(Glide(6500, 4200, 2), 0.8f).LowPass(11000).Decay().Normalised() + Metal(900, 2, 40) * 0.4f).Normalised();

    /// <summary>A cymbal rolled up to a peak at its very end.</summary>
    public static Wave Riser(float seconds) =>
        Noise(seconds).BandPass(Glide(1500, 6000, seconds), 0.9f).LowPass(10000).Swell(0.95f).Normalised();

    /// <summary>
    /// The partials at 1 and 1.012 beat against each other, 1.2 times a second at 100 Hz, and the
    /// slow attack on the metal lets it bloom after the strike.
    /// </summary>
    public static Wave Gong(float frequency, float seconds) =>
        (Ring(frequency, seconds, (1, 1, 1), (1.012f, 0.5f, 1), (1.5f, 0.5f, 0.8f), (2.03f, 0.6f, 0.8f), (2.74f, 0.5f, 0.6f))
            + Metal(frequency * 3, seconds, 30).Hold(0.12f, 0.1f) * 0.7f).Normalised();

    /// <summary>
    /// The ratio is drawn in a Select of its own so that pitch and gain share it: a ratio of 4 gets
    /// a gain of 0.25.
    /// </summary>
    private static Wave Metal(float lowest, float seconds, int partials) => Ring(lowest, seconds,
        Enumerable.Range(0, partials).Select(_ => Dice.Range(1, 8)).Select(ratio => (ratio, 1 / ratio, Dice.Range(0.4f, 1))));
}
