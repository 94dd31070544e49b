/*
 * Holds the second battle song as text, with a lambda that builds its tracks when invoked. Its 28
 * bars are an opening (0 to 3), the verse twice (4 and 12) and a bridge (20), after which it
 * loops. The flute has the first verse alone, the horn joins an octave below in the second, and
 * horn and bell share the bridge. Start bars are written out in each track and must agree with the
 * lengths of the chord strings.
 */
using Vorlan.Zelvo.Assets.Synthesis;

namespace Vorlan.Zelvo.Assets;

/// <summary>Battle music for flute, zither and gong, on the five notes of E minor.</summary>
internal static class ImperialTheme
{
    private const string OPENING_CHORDS = "Em Em C D";

    private const string VERSE_CHORDS = "Em Em C D Em G Am,Bm Em";
    /// <summary>
    /// Eight bars of eight eighths, using only E, G, A, B and D.
    /// </summary>
    private const string VERSE =
        "B4 D5 E5:2 E5 D5 E5 G5 | E5:3 D5 B4:4 | A4 B4 E5:2 E5 D5 E5 G5 | A5:3 G5 A5:2 D5:2 |" +
        "B5:2 A5 G5 E5:2 G5 A5 | B5:2 A5 G5 D5:4 | E5 G5 A5 E5 D5 B4 A4 D5 | E5:6 -:2";

    private const string BRIDGE_CHORDS = "C D Bm Em C D Am B";
    /// <summary>
    /// Leaves the five notes for colour: F# in its third bar, C in its fifth and seventh.
    /// </summary>
    private const string BRIDGE =
        "G4:4 E4:2 G4:2 | A4:6 D4:2 | B4:3 A4 F#4:2 D4:2 | E4:4 G4:2 B4:2 | C5:4 G4:2 C5:2 | D5:4 A4:2 D5:2 | E5:3 D5 C5:2 A4:2 | B4:8";

    /// <summary>
    /// 4 + 8 + 8 + 8 = 28 bars, the whole song, so zither and bass need a single figure from bar 0.
    /// The closing B leads back to Em.
    /// </summary>
    private const string ALL_CHORDS = $"{OPENING_CHORDS} {VERSE_CHORDS} {VERSE_CHORDS} {BRIDGE_CHORDS}";

    /// <summary>
    /// The sustained strings play ten bars from bar 2 and pause at 12, where the short strings take
    /// over the chords, then return at 20. The snare's 23 bars from bar 4 end with bar 26, which
    /// leaves bar 27 to the drum fill before the loop.
    /// </summary>
    public static Song Song { get; } = new(Tempo: 140, Bars: 28, Loops: true, () =>
    [
        new Track(Instruments.Flute, -1, pan: 0.1f, room: 0.4f).Tune(4, VERSE).Tune(12, VERSE),
        new Track(Instruments.Horn, -2, pan: -0.15f, room: 0.45f).Tune(12, VERSE, octaves: -1).Tune(20, BRIDGE),
        new Track(Instruments.Bell, -11, pan: 0.45f, room: 0.5f).Tune(20, BRIDGE, octaves: 1),
        new Track(Instruments.Zither, -5, pan: -0.45f).Figure(0, ALL_CHORDS, "A2", "3.23.25.3.23.532"),
        new Track(Instruments.ShortStrings, -9, pan: 0.45f).Chords(12, $"{VERSE_CHORDS} {BRIDGE_CHORDS}", "G3", "x.xxx.xxx.xxx.x."),
        new Track(Instruments.Strings, -11, pan: 0.2f, room: 0.6f).Chords(2, $"C D {VERSE_CHORDS}", "G3").Chords(20, BRIDGE_CHORDS, "E4"),
        new Track(Instruments.Bass, -7, room: 0).Figure(0, ALL_CHORDS, "G1", "0--0--0-0-3-0-2-"),
        new Track(Drums.Kick, -8, room: 0).Beat(4, 24, "X.....x.X......."),
        new Track(() => Drums.Skin(82), -6, room: 0.35f).Beat(0, 4, "X..x..X.X...x.x.").Beat(4, 24, "X..x......x....."),
        new Track(() => Drums.Skin(165, 0.3f), -10, pan: -0.3f)
            .Beat(3, 1, "x.xox.xoXxxxXxXX").Beat(11, 1, "........X.xxX.xx").Beat(19, 1, "........XxxXxxXx").Beat(27, 1, "X.xxX.xxXxxxXxXX"),
        new Track(Drums.Snare, -10, room: 0.3f).Beat(4, 23, "....X.......X..o"),
        new Track(() => Foley.Knock(988, 0.07f), -17, pan: 0.55f).Beat(0, 20, "..x..x.o..x..xo."),
        new Track(Drums.Shaker, -18, pan: -0.5f).Beat(4, 24, "xoXoxoXoxoXoxoXo"),
        new Track(() => Drums.Gong(165, 3), -11, pan: 0.2f).Beat(0, 1, "X").Beat(20, 1, "X"),
        new Track(Drums.Cymbal, -16, pan: 0.35f).Beat(4, 1, "X").Beat(12, 1, "X").Beat(24, 1, "x"),
    ]);
}
