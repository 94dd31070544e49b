namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>A major or minor triad, named like "Bb" or "F#m".</summary>
public readonly struct Chord(string name)
{
    /// <summary>Degree 0 is the first root at or above the floor; 1 is the third, 2 the fifth, 3 the next root, and so on.</summary>
    public int Tone(int degree, int floor) => Above(floor, Pitch.ClassOf(name)) + Interval(degree % 3) + degree / 3 * Pitch.OCTAVE;

    /// <summary>Each tone in the octave above the floor, so that the voices move little from chord to chord.</summary>
    public int[] Voicing(int floor) => [Above(floor, Tone(0, 0)), Above(floor, Tone(1, 0)), Above(floor, Tone(2, 0))];

    private static int Above(int floor, int pitch) => floor + ((pitch - floor) % Pitch.OCTAVE + Pitch.OCTAVE) % Pitch.OCTAVE;

    private int Interval(int degree) => degree switch
    {
        0 => 0,
        1 => name.EndsWith('m') ? 3 : 4,
        _ => 7,
    };
}
