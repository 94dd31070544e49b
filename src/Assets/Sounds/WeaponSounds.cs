/*
 * Ties each weapon and magic AudioID to a recipe that builds its sound from layered waves. Each
 * recipe is a lambda that makes its own fresh waves, which matters because Wave's operators change
 * and reuse the buffers they are given: `*` scales in place, and `+` mixes the shorter wave into
 * the longer one and returns that. A wave kept in a field or shared between recipes would
 * therefore be altered by its first use. Twang and Rattle supply the two sounds composed here, the
 * bowstring and the cluster of knocks; Twang ends normalised, so gains applied to it start from a
 * peak of 1.
 */
using Vorlan.Audio;
using Vorlan.Zelvo.Assets.Synthesis;
using static Vorlan.Zelvo.Assets.Recipes;
using static Vorlan.Zelvo.Assets.Synthesis.Curve;
using static Vorlan.Zelvo.Assets.Synthesis.Foley;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// The basic attacks. A swing starts with the wind-up and is loudest just before the blow lands; a hit is louder than its swing.
/// </summary>
internal static class WeaponSounds
{
    /// <summary>
    /// Calls bind before `*`, and `*` before `+`, so a gain scales its own layer and not the sum so
    /// far. The order of calls within a layer counts too: frost hit normalises after Decay, so its
    /// shards enter the mix with a peak of 0.6 however they happened to overlap. Fire hit's
    /// Drive(2) normalises first and then bends the curve: a sample at half the peak comes out at
    /// tanh(1) / tanh(2), about 0.79, while the peak stays 1. At puts silence in front and
    /// lengthens the wave, so a delayed layer may set the length of the result.
    /// </summary>
    public static AudioLibraryEntry[] Create() =>
    [
        Effect(AudioID.WEAPON_AXE_SWING, 0.34f, 0.34f, () => Whoosh(950, 0.28f, peakAt: 0.6f) + Whoosh(1300, 0.2f).At(0.12f) * 0.6f),
        Effect(AudioID.WEAPON_AXE_HIT, 0.3f, 0.62f, () =>
            Thump(90, 0.18f)
                + Crack(1700, 0.08f) * 0.9f
                + Knock(310) * 0.5f
                + Clang(830, 0.28f) * 0.55f),
        Effect(AudioID.WEAPON_MAUL_SWING, 0.48f, 0.38f, () => Whoosh(480, 0.47f, peakAt: 0.68f) + Rumble(160, 0.45f).Swell(0.7f) * 0.5f),
        Effect(AudioID.WEAPON_MAUL_HIT, 0.42f, 0.75f, () =>
            Thump(58, 0.36f)
                + Crack(800, 0.12f) * 0.8f
                + Knock(170, 0.2f) * 0.6f
                + Debris(1300, 0.3f) * 0.3f),
        Effect(AudioID.WEAPON_SWORD_SWING, 0.26f, 0.28f, () =>
            Whoosh(2500, 0.19f, peakAt: 0.55f)
                + Clang(2350, 0.17f).Hold(0.04f, 0.05f).At(0.07f) * 0.1f),
        Effect(AudioID.WEAPON_SWORD_HIT, 0.3f, 0.5f, () => Crack(3000, 0.09f) + Clang(1480, 0.3f) * 0.9f + Thump(130, 0.1f) * 0.7f),
        Effect(AudioID.WEAPON_SPEAR_SWING, 0.33f, 0.32f, () => Whoosh(1500, 0.3f, peakAt: 0.78f) + Clang(700, 0.08f) * 0.08f),
        Effect(AudioID.WEAPON_SPEAR_HIT, 0.28f, 0.6f, () =>
            Thump(100, 0.16f)
                + Crack(2300, 0.05f) * 0.8f
                + Knock(440, 0.12f) * 0.6f
                + Clang(1100, 0.26f) * 0.5f),

        Effect(AudioID.WEAPON_BOW_SHOT, 0.3f, 0.42f, () =>
            Twang(165, 0.24f)
                + Knock(520, 0.04f) * 0.5f
                + Whoosh(2800, 0.26f, peakAt: 0.15f) * 0.55f),
        Effect(AudioID.WEAPON_BOW_HIT, 0.28f, 0.55f, () =>
            Thump(125, 0.1f)
                + Crack(2400, 0.035f) * 0.8f
                + Twang(230, 0.26f).Tremolo(34, 0.9f) * 0.5f),
        Effect(AudioID.WEAPON_KNIFE_SHOT, 0.18f, 0.25f, () => Whoosh(3300, 0.16f, peakAt: 0.2f) + Clang(2900, 0.1f) * 0.2f),
        Effect(AudioID.WEAPON_KNIFE_HIT, 0.16f, 0.42f, () => Crack(3400, 0.04f) + Thump(170, 0.07f) * 0.8f + Clang(2100, 0.14f) * 0.35f),
        Effect(AudioID.WEAPON_CHARM_SHOT, 0.3f, 0.36f, () =>
            Drums.Skin(196, 0.16f) * 0.7f
                + Whoosh(1100, 0.26f, peakAt: 0.25f) * 0.6f
                + Rattle(0.2f) * 0.5f),
        Effect(AudioID.WEAPON_CHARM_HIT, 0.3f, 0.52f, () =>
            Thump(120, 0.13f)
                + Knock(587, 0.14f) * 0.7f
                + Crack(1400, 0.05f) * 0.5f
                + Rattle(0.2f).Decay() * 0.9f),
        Effect(AudioID.WEAPON_CARD_SHOT, 0.26f, 0.3f, () =>
            Crack(3600, 0.018f) * 0.7f
                + Whoosh(2300, 0.24f, peakAt: 0.2f).Tremolo(42, 0.85f)),
        Effect(AudioID.WEAPON_CARD_HIT, 0.32f, 0.46f, () =>
            Crack(2700, 0.05f)
                + Thump(150, 0.08f) * 0.7f
                + Oscillators.Ring(1760, 0.3f, (1, 1, 1), (1.5f, 0.6f, 0.7f)) * 0.3f),

        Effect(AudioID.MAGIC_FROST_SHOT, 0.45f, 0.36f, () =>
            Whoosh(3000, 0.32f, peakAt: 0.2f)
                + Blip(1900, 900, 0.2f) * 0.35f
                + Shards(5, 0.2f) * 0.3f),
        Effect(AudioID.MAGIC_FROST_HIT, 0.45f, 0.52f, () =>
            Crack(3200, 0.07f)
                + Thump(125, 0.11f) * 0.8f
                + Shards(12, 0.22f).Decay().Normalised() * 0.6f),
        Effect(AudioID.MAGIC_FIRE_SHOT, 0.45f, 0.38f, () =>
            Flame(Through((0, 400), (0.08f, 1500), (0.4f, 600)), 0.44f).Swell(0.16f)
                + Oscillators.Sine(Glide(330, 740, 0.25f).Vibrato(17, 0.04f), 0.3f).Swell(0.3f) * 0.2f),
        Effect(AudioID.MAGIC_FIRE_HIT, 0.48f, 0.58f, () =>
            Thump(88, 0.2f) * 0.8f
                + Flame(Settle(2400, 500, 0.3f), 0.46f).Decay(0.004f).Drive(2)),
    ];

    /// <summary>A bowstring let go: it starts sharp and slackens.</summary>
    public static Wave Twang(float frequency, float seconds) =>
        Oscillators.Saw(Settle(frequency * 1.5f, frequency, 0.05f), seconds)
            .LowPass(Settle(3500, 500, seconds * 0.6f), 1.5f).Decay(0.001f).Normalised();

    /// <summary>
    /// Hands Scatter a function instead of a finished wave, so that a knock gets its own buffer and
    /// its own pitch, drawn between 900 and 1900 as it is made. The draws come from the static
    /// Oscillators.Dice, which other code can draw from as well.
    /// </summary>
    private static Wave Rattle(float seconds) => Scatter(8, seconds, () => Knock(Oscillators.Dice.Range(900, 1900), 0.03f));
}
