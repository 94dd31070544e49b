/*
 * Builds three looping backgrounds from synthesised noise and small scattered sounds. Create lists
 * them as entries whose recipes are functions; Wind supplies the bed of each, while Birdsong and
 * Trickle add details on top. Random draws inside these recipes vary the result from call to call.
 */
using Vorlan.Audio;
using Vorlan.Zelvo.Assets.Synthesis;
using static Vorlan.Zelvo.Assets.Recipes;
using static Vorlan.Zelvo.Assets.Synthesis.Curve;
using static Vorlan.Zelvo.Assets.Synthesis.Foley;
using static Vorlan.Zelvo.Assets.Synthesis.Oscillators;

namespace Vorlan.Zelvo.Assets;

/// <summary>What an arena sounds like when nobody is fighting; far below the music.</summary>
internal static class AmbientSounds
{
    private const float LOOP = 16;
    /// <summary>
    /// Wind runs this much past the loop, 18 seconds in all, so that its tail can lie over its
    /// head.
    /// </summary>
    private const float OVERLAP = 2;

    public static AudioLibraryEntry[] Create() =>
    [
        Ambience(AudioID.BIRDS_1, LOOP, 0.14f, () => Wind(420, 0.8f) * 0.3f + Scatter(6, LOOP, Birdsong).InRoom(0.4f, 1.2f)),
        Ambience(AudioID.AMBIENCE_TEMPLE, LOOP, 0.14f, () =>
            Wind(320, 1) * 0.4f
                + Scatter(260, LOOP, Trickle) * 0.16f
                + Scatter(3, LOOP, () => Sparkle(5, 1.2f)).InRoom(0.9f, 2.5f) * 0.6f),
        Ambience(AudioID.AMBIENCE_WIND, LOOP, 0.18f, () => Wind(300, 1) + Wind(640, 9) * 0.6f + Wind(1050, 12) * 0.25f),
    ];

    // The overlapping ends fade by the square root, which keeps the power of two noises level across the seam.
    private static Wave Wind(float frequency, float resonance) =>
        Rush(Steady(frequency).Vibrato(Dice.Range(0.08f, 0.16f), 0.25f).Vibrato(Dice.Range(0.25f, 0.4f), 0.1f), LOOP + OVERLAP, resonance)
            .Tremolo(Dice.Next(2, 5) / LOOP, 0.45f)
            .Shape(time => MathF.Sqrt(Maths.Clamp01(MathF.Min(time, LOOP + OVERLAP - time) / OVERLAP)));

    private static Wave Birdsong()
    {
        // Drawn once per song, so that its chirps share a pitch, a bend and a rhythm. A bend below
        // 1 makes them fall, and one above 1 makes them rise.
        var (pitch, bend, pace) = (Dice.Range(2400, 3800), Dice.Range(0.7f, 1.4f), Dice.Range(0.09f, 0.17f));
        // Each chirp sounds for 0.7 of its slot, which leaves a pause, and each step lowers it by
        // 2.5% of the first pitch: chirp 4 is at 0.9.
        return Wave.Layer(Dice.Next(2, 7), chirp =>
            Sine(Glide(pitch, pitch * bend, pace * 0.7f).Vibrato(45, 0.03f) * (1 - chirp * 0.025f), pace * 0.7f)
                .Swell(0.35f).At(chirp * pace));
    }

    private static Wave Trickle()
    {
        var frequency = Dice.Range(500, 1600);
        return Blip(frequency, frequency * 1.5f, 0.035f);
    }
}
