/*
 * Lists the imperial ability sounds, each as an id, a length in seconds, a level and a recipe that
 * layers synthesised waves. Create only builds the entries; a recipe does its work when it is
 * invoked. Most recipes set a short impact against a longer tail of metal, flame or notes.
 * Unsheathe is the drawn blade shared by the leap and the counter, and Bubble is the grain that
 * the poison scatters.
 */
using Vorlan.Audio;
using Vorlan.Zelvo.Assets.Synthesis;
using static Vorlan.Zelvo.Assets.Recipes;
using static Vorlan.Zelvo.Assets.Synthesis.Curve;
using static Vorlan.Zelvo.Assets.Synthesis.Foley;
using static Vorlan.Zelvo.Assets.Synthesis.Instruments;
using static Vorlan.Zelvo.Assets.Synthesis.Oscillators;

namespace Vorlan.Zelvo.Assets;

/// <summary>The imperials' abilities: steel, fire, gongs and strings. Each sound lasts as long as what it accompanies.</summary>
internal static class ImperialAbilitySounds
{
    /// <summary>
    /// Where a call stands decides what it shapes. In the charge, Normalised works on the string
    /// section alone, before it is added to the rush, while Tremolo and Swell after the bracket
    /// shape both. The poison is built in two parts: a burst of cracks, shards and a thump at the
    /// start, then 50 bubbles spread over 5.7 s above a faint hiss, which have their own Hold so
    /// that they fade in and out apart from the burst. Lengths inside a recipe stay within the
    /// entry's length, here 5.9 s of 6 s.
    /// </summary>
    public static AudioLibraryEntry[] Create() =>
    [
        Effect(AudioID.ABILITY_CHARGE, 0.6f, 0.42f, () =>
            (Rush(Glide(350, 2600, 0.55f), 0.58f, 4)
                + Section(Glide(110, 330, 0.55f), 0.58f, 3, 0.015f).LowPass(Glide(300, 2400, 0.55f), 2.5f).Normalised())
                .Tremolo(19, 0.3f).Swell(0.85f)),

        Effect(AudioID.ABILITY_LEAP, 0.6f, 0.6f, () =>
            Thump(110, 0.09f) * 0.6f
                + Whoosh(2000, 0.55f, peakAt: 0.35f)
                + Unsheathe(0.45f) * 0.35f
                + Shout(Glide(230, 280, 0.2f), 0.22f, 760, 1300, 0.15f) * 0.5f),
        Effect(AudioID.ABILITY_LEAP_LAND, 1, 0.9f, () =>
            (Thump(60, 0.4f)
                + Crack(2700, 0.14f) * 0.9f
                + Clang(1175, 0.7f) * 0.4f
                + Debris(1600, 0.55f) * 0.35f)
                .InRoom(0.25f)),
        Effect(AudioID.ABILITY_COUNTER, 1.5f, 0.55f, () =>
            (Knock(880, 0.08f) * 0.7f
                + Unsheathe(0.9f).At(0.04f)
                + Notes(Strings, "D4 A4", 0, 0.7f) * 0.4f)
                .InRoom(0.4f, 1.4f)),
        Effect(AudioID.ABILITY_COUNTER_SLASH, 0.7f, 0.75f, () =>
            (Clang(1760, 0.55f) * 0.7f
                + Crack(3600, 0.04f) * 0.7f
                + Whoosh(2900, 0.15f).At(0.03f)
                + Thump(115, 0.13f).At(0.1f) * 0.8f)
                .InRoom(0.25f)),

        Effect(AudioID.ABILITY_SHIELD_BASH, 1, 0.95f, () =>
            (Thump(62, 0.36f)
                + Clang(233, 0.8f) * 0.8f
                + Clang(620, 0.35f) * 0.4f
                + Crack(1200, 0.1f) * 0.8f
                + Whoosh(800, 0.4f, peakAt: 0.12f) * 0.5f)
                .InRoom(0.25f)),
        Effect(AudioID.ABILITY_CHALLENGE, 2.2f, 0.85f, () =>
            (Drums.Gong(110, 2.1f)
                + Thump(65, 0.3f) * 0.7f
                + Notes(Horn, "D3 A3", 0.14f, 0.55f) * 0.7f
                + Whoosh(600, 0.6f, peakAt: 0.6f) * 0.5f)
                .InRoom(0.35f, 1.5f)),

        Effect(AudioID.ABILITY_STAR, 2.5f, 0.45f, () =>
            Whoosh(3000, 0.2f, peakAt: 0.2f)
                + Clang(2350, 0.3f) * 0.35f
                + (Rush(Steady(2300).Vibrato(1.7f, 0.3f), 2.45f, 6)
                    + Sine(Steady(1175).Vibrato(1.7f, 0.06f), 2.45f) * 0.12f)
                    .Tremolo(27, 0.85f).Hold(0.08f, 0.7f) * 0.55f),
        Effect(AudioID.ABILITY_POISON, 6, 0.65f, () =>
            Crack(3400, 0.06f) * 0.8f
                + Shards(10, 0.16f) * 0.6f
                + Thump(120, 0.12f) * 0.5f
                + Rush(Glide(3800, 1500, 1), 1.3f, 0.9f).Swell(0.1f) * 0.6f
                + (Scatter(50, 5.7f, Bubble) * 0.3f + Rush(1700, 5.9f, 0.8f).Tremolo(1.3f, 0.4f) * 0.08f).Hold(0.4f, 1.2f)),

        Effect(AudioID.ABILITY_FIREBALL, 1, 0.7f, () =>
            Thump(72, 0.25f) * 0.6f
                + Flame(Through((0, 300), (0.12f, 1300), (0.95f, 380)), 0.98f).Swell(0.12f).Drive(1.8f)),
        Effect(AudioID.ABILITY_FIREBALL_BLAST, 1.6f, 1, () =>
            (Explosion(1.1f)
                + Flame(Glide(1500, 450, 1.3f), 1.5f).Swell(0.1f) * 0.6f)
                .InRoom(0.25f)),
        Effect(AudioID.ABILITY_FLAME_BURST, 1.3f, 0.95f, () =>
            (Thump(50, 0.5f) * 0.9f
                + Flame(Through((0, 250), (0.14f, 2300), (1.1f, 400)), 1.15f).Swell(0.1f).Drive(2)
                + Blip(700, 110, 0.45f) * 0.35f)
                .InRoom(0.25f)),

        Effect(AudioID.ABILITY_HEALING_CIRCLE, 4.4f, 0.55f, () =>
            (Notes(Zither, "D4 E4 G4 A4 D5 E5 G5 A5", 0.05f, 0.6f)
                + Notes(Choir, "D4 A4 E5", 0, 3.5f).Tremolo(1, 0.3f) * 0.3f
                + Sparkle(16, 3.4f).At(0.3f) * 0.16f)
                .InRoom(0.45f, 1.5f)),

        // One plays on every enemy at once.
        Effect(AudioID.ABILITY_SEAL, 1.4f, 0.5f, () =>
            (Crack(2600, 0.04f) * 0.6f
                + Thump(82, 0.25f) * 0.8f
                + Notes(Bell, "A5 Eb5 D4", 0.07f, 0.5f)
                + Section(Glide(440, 147, 0.7f), 0.8f, 3, 0.025f).LowPass(1300).Decay(0.03f).Normalised() * 0.5f)
                .InRoom(0.35f)),
    ];

