/*
 * Holds the menu song as text, with a lambda that builds its tracks when invoked. Its 24 looping
 * bars are three sections of eight: the verse on the flute, the verse again on the horn an octave
 * lower, and a bridge on the flute. Each section's chords and tune must stay eight bars long,
 * because the tracks enter at bars 0, 8 and 16 by number.
 */
using Vorlan.Zelvo.Assets.Synthesis;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// "Grasslands": the battle's tune at ease and in D major, first on the flute, then on the horn, then a walk away from it.
/// </summary>
internal static class MenuTheme
{
    private const string VERSE_CHORDS = "D G D A Bm G Em,A D";
    private const string VERSE =
        "D5:3 A5:3 G5 F#5 | G5 F#5 D5:4 B4 D5 | F#5:3 A5:3 F#5 D5 | E5:6 D5 E5 |" +
        "F#5:3 B5:3 A5 F#5 | G5 F#5 D5:4 B4 D5 | E5:3 G5 E5:2 C#5:2 | D5:6 -:2";

    /// <summary>
    /// Played by the bell over the horn's verse. It rests while the tune moves and enters under its
    /// long notes: in the fourth bar it waits two eighths, then plays while the tune holds its E
    /// for six.
    /// </summary>
    private const string ANSWER =
        "-:8 | -:4 G5 A5 B5:2 | A5:4 -:4 | -:2 A5 B5 C#6:2 A5:2 | D6:4 -:4 | -:4 G5 A5 B5:2 | B5:4 A5:4 | F#5:6 -:2";

    private const string BRIDGE_CHORDS = "G A F#m Bm G D Em A";
    private const string BRIDGE =
        "B4:2 D5:2 G5:3 F#5 | E5:2 C#5:2 A4:3 B4 | C#5:2 F#5:2 A5:3 F#5 | D5:2 C#5:2 B4:4 |" +
        "B4:2 D5:2 G5:2 B5:2 | A5:3 F#5 D5:4 | E5:2 F#5:2 G5:2 B5:2 | A5:4 E5:2 C#5:2";

    /// <summary>
    /// Three times eight bars, the length of the song. The last chord, A, leads back to the opening
    /// D.
    /// </summary>
    private const string ALL_CHORDS = $"{VERSE_CHORDS} {VERSE_CHORDS} {BRIDGE_CHORDS}";

    /// <summary>
    /// Digits in a figure are chord degrees counted from the first root at or above the floor. With
    /// A2 as the floor, the lute's 02342432 over D gives D3 A3 D4 F#4 A3 F#4 D4 A3.
    /// </summary>
    public static Song Song { get; } = new(Tempo: 105, Bars: 24, Loops: true, () =>
    [
        new Track(Instruments.Flute, -1, pan: 0.1f, room: 0.4f).Tune(0, VERSE).Tune(16, BRIDGE),
        new Track(Instruments.Horn, -1, pan: -0.1f, room: 0.45f).Tune(8, VERSE, octaves: -1),
        new Track(Instruments.Bell, -9, pan: 0.45f, room: 0.5f).Tune(8, ANSWER),
        new Track(Instruments.Lute, -5, pan: -0.4f).Figure(0, ALL_CHORDS, "A2", "02342432"),
        new Track(Instruments.Marimba, -11, pan: 0.5f).Chords(16, BRIDGE_CHORDS, "D4", ".x.x.x.x"),
        new Track(Instruments.Strings, -9, pan: 0.25f, room: 0.6f).Chords(0, ALL_CHORDS, "F#3"),
        new Track(Instruments.Bass, -9, room: 0).Figure(0, ALL_CHORDS, "G1", "0--00-2-"),
        new Track(() => Drums.Skin(73), -9).Beat(0, 8, "X..ox...").Beat(8, 16, "X..xX..o"),
        new Track(() => Drums.Skin(147, 0.3f), -14, pan: -0.3f)
            .Beat(8, 7, "..x...xo").Beat(15, 1, "....x..o..x.xoXx").Beat(16, 7, "..x..ox.").Beat(23, 1, "....x...x.x.xoXx"),
        new Track(Drums.Shaker, -20, pan: 0.4f).Beat(0, 24, "xoXoxoXoxoXoxoXo"),
        new Track(Drums.Tambourine, -19, pan: -0.5f).Beat(8, 16, ".X.X"),
        new Track(Drums.Cymbal, -21, pan: 0.3f).Beat(8, 1, "X").Beat(16, 1, "X"),
    ]);
}
