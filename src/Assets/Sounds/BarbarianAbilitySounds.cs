/*
 * Lists the barbarian ability sounds, each as an id, a length in seconds, a level and a recipe
 * that mixes synthesised layers. Create only builds the entries; the recipes are lambdas, so no
 * wave is computed until one of them is invoked. Within a recipe, layers are added with +,
 * weighted with * and delayed with At. Chain and Roar hold the two layers that several recipes or
 * voices share.
 */
using Vorlan.Audio;
using Vorlan.Zelvo.Assets.Synthesis;
using static Vorlan.Zelvo.Assets.Recipes;
using static Vorlan.Zelvo.Assets.Synthesis.Curve;
using static Vorlan.Zelvo.Assets.Synthesis.Foley;
using static Vorlan.Zelvo.Assets.Synthesis.Instruments;
using static Vorlan.Zelvo.Assets.Synthesis.Oscillators;

namespace Vorlan.Zelvo.Assets;

/// <summary>The barbarians' abilities: wind, earth, ice and drums. Each sound lasts as long as what it accompanies.</summary>
internal static class BarbarianAbilitySounds
{
    /// <summary>
    /// A factor binds tighter than +, so it scales its own layer alone, while InRoom after a
    /// closing bracket works on the whole mix. Starts and lengths are chosen to fit the entry's
    /// length, so change them together. The whirlwind's 14 whooshes start 0.21 s apart and
    /// alternate between 900 and 1250: the last starts at 13 * 0.21 = 2.73 s and ends at 3.05 s,
    /// inside 3.3 s. The second whoosh of the stomp jump starts at 0.47 s and ends at 0.89 s, just
    /// inside 0.9 s.
    /// </summary>
    public static AudioLibraryEntry[] Create() =>
    [
        Effect(AudioID.ABILITY_WHIRLWIND, 3.3f, 0.6f, () =>
            Wave.Layer(14, turn => Whoosh(turn % 2 == 0 ? 900 : 1250, 0.32f).At(turn * 0.21f))
                + Rush(Through((0, 250), (1, 620), (3.2f, 380)).Vibrato(2.4f, 0.2f), 3.25f, 4).Hold(0.3f, 0.5f) * 0.4f
                + Shout(Glide(170, 130, 0.45f), 0.45f, 700, 1100) * 0.5f),
        Effect(AudioID.ABILITY_AXE_THROW, 1.4f, 0.55f, () =>
            Whoosh(1100, 0.22f, peakAt: 0.25f)
                + Clang(990, 0.25f) * 0.15f
                + Rush(Through((0, 1400), (0.7f, 650), (1.35f, 1200)), 1.38f, 3).Tremolo(11, 0.95f).Hold(0.08f, 0.5f) * 0.7f),

        Effect(AudioID.ABILITY_STOMP_JUMP, 0.9f, 0.55f, () =>
            Thump(75, 0.16f) * 0.8f
                + Shout(Glide(100, 135, 0.25f), 0.28f, 520, 950) * 0.6f
                + Whoosh(700, 0.45f, peakAt: 0.3f) * 0.6f
                + Whoosh(900, 0.42f, peakAt: 0.85f).At(0.47f) * 0.6f),
        Effect(AudioID.ABILITY_STOMP, 1.4f, 1, () =>
            (Thump(44, 0.7f)
                + Crack(650, 0.2f) * 0.8f
                + Rumble(240, 1.3f).Decay(0.01f).Drive(2) * 0.7f
                + Debris(1100, 1).At(0.06f) * 0.4f)
                .InRoom(0.25f)),
        Effect(AudioID.ABILITY_HOOK, 0.75f, 0.55f, () => Whoosh(750, 0.36f, peakAt: 0.25f) + Chain(0.6f).Hold(0.02f, 0.3f) * 0.55f),
        Effect(AudioID.ABILITY_HOOK_HIT, 0.75f, 0.75f, () =>
            Thump(75, 0.22f)
                + Clang(415, 0.4f) * 0.7f
                + Crack(1800, 0.06f) * 0.7f
                + Chain(0.45f).Swell(0.6f).At(0.12f) * 0.7f),

        Effect(AudioID.ABILITY_PIERCING_DRAW, 0.75f, 0.42f, () =>
            Saw(Glide(28, 85, 0.65f), 0.7f).BandPass(Glide(500, 1100, 0.7f), 6).Hold(0.05f, 0.1f).Normalised()
                + Sine(Glide(587, 1760, 0.7f).Vibrato(22, 0.015f), 0.73f).Swell(0.9f) * 0.3f),
        Effect(AudioID.ABILITY_PIERCING_SHOT, 0.9f, 0.85f, () =>
            (WeaponSounds.Twang(110, 0.4f)
                + Thump(80, 0.2f) * 0.8f
                + Crack(2800, 0.07f) * 0.7f
                + Whoosh(3200, 0.65f, peakAt: 0.08f) * 0.7f
                + Blip(2600, 600, 0.5f) * 0.35f)
                .InRoom(0.25f)),
        Effect(AudioID.ABILITY_BOMB_THROW, 0.85f, 0.42f, () =>
            Blip(160, 380, 0.12f)
                + Whoosh(800, 0.25f, peakAt: 0.3f) * 0.6f
                + Flame(4500, 0.8f).HighPass(1500).Hold(0.05f, 0.3f) * 0.25f
                + Sine(Glide(1900, 1100, 0.7f), 0.7f).Swell(0.55f).At(0.12f) * 0.16f),
        Effect(AudioID.ABILITY_BOMB_BLAST, 1.6f, 1, () => (Explosion(1.4f) + Debris(1700, 1.1f).At(0.12f) * 0.25f).InRoom(0.3f, 1.3f)),

        Effect(AudioID.ABILITY_FROST_CONE, 1.3f, 0.8f, () =>
            (Rush(Through((0, 900), (0.1f, 3400), (1, 1400)), 1.05f, 1.2f).Swell(0.1f)
                + Thump(90, 0.2f) * 0.5f
                + Crack(3000, 0.08f) * 0.5f
                + Shards(30, 0.8f).Swell(0.25f) * 0.6f)
                .InRoom(0.35f)),
        Effect(AudioID.ABILITY_BLIZZARD, 5.4f, 0.55f, () =>
            (Rush(Steady(800).Vibrato(0.7f, 0.35f), 5.3f, 7) * 0.7f
                + Rush(Steady(1350).Vibrato(0.45f, 0.3f), 5.3f, 9) * 0.45f
                + Rush(2600, 5.3f, 0.7f).Tremolo(0.9f, 0.5f) * 0.3f
                + Shards(55, 5) * 0.25f)
                .Hold(0.3f, 0.9f)
                + Whoosh(1900, 0.6f, peakAt: 0.2f) * 0.7f),

        Effect(AudioID.ABILITY_WAR_CRY, 1.7f, 0.85f, () =>
            (Drums.Skin(110, 0.25f) * 0.6f
                + Drums.Skin(110, 0.25f).At(0.17f) * 0.7f
                + (Drums.Skin(73) + Roar(147) * 0.8f + Roar(110) * 0.6f + Roar(222) * 0.35f).At(0.35f))
                .InRoom(0.35f, 1.3f)),
        Effect(AudioID.ABILITY_TEAM_HEAL, 2.2f, 0.65f, () =>
            (Drums.Skin(147, 0.3f) * 0.4f
                + Drums.Riser(0.42f) * 0.15f
                + Notes(Choir, "D4 A4 D5", 0, 0.9f).At(0.2f) * 0.7f
                + Notes(Bell, "D5 A5 D6 E6 A6", 0.07f, 0.5f).At(0.4f))
                .InRoom(0.45f, 1.5f)),
    ];

    /// <summary>
    /// The number of links follows the length, so the rattle is equally dense in long and short
    /// chains: 0.6 s gives 25 and 0.45 s gives 18, as the cast drops the fraction. Below 1/42 s it
    /// would give none. The clang is passed as a lambda so that a pitch can be drawn for each link.
    /// </summary>
    private static Wave Chain(float seconds) => Scatter((int)(seconds * 42), seconds, () => Clang(Dice.Range(1400, 2700), 0.06f));

    /// <summary>
    /// The voice rises to its pitch in 0.1 s, holds it until 0.6 s and sags by a quarter at the
    /// end: 147 runs from 117.6 to 147 and down to 110.25. The last point of the curve and the
    /// length are both 0.9 s and should move together. The war cry stacks three of these at
    /// different pitches to sound like a crowd.
    /// </summary>
    private static Wave Roar(float pitch) =>
        Shout(Through((0, pitch * 0.8f), (0.1f, pitch), (0.6f, pitch), (0.9f, pitch * 0.75f)), 0.9f,
            Glide(480, 740, 0.15f), Glide(850, 1150, 0.15f), 0.5f);
}
