/*
 * Holds two short pieces, a three-bar fanfare in D major and a two-bar lament in D minor, each as
 * tune and chord text plus a lambda that builds the tracks when invoked. Neither loops, so both
 * end on their home chord.
 */
using Vorlan.Zelvo.Assets.Synthesis;

namespace Vorlan.Zelvo.Assets;

/// <summary>The short pieces that end a match.</summary>
internal static class ResultThemes
{
    /// <summary>
    /// Halves are allowed as lengths: the first bar is 1 + 0.5 + 0.5 + 2 + 1 + 1 + 2 = 8 eighths.
    /// </summary>
    private const string FANFARE = "A4 A4:0.5 A4:0.5 D5:2 A4 D5 F#5:2 | F5:3 D5 G5:3 E5 | A5:8";
    private const string FANFARE_CHORDS = "D Bb,C D";

    private const string LAMENT = "Bb4:2 A4 G4 E4:2 C#4:2 | D4:6 -:2";
    private const string LAMENT_CHORDS = "Gm,A Dm";

    /// <summary>
    /// The bell climbs degrees 0 to 6 over the last chord, from D5 up two octaves to D7.
    /// </summary>
    public static Song Victory { get; } = new(Tempo: 132, Bars: 3, Loops: false, () =>
    [
        new Track(Instruments.Horn, 0, pan: -0.1f, room: 0.45f).Tune(0, FANFARE),
        new Track(Instruments.Horn, -4, pan: 0.35f, room: 0.5f).Chords(0, "D Bb,C", "A3", "x--xx--x").Chords(2, "D", "A3"),
        new Track(Instruments.Strings, -8, pan: -0.4f, room: 0.6f).Chords(0, FANFARE_CHORDS, "F4"),
        new Track(Instruments.Bell, -8, pan: 0.45f, room: 0.5f).Figure(2, "D", "D5", "0123456---------"),
        new Track(Instruments.Bass, -6, room: 0).Figure(0, "D Bb,C", "G1", "00").Figure(2, "D", "G1", "0"),
        new Track(() => Drums.Skin(73), -5).Beat(0, 2, "X..xX..x").Beat(2, 1, "X"),
        new Track(Drums.Snare, -12).Beat(0, 1, "X.xxX...x.x.X...").Beat(1, 1, "X..oooxoxxxxXxXX"),
        new Track(Drums.Cymbal, -11, pan: -0.3f).Beat(0, 1, "x").Beat(2, 1, "X"),
    ]);

    /// <summary>
    /// The bass pattern 00 puts one note on each half of the bar, so over Gm,A it plays G1, then
    /// A1. The lute's 543210 falls through Dm from A4 to D3.
    /// </summary>
    public static Song Defeat { get; } = new(Tempo: 84, Bars: 2, Loops: false, () =>
    [
        new Track(Instruments.Horn, 0, room: 0.55f).Tune(0, LAMENT),
        new Track(Instruments.Strings, -5, pan: 0.35f, room: 0.7f).Chords(0, LAMENT_CHORDS, "E3"),
        new Track(Instruments.Lute, -6, pan: -0.4f).Figure(1, "Dm", "D3", "543210----"),
        new Track(Instruments.Bass, -7, room: 0).Figure(0, "Gm,A", "G1", "00").Figure(1, "Dm", "G1", "0--."),
        new Track(() => Drums.Skin(73, 0.9f), -7, room: 0.4f).Beat(0, 1, "X.xo").Beat(1, 1, "X"),
        new Track(() => Drums.Gong(147, 3.5f), -12, pan: 0.2f).Beat(1, 1, "X"),
    ]);
}
