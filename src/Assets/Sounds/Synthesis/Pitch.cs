namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>Notes as semitone numbers, with middle C ("C4") at 60.</summary>
public static class Pitch
{
    public const int OCTAVE = 12;

    public static float Frequency(int pitch) => 440 * MathF.Pow(2, (pitch - 69f) / OCTAVE);

    /// <summary>From a name such as "D4", "F#5" or "Bb3".</summary>
    public static int Parse(string note) => ClassOf(note) + OCTAVE * (note[^1] - '0' + 1);

    /// <summary>The semitones above C of the note that the name begins with.</summary>
    public static int ClassOf(string name) =>
        "C D EF G A B".IndexOf(name[0]) + name.ElementAtOrDefault(1) switch { '#' => 1, 'b' => -1, _ => 0 };
}
