/*
 * Holds the first battle song as text: chords and tunes in constants, and a Song whose lambda
 * turns them into tracks when it is invoked. The 32 bars are an opening (0 to 3), the verse twice
 * (4 and 12), a bridge (20) and a climb (28), and the first argument of Tune, Chords, Figure and
 * Beat is the bar where a part enters. Tunes, chords and beats are tied together only by these bar
 * numbers, so a section that changes length moves all that follows it.
 */
using Vorlan.Zelvo.Assets.Synthesis;

namespace Vorlan.Zelvo.Assets;

/// <summary>Battle music for horns and war drums, in D minor. Its first four bars fill the introduction and the countdown.</summary>
internal static class BarbarianTheme
{
    private const string OPENING_CHORDS = "Dm Dm Bb C";

    /// <summary>
    /// One chord to a bar; a comma splits the bar, so Gm,A takes half a bar each and the verse has
    /// eight bars.
    /// </summary>
    private const string VERSE_CHORDS = "Dm Bb F C Dm Bb Gm,A Dm";
    /// <summary>
    /// The number after the colon is a length in eighths, 1 if left out, and a dash is a rest. Each
    /// bar must add up to 8: D4:3 A4:3 G4 F4 is 3 + 3 + 1 + 1.
    /// </summary>
    private const string VERSE =
        "D4:3 A4:3 G4 F4 | G4 F4 D4:4 C4 D4 | F4:3 C5:3 Bb4 A4 | Bb4 A4 G4:4 F4 G4 |" +
        "A4:3 D5:3 E5 F5 | F5 E5 D5:4 Bb4 D5 | D5:3 Bb4 C#5:3 E5 | D5:6 -:2";

    /// <summary>
    /// Two notes to a bar, each taken from the chord beneath it, as G4 and E4 over Gm,A. Change it
    /// along with the verse chords.
    /// </summary>
    private const string UNDER_VERSE = "F3:4 A3:4 | Bb3:4 F3:4 | A3:4 C4:4 | C4:4 E4:4 | F4:4 D4:4 | D4:4 F4:4 | G4:4 E4:4 | F4:6 -:2";

    private const string BRIDGE_CHORDS = "Bb C Am Dm Gm Dm Bb A";
    private const string BRIDGE =
        "F5:4 D5:2 F5:2 | G5:4 E5:2 G5:2 | A5:3 G5 E5:2 C5:2 | D5:2 E5:2 F5:4 |" +
        "G5:3 F5 D5:2 Bb4:2 | F5:3 E5 D5:2 A4:2 | Bb4:2 D5:2 F5:2 G5:2 | E5:4 A5:4";

    /// <summary>
    /// Ends on A, which pulls back to the Dm of bar 0 when the song loops.
    /// </summary>
    private const string CLIMB_CHORDS = "Gm Bb C A";
    private const string CLIMB = "G4:3 D5:3 C5 Bb4 | Bb4:3 F5:3 E5 D5 | C5:3 G5:3 F5 E5 | E5:3 C#5:3 A4:2";

    /// <summary>
    /// 4 + 8 + 8 = 20 bars, so a figure started at bar 0 stops just where the bridge begins.
    /// </summary>
    private const string UP_TO_BRIDGE = $"{OPENING_CHORDS} {VERSE_CHORDS} {VERSE_CHORDS}";

    /// <summary>
    /// A beat gives its first bar, its number of bars and a pattern that divides one bar evenly.
    /// Fills sit in the last bar before a new section: 3, 11, 19 and 31.
    /// </summary>
    public static Song Song { get; } = new(Tempo: 144, Bars: 32, Loops: true, () =>
    [
        new Track(Instruments.Horn, 0, pan: -0.1f, room: 0.4f).Tune(4, VERSE).Tune(12, VERSE).Tune(28, CLIMB),
        new Track(Instruments.Flute, -3, pan: 0.2f, room: 0.4f).Tune(12, VERSE, octaves: 1).Tune(20, BRIDGE),
        new Track(Instruments.Horn, -6, pan: 0.35f, room: 0.5f).Tune(12, UNDER_VERSE).Tune(20, BRIDGE, octaves: -1)
            .Chords(2, "Bb C", "F3", "x..x..x-"),
        new Track(Instruments.ShortStrings, -6, pan: -0.45f)
            .Figure(0, UP_TO_BRIDGE, "A2", "3.03.03.2.02.32.").Figure(28, CLIMB_CHORDS, "A2", "3003003020020323"),
        new Track(Instruments.Lute, -7, pan: -0.45f).Figure(20, BRIDGE_CHORDS, "F3", "0123432102343212"),
        new Track(Instruments.Strings, -10, pan: 0.4f, room: 0.6f)
            .Chords(4, $"{VERSE_CHORDS} {VERSE_CHORDS}", "A3").Chords(28, CLIMB_CHORDS, "A3"),
        new Track(Instruments.Choir, -9, pan: 0.1f, room: 0.8f).Chords(20, $"{BRIDGE_CHORDS} {CLIMB_CHORDS}", "A3"),
        new Track(Instruments.Bass, -7, room: 0)
            .Figure(0, UP_TO_BRIDGE, "G1", "0-00-030").Figure(20, BRIDGE_CHORDS, "G1", "0--0--2-")
            .Figure(28, CLIMB_CHORDS, "G1", "00000000"),
        new Track(Drums.Kick, -7, room: 0).Beat(4, 16, "X..xX...").Beat(20, 8, "X..x....").Beat(28, 4, "XXXX"),
        new Track(() => Drums.Skin(73), -6, room: 0.35f).Beat(0, 4, "X..x..X.").Beat(4, 28, "X.....x."),
        new Track(() => Drums.Skin(147, 0.3f), -10, pan: 0.35f)
            .Beat(0, 3, "..o.x..o..x...xo").Beat(3, 1, "x.oxx.oxX.xxXxXX").Beat(11, 1, "........X.xxX.xx").Beat(19, 1, "........XxxXxxXx")
            .Beat(20, 8, "..o...x...o..oxo"),
        new Track(Drums.Snare, -9, pan: -0.1f, room: 0.3f)
            .Beat(4, 16, "....X..o....X.o.").Beat(20, 8, "..X.").Beat(28, 3, "o.o.X.ooo.o.X.oo").Beat(31, 1, "ooooxoxoxxxxXxXX"),
        new Track(Drums.Shaker, -17, pan: 0.5f).Beat(0, 32, "xoXoxoXoxoXoxoXo"),
        new Track(Drums.Cymbal, -15, pan: -0.35f).Beat(0, 1, "x").Beat(4, 1, "X").Beat(12, 1, "X").Beat(20, 1, "X").Beat(28, 1, "X"),
    ]);
}
