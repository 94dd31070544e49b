using System.Globalization;

namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>
/// One player's part in a <see cref="Song"/>, in bars of four beats counted from 0. A progression has one chord to a bar,
/// or two joined by a comma: "Dm Bb Gm,A Dm". A pattern divides one bar evenly among its characters.
/// </summary>
/// <param name="decibels">How loud it is while it plays, against the other tracks.</param>
/// <param name="pan">From -1, left, to 1.</param>
/// <param name="room">How much of it goes into the reverb.</param>
public sealed class Track(Instrument instrument, float decibels, float pan = 0, float room = 0.3f)
{
    private const int EIGHTHS = 8;

    /// <summary>Recordings of each note, played in turn, so that a repeated note does not sound like a machine.</summary>
    private const int TAKES = 3;

    private readonly List<Note> m_notes = [];

    public Track(Func<Wave> drum, float decibels, float pan = 0, float room = 0.2f) : this((_, _) => drum(), decibels, pan, room)
    {
    }

    public float Gain => MathF.Pow(10, decibels / 20);

    public float Pan => pan;

    public float Room => room;

    /// <summary>Plays "D4:3 A4:3 G4 F4 | -:2 ...": a note lasts an eighth, or as many as follow its colon; a dash rests.</summary>
    public Track Tune(int bar, string tune, int octaves = 0)
    {
        foreach (var (index, measure) in tune.Split('|').Index())
        {
            var eighths = 0f;
            foreach (var note in measure.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.Split(':')))
            {
                var length = note.Length > 1 ? float.Parse(note[1], CultureInfo.InvariantCulture) : 1;
                var strength = length > 1 ? 1 : 0.85f;
                if (note[0] != "-")
                    Add(bar + index + eighths / EIGHTHS, length / EIGHTHS, Pitch.Parse(note[0]) + octaves * Pitch.OCTAVE, strength);
                eighths += length;
            }

            if (eighths != EIGHTHS)
                throw new FormatException($"The bar [{measure}] has {eighths} eighths");
        }

        return this;
    }

    /// <summary>Plays whole chords above the floor note: held, or at each 'x' of the pattern and through its dashes.</summary>
    public Track Chords(int bar, string progression, string floor, string? pattern = null)
    {
        foreach (var (index, chords) in Bars(progression))
        {
            foreach (var (at, length, _) in Steps(pattern ?? new string('x', chords.Length)))
            {
                foreach (var pitch in chords[(int)(at * chords.Length)].Voicing(Pitch.Parse(floor)))
                    Add(bar + index + at, length, pitch, 1);
            }
        }

        return this;
    }

    /// <summary>Plays the chords' tones by <see cref="Chord.Tone">degree</see>, as in "0-2.3-2.": a dash holds, a dot rests.</summary>
    public Track Figure(int bar, string progression, string floor, string pattern)
    {
        foreach (var (index, chords) in Bars(progression))
        {
            foreach (var (at, length, degree) in Steps(pattern))
            {
                var isOnBeat = float.IsInteger(at * 4);
                var pitch = chords[(int)(at * chords.Length)].Tone(degree - '0', Pitch.Parse(floor));
                Add(bar + index + at, length, pitch, isOnBeat ? 1 : 0.8f);
            }
        }

        return this;
    }

    /// <summary>Drums a pattern for so many bars: 'X' is an accent, 'x' a stroke, 'o' a ghost note.</summary>
    public Track Beat(int bar, int bars, string pattern)
    {
        for (var index = 0; index < bars; index++)
        {
            foreach (var (at, _, stroke) in Steps(pattern))
                Add(bar + index + at, 0, 0, stroke switch { 'X' => 1, 'x' => 0.62f, _ => 0.32f });
        }

        return this;
    }

    public void PlayInto(Wave wave, float barSeconds)
    {
        var takes = new Dictionary<(int Pitch, float Length, int Take), Wave>();
        foreach (var (index, note) in m_notes.Index())
        {
            var key = (note.Pitch, note.Length, note.Length < 0.25f ? index % TAKES : 0);
            if (!takes.TryGetValue(key, out var take))
                takes[key] = take = instrument(Pitch.Frequency(note.Pitch), note.Length * barSeconds);

            // No player is exactly on time, or equally loud twice.
            wave.MixIn(take, note.Bar * barSeconds + Oscillators.Dice.Range(0, 0.005f), note.Strength * Oscillators.Dice.Range(0.92f, 1));
        }
    }

    private static IEnumerable<(int Index, Chord[] Chords)> Bars(string progression) =>
        progression.Split(' ').Select(bar => Array.ConvertAll(bar.Split(','), name => new Chord(name))).Index();

    private static IEnumerable<(float At, float Length, char Symbol)> Steps(string pattern) =>
        from step in pattern.Index()
        where step.Item is not ('.' or '-')
        let steps = 1 + pattern.Skip(step.Index + 1).TakeWhile(symbol => symbol == '-').Count()
        select ((float)step.Index / pattern.Length, (float)steps / pattern.Length, step.Item);

    private void Add(float bar, float length, int pitch, float strength) => m_notes.Add(new Note(bar, length, pitch, strength));

    private readonly record struct Note(float Bar, float Length, int Pitch, float Strength);
}
