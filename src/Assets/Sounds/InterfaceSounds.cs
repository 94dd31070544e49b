/*
 * Lists the sounds of menus, notices, the chest and the start of a match, each as an id, a length,
 * a level and a recipe. They go through Interface, where the hero and ability sounds go through
 * Effect. Create only builds the entries, and the recipes run when invoked. Buzz gives the
 * rejection its tone, and Coins the rattle in the chest.
 */
using Vorlan.Audio;
using Vorlan.Zelvo.Assets.Synthesis;
using static Vorlan.Zelvo.Assets.Recipes;
using static Vorlan.Zelvo.Assets.Synthesis.Foley;
using static Vorlan.Zelvo.Assets.Synthesis.Instruments;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// Wood for what the player does and bells for what the game answers, in the menu theme's key. Up means yes, down means no.
/// </summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Direction carries the meaning, so keep it when changing notes: accept climbs D5 F#5 A5 D6,
    /// stop falls from A4 to D4, and reject drops from 165 to 123. The second buzz of the rejection
    /// starts at 0.12 s, after the first has ended at 0.09 s, and is over at 0.32 s of 0.36 s. In
    /// the match intro the riser lasts 0.45 s and the drum, gong and horns enter at 0.42 s, so it
    /// runs into the hit without a gap.
    /// </summary>
    public static AudioLibraryEntry[] Create() =>
    [
        Interface(AudioID.UI_CLICK, 0.14f, 0.5f, () => Blip(420, 880, 0.07f) + Knock(587, 0.12f) * 0.8f + Crack(3000, 0.008f) * 0.25f),
        Interface(AudioID.UI_HOVER, 0.07f, 0.17f, () => Knock(1175, 0.06f).LowPass(3500) + Blip(700, 900, 0.04f) * 0.4f),
        Interface(AudioID.UI_SELECT, 0.12f, 0.24f, () => Knock(880, 0.11f) + Blip(600, 880, 0.05f) * 0.5f),
        Interface(AudioID.UI_CONFIRM, 0.5f, 0.55f, () =>
            Notes(Marimba, "D5 A5", 0.07f, 0.2f)
                + Thump(110, 0.1f) * 0.4f
                + Sparkle(2, 0.1f).At(0.07f) * 0.15f),
        Interface(AudioID.UI_STOP, 0.35f, 0.42f, () => Notes(Marimba, "A4 D4", 0.07f, 0.08f) + Knock(440, 0.05f) * 0.3f),
        Interface(AudioID.UI_ACCEPT, 1.1f, 0.55f, () => Notes(Bell, "D5 F#5 A5 D6", 0.06f, 0.3f).InRoom(0.25f)),
        Interface(AudioID.UI_REJECT, 0.36f, 0.5f, () => Buzz(165, 0.09f) + Buzz(123, 0.2f).At(0.12f)),
        Interface(AudioID.UI_NOTIFICATION, 1.1f, 0.45f, () => Notes(Bell, "A5 E6", 0.11f, 0.3f).InRoom(0.25f)),
        Interface(AudioID.UI_WARNING, 0.7f, 0.5f, () =>
            (Notes(Horn, "A4 F4", 0.17f, 0.11f)
                + Notes(Marimba, "A5 F5", 0.17f, 0.1f) * 0.5f)
                .InRoom(0.2f, 0.6f)),
        Interface(AudioID.UI_OPEN, 0.32f, 0.24f, () => Whoosh(1800, 0.24f, peakAt: 0.65f) + Blip(440, 740, 0.14f).At(0.13f) * 0.35f),
        Interface(AudioID.UI_CLOSE, 0.26f, 0.2f, () => Whoosh(1300, 0.22f, peakAt: 0.25f) + Blip(587, 330, 0.14f).At(0.04f) * 0.35f),
        Interface(AudioID.UI_COUNT, 0.06f, 0.24f, () => Knock(1760, 0.055f) + Blip(1175, 1480, 0.04f) * 0.7f),
        Interface(AudioID.UI_END_COUNT, 1.2f, 0.6f, () =>
            (Notes(Bell, "A5 D6 F#6", 0.035f, 0.45f)
                + Thump(98, 0.16f) * 0.6f
                + Sparkle(5, 0.3f) * 0.2f)
                .InRoom(0.25f)),

        Interface(AudioID.CHEST_OPEN, 1.6f, 0.65f, () =>
            (Knock(220, 0.14f) * 0.7f
                + Thump(90, 0.15f) * 0.5f
                + Coins(0.55f).At(0.08f) * 0.45f
                + Notes(Bell, "D5 A5 D6 F#6 A6", 0.07f, 0.4f).At(0.1f))
                .InRoom(0.3f)),
        Interface(AudioID.MATCH_INTRO, 3, 0.6f, () =>
            (Drums.Riser(0.45f) * 0.25f
                + (Drums.Skin(65, 1) + Drums.Gong(147, 2.5f) * 0.6f + Notes(Horn, "D3 A3 D4", 0, 0.9f) * 0.8f).At(0.42f))
                .InRoom(0.45f, 1.8f)),
        Interface(AudioID.COUNTDOWN_TICK, 0.6f, 0.7f, () =>
            (Drums.Skin(110, 0.35f) * 0.8f
                + Notes(Marimba, "A4 A5", 0, 0.25f))
                .InRoom(0.25f, 0.7f)),
        Interface(AudioID.COUNTDOWN_GO, 1.6f, 0.95f, () =>
            (Notes(Horn, "D4 A4 D5", 0, 0.5f)
                + Notes(Bell, "D6", 0, 0.5f) * 0.4f
                + Drums.Skin(73) * 0.9f
                + Drums.Cymbal() * 0.3f)
                .InRoom(0.35f)),
    ];

    /// <summary>
    /// Normalised comes after the filter and the envelope, since both change the level; this way
    /// the two buzzes of the rejection match although their pitches and lengths differ.
    /// </summary>
    private static Wave Buzz(float frequency, float seconds) =>
        Oscillators.Section(frequency, seconds, 2, 0.02f).LowPass(900, 1.5f).Hold(0.005f, 0.05f).Normalised();

    /// <summary>
    /// The count is fixed at 12, so a longer time spreads the coins thinner instead of adding more.
    /// The lambda lets each coin have its own pitch.
    /// </summary>
    private static Wave Coins(float seconds) => Scatter(12, seconds, () => Clang(Oscillators.Dice.Range(2300, 3400), 0.14f));
}