    /// <summary>
    /// A short rising scrape, then a ring that starts 0.1 s in, while the 0.2 s scrape still
    /// sounds, so the two overlap. The seconds go to the ring alone, so allow 0.1 s more in the
    /// entry: 0.45 reaches 0.55 s in the leap, which is 0.6 s long. Normalising comes last, after
    /// the mix, so that a caller's factor applies to the finished sound.
    /// </summary>
    private static Wave Unsheathe(float seconds) =>
        (Rush(Glide(2500, 5500, 0.18f), 0.2f, 5).Swell(0.7f) + Clang(2350, seconds).Hold(0.03f, 0.05f).At(0.1f) * 0.6f).Normalised();

    /// <summary>
    /// Handed to Scatter as a method, not as a finished wave, so that each call can draw a new
    /// pitch and length.
    /// </summary>
    private static Wave Bubble()
    {
        // Drawn once and kept, because both ends of the sweep are worked out from it. Two separate
        // draws would make some bubbles fall instead of rise.
        var frequency = Dice.Range(180, 520);
        // The ratio is fixed at 2.2, so high and low bubbles rise by the same interval: 180 ends
        // at 396 and 520 at 1144.
        return Blip(frequency, frequency * 2.2f, Dice.Range(0.05f, 0.11f));
    }
}
