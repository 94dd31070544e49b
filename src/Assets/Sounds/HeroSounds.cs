/*
 * Lists the sounds of moving, taunting, being hurt, healing and picking things up, for heroes of
 * either side. Create pairs each id with a length, a level and a recipe; the recipes run only when
 * invoked, and mix short synthesised layers with +, * and At. Laugh is the syllable from which the
 * barbarian taunt is put together. Oscillators is not imported statically here, so its members are
 * written with the class name.
 */
using Vorlan.Audio;
using Vorlan.Zelvo.Assets.Synthesis;
using static Vorlan.Zelvo.Assets.Recipes;
using static Vorlan.Zelvo.Assets.Synthesis.Curve;
using static Vorlan.Zelvo.Assets.Synthesis.Foley;
using static Vorlan.Zelvo.Assets.Synthesis.Instruments;

namespace Vorlan.Zelvo.Assets;

/// <summary>What any hero does and suffers. The more often a sound comes, the quieter it is.</summary>
internal static class HeroSounds
{
    /// <summary>
    /// The levels span a wide range on purpose: 0.11 for a footstep, 1 for a knock-out. A new sound
    /// should be placed on that scale by how often it will be heard. The barbarian taunt is three
    /// syllables at 0, 0.19 and 0.38 s, the first two 0.14 s long, which leaves a gap of 0.05 s
    /// between them. The stun's four blips start at 0.18, 0.34, 0.5 and 0.66 s; i % 2 makes them
    /// alternate between 2000 to 2700 and 1600 to 2200, and the last ends at 0.78 s of 0.95 s.
    /// </summary>
    public static AudioLibraryEntry[] Create() =>
    [
        Effect(AudioID.FOOTSTEP_GRASS_1, 0.13f, 0.11f, () =>
            Thump(85, 0.07f) * 0.7f
                + Debris(2000, 0.1f) * 0.15f
                + Rush(1300, 0.11f, 0.8f).Decay(0.012f) * 0.6f),
        Effect(AudioID.FOOTSTEP_STONE_1, 0.11f, 0.11f, () =>
            Thump(110, 0.05f) * 0.7f
                + Knock(420, 0.045f) * 0.6f
                + Crack(1400, 0.035f).At(0.02f) * 0.14f),
        Effect(AudioID.HERO_DODGE, 0.34f, 0.5f, () =>
            Whoosh(1700, 0.3f, peakAt: 0.25f)
                + Blip(260, 620, 0.16f) * 0.2f
                + Thump(95, 0.07f) * 0.35f
                + Debris(2200, 0.12f).At(0.19f) * 0.12f),

        Effect(AudioID.HERO_TAUNT_BARBARIAN, 1.1f, 0.55f, () =>
            (Laugh(150, 0.14f)
                + Laugh(138, 0.14f).At(0.19f)
                + Laugh(128, 0.36f).At(0.38f)
                + Drums.Skin(98, 0.3f).At(0.38f) * 0.3f)
                .InRoom(0.2f)),
        Effect(AudioID.HERO_TAUNT_IMPERIAL, 1.2f, 0.5f, () =>
            (Notes(Zither, "A4 D5 E5 A5", 0.05f, 0.1f) * 0.7f
                + Shout(Through((0, 215), (0.12f, 300), (0.4f, 190)), 0.4f, Glide(380, 560, 0.2f), Glide(1900, 850, 0.15f), 0.1f).At(0.22f)
                + Knock(988).At(0.66f) * 0.6f)
                .InRoom(0.2f)),

        Effect(AudioID.HERO_HIT, 0.16f, 0.38f, () => Thump(105, 0.15f) + Crack(900, 0.05f) * 0.55f),
        Effect(AudioID.HERO_STUN, 0.95f, 0.45f, () =>
            Knock(330, 0.14f)
                + Oscillators.Sine(Glide(620, 440, 0.6f).Vibrato(13, 0.09f), 0.6f).Decay(0.01f) * 0.6f
                + Wave.Layer(4, i => Blip(2000 - i % 2 * 400, 2700 - i % 2 * 500, 0.12f).At(0.18f + i * 0.16f)) * 0.2f),
        Effect(AudioID.HERO_KNOCK_DOWN, 0.55f, 0.62f, () =>
            Thump(62, 0.3f)
                + Crack(600, 0.09f) * 0.5f
                + Thump(80, 0.14f).At(0.16f) * 0.45f
                + Debris(1500, 0.4f) * 0.3f
                + Clang(610, 0.12f).At(0.04f) * 0.12f),
        Effect(AudioID.HERO_KNOCK_OUT, 1.9f, 1, () =>
            (Thump(52, 0.6f)
                + Crack(1300, 0.16f) * 0.9f
                + Clang(587, 1.4f) * 0.5f
                + Drums.Gong(147, 1.8f) * 0.4f
                + Shout(Glide(240, 110, 0.6f), 0.6f, Glide(720, 450, 0.6f), Glide(1150, 800, 0.6f)).At(0.06f) * 0.35f)
                .InRoom(0.4f, 1.5f)),

        Effect(AudioID.HERO_HEAL, 0.8f, 0.24f, () =>
            (Notes(Marimba, "A5 D6", 0.07f, 0.2f).Hold(0.02f, 0.1f)
                + Sparkle(3, 0.25f) * 0.3f)
                .InRoom(0.4f)),
        Effect(AudioID.HERO_RAGE, 0.8f, 0.42f, () =>
            Flame(Glide(300, 1500, 0.4f), 0.75f).Swell(0.3f)
                + Oscillators.Section(Glide(73, 147, 0.3f), 0.7f, 3, 0.02f).LowPass(Glide(300, 1500, 0.3f), 2)
                    .Swell(0.35f).Drive(2) * 0.6f),
        Effect(AudioID.PICKUP_HEALING, 1.2f, 0.6f, () =>
            (Blip(330, 880, 0.1f) * 0.6f
                + Notes(Bell, "D5 G5 A5 D6", 0.055f, 0.25f).At(0.03f)
                + Sparkle(5, 0.4f).At(0.15f) * 0.2f)
                .InRoom(0.3f)),
        Effect(AudioID.PICKUP_RAGE, 1, 0.65f, () =>
            (Blip(220, 587, 0.1f) * 0.6f
                + Notes(Horn, "D3 A3 D4 A4", 0.05f, 0.22f).Drive(2).LowPass(5000)
                + Drums.Skin(82, 0.4f) * 0.8f
                + Flame(1200, 0.6f).Swell(0.3f) * 0.4f)
                .InRoom(0.25f)),
    ];

    /// <summary>
    /// One falling syllable, from a quarter above the given pitch to 15 percent below it: 150 falls
    /// from 187.5 to 127.5. The same seconds set the glide and the shout, so the fall fills the
    /// syllable however long it is. The taunt lowers the pitch from call to call, 150, 138, 128,
    /// and draws out the last.
    /// </summary>
    private static Wave Laugh(float pitch, float seconds) => Shout(Glide(pitch * 1.25f, pitch * 0.85f, seconds), seconds, 680, 1080);
}
