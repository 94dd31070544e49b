using static Vorlan.Zelvo.Assets.Synthesis.Curve;
using static Vorlan.Zelvo.Assets.Synthesis.Oscillators;

namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>The layers that sound effects are built from. Each peaks at 1, so a recipe's gains say what stands out.</summary>
public static class Foley
{
    // Semitones above D.
    private static readonly int[] s_neutralNotes = [0, 2, 5, 7, 12, 14, 17, 19];

    /// <summary>Something passing through the air; the heavier, the lower.</summary>
    public static Wave Whoosh(float frequency, float seconds, float peakAt = 0.5f)
    {
        var sweep = Through((0, frequency * 0.35f), (seconds * peakAt, frequency), (seconds, frequency * 0.4f));
        return (Noise(seconds).BandPass(sweep, 2.5f).LowPass(sweep * 3) + Noise(seconds).BandPass(sweep * 0.45f, 2) * 0.6f)
            .Swell(peakAt).Normalised();
    }

    /// <summary>A steady rush of air or flame that wants an envelope.</summary>
    public static Wave Rush(Curve frequency, float seconds, float resonance = 1.5f) =>
        Noise(seconds).BandPass(frequency, resonance).LowPass(frequency * 3).Normalised();

    /// <summary>The weight of a blow.</summary>
    public static Wave Thump(float frequency, float seconds) =>
        (Sine(Settle(frequency * 2.8f, frequency, seconds * 0.35f), seconds).Decay(0.001f)
            + Rush(frequency * 4, seconds * 0.5f, 0.8f).Decay(0.001f) * 0.6f).Drive(2.2f);

    /// <summary>The edge of a blow.</summary>
    public static Wave Crack(float frequency, float seconds) =>
        Rush(Settle(frequency * 1.6f, frequency * 0.7f, seconds), seconds, 1).Decay(0.0005f).Drive(2).LowPass(11000).Normalised();

    public static Wave Knock(float frequency, float seconds = 0.1f) =>
        Ring(frequency, seconds, (1, 1, 1), (2.31f, 0.5f, 0.5f), (3.87f, 0.3f, 0.3f));

    public static Wave Clang(float frequency, float seconds) => Ring(frequency, seconds,
        (1, 1, 1), (1.011f, 0.5f, 0.9f), (1.47f, 0.7f, 0.8f), (2.09f, 0.7f, 0.6f), (2.76f, 0.5f, 0.5f),
        (3.93f, 0.35f, 0.35f), (5.4f, 0.2f, 0.2f));

    /// <summary>A pure chirp, as of a bubble or a cartoon pop.</summary>
    public static Wave Blip(float from, float to, float seconds) =>
        Sine(Glide(from, to, seconds * 0.6f), seconds).Decay(0.003f).Normalised();

    public static Wave Rumble(float frequency, float seconds) =>
        Noise(seconds).LowPass(frequency).LowPass(frequency * 2).HighPass(40).Normalised();

    /// <summary>Many small sounds strewn evenly over a time, each at a gain of its own.</summary>
    public static Wave Scatter(int count, float seconds, Func<Wave> make)
    {
        var grains = Enumerable.Range(0, count).Select(_ => make()).ToArray();
        var strewn = new Wave(seconds + grains.Max(grain => grain.Seconds));
        foreach (var (index, grain) in grains.Index())
            strewn.MixIn(grain, (index + Dice.NextSingle()) * seconds / count, Dice.Range(0.3f, 1));
        return strewn.Normalised();
    }

    public static Wave Debris(float frequency, float seconds) =>
        Scatter((int)(seconds * 45), seconds, () => Crack(frequency * Dice.Range(0.5f, 1.8f), Dice.Range(0.008f, 0.035f)))
            .Decay().Normalised();

    public static Wave Shards(int count, float seconds) => Scatter(count, seconds, () =>
        Ring(Dice.Range(2000, 5500), Dice.Range(0.08f, 0.22f), (1, 1, 1), (1.63f, 0.5f, 0.6f), (2.4f, 0.2f, 0.4f)));

    /// <summary>Tiny bells, on notes that fit all of the music.</summary>
    public static Wave Sparkle(int count, float seconds) => Scatter(count, seconds, () =>
        Ring(Pitch.Frequency(Pitch.Parse("D6") + s_neutralNotes[Dice.Next(s_neutralNotes.Length)]), 0.35f, (1, 1, 1), (2, 0.2f, 0.4f)));

    public static Wave Flame(Curve frequency, float seconds) =>
        (Rush(frequency, seconds, 0.8f).Tremolo(23, 0.35f).Tremolo(37, 0.25f) + Rumble(180, seconds) * 0.6f
            + Scatter((int)(seconds * 28) + 1, seconds, () => Crack(Dice.Range(1800, 4500), 0.008f)) * 0.35f).Normalised();

    public static Wave Explosion(float seconds) =>
        (Noise(seconds).LowPass(Settle(4500, 260, seconds * 0.45f)).Decay().Drive(3).LowPass(7000)
            + Thump(48, seconds * 0.6f) + Crack(1500, 0.06f) * 0.6f).Normalised();

    /// <summary>A voice calling "ha" at the vowel's two formants.</summary>
    public static Wave Shout(Curve pitch, float seconds, Curve first, Curve second, float roughness = 0.3f) =>
        (Saw(pitch.Vibrato(31, 0.04f * roughness), seconds).Tremolo(67, roughness).Hold(0.045f, 0.01f) + Noise(seconds) * 0.25f)
            .Sung(first, second).Hold(0.015f, seconds * 0.5f).Drive(1.6f);

    /// <summary>Notes such as "D5 F#5 A5", one after the other, or all at once when the step is 0.</summary>
    public static Wave Notes(Instrument instrument, string notes, float step, float seconds)
    {
        var pitches = Array.ConvertAll(notes.Split(' '), Pitch.Parse);
        return Wave.Layer(pitches.Length, i => instrument(Pitch.Frequency(pitches[i]), seconds).At(i * step)).Normalised();
    }
}
