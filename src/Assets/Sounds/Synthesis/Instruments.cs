using static Vorlan.Zelvo.Assets.Synthesis.Curve;
using static Vorlan.Zelvo.Assets.Synthesis.Oscillators;

namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>Plays one note, held for so many seconds. The wave may ring on after that, and peaks at about 1.</summary>
public delegate Wave Instrument(float frequency, float seconds);

/// <summary>The tuned instruments of the band.</summary>
public static class Instruments
{
    public static Wave Lute(float frequency, float seconds) => Pluck(frequency, seconds + 0.9f, pluckedAt: 0.23f, dullness: 1.5f);

    /// <summary>Plucked near the bridge: thin and bright.</summary>
    public static Wave Zither(float frequency, float seconds) => Pluck(frequency, seconds + 0.7f, pluckedAt: 0.11f, dullness: 1.25f);

    public static Wave Marimba(float frequency, float seconds) =>
        Ring(frequency, seconds + 0.2f, (1, 1, 1), (4, 0.3f, 0.25f), (9.9f, 0.07f, 0.08f));

    public static Wave Bell(float frequency, float seconds) => Ring(frequency, seconds + 0.6f,
        (1, 1, 1), (1.003f, 0.3f, 1), (2, 0.35f, 0.6f), (3.01f, 0.18f, 0.35f), (4.2f, 0.12f, 0.2f), (5.43f, 0.06f, 0.12f));

    public static Wave Flute(float frequency, float seconds)
    {
        var length = seconds + 0.06f;
        var pitch = Settle(frequency * 0.985f, frequency, 0.06f).Vibrato(5.2f, 0.006f, onset: 0.5f);
        var tone = Sine(pitch, length) + Sine(pitch * 2, length) * 0.3f + Sine(pitch * 3, length) * 0.14f + Sine(pitch * 4, length) * 0.04f;
        var breath = Noise(length).BandPass(frequency * 2, 3) * 0.22f + Noise(0.08f).BandPass(frequency * 3, 2).Decay(0.01f) * 0.7f;
        return (tone + breath).Hold(0.03f, 0.09f).Normalised();
    }

    /// <summary>Brass brightens as the breath builds, and reaches its pitch from below.</summary>
    public static Wave Horn(float frequency, float seconds)
    {
        var pitch = Settle(frequency * 0.97f, frequency, 0.06f).Vibrato(5.5f, 0.005f, onset: 0.6f);
        var lead = Saw(pitch, seconds + 0.05f) + Section(pitch, seconds + 0.05f, 2, 0.005f) * 0.35f;
        var brightness = Through((0, frequency * 1.3f), (0.055f, frequency * 3 + 2400), (0.35f, frequency * 2.5f + 1200));
        return lead.LowPass(brightness, 1.1f).LowPass(6000).Hold(0.02f, 0.08f).Normalised();
    }

    public static Wave Strings(float frequency, float seconds) =>
        Section(Steady(frequency).Vibrato(Dice.Range(4.5f, 5.5f), 0.002f), seconds + 0.3f, 4, 0.006f)
            .LowPass(frequency * 2 + 1200).Hold(0.2f, 0.4f).Normalised();

    public static Wave ShortStrings(float frequency, float seconds) =>
        Section(frequency, seconds + 0.16f, 3, 0.005f).LowPass(Settle(4200, 1100, 0.2f)).Decay(0.008f).Normalised();

    public static Wave Bass(float frequency, float seconds)
    {
        var growl = Saw(frequency, seconds + 0.03f).LowPass(Settle(frequency * 14, frequency * 4, 0.25f), 1.2f);
        return (growl.HighPass(frequency * 1.5f) + Sine(frequency, seconds + 0.03f) * 0.8f)
            .Shape(time => 0.45f + 0.55f * MathF.Exp(-7 * time)).Hold(0.005f, 0.05f).Drive(1.3f);
    }

    public static Wave Choir(float frequency, float seconds) =>
        Section(Steady(frequency).Vibrato(Dice.Range(4.6f, 5.6f), 0.005f), seconds + 0.35f, 4, 0.008f)
            .Sung(first: 700, second: 1100).Hold(0.25f, 0.45f);

    /// <summary>Shapes a buzz into a vowel by its two lowest formants: 700 and 1100 Hz say "ah", 450 and 800 say "oh".</summary>
    public static Wave Sung(this Wave buzz, Curve first, Curve second) =>
        (buzz.Copy().BandPass(first, 5) + buzz.Copy().BandPass(second, 7) * 0.8f + buzz.BandPass(2650, 9) * 0.4f)
            .LowPass(4000).Normalised();

    // A string lacks the harmonics that have a node where it is plucked, and its high ones die first.
    private static Wave Pluck(float frequency, float seconds, float pluckedAt, float dullness) =>
        Ring(frequency, seconds, Enumerable.Range(1, 18).Select(n =>
            (n * (1 + 0.00004f * n * n), MathF.Sin(n * MathF.PI * pluckedAt) / MathF.Pow(n, dullness), 1 / (0.7f + 0.3f * n))));
}
