/*
 * Renders an arrangement to interleaved stereo samples. Mix plays each track into a scratch wave,
 * levels it and adds it to both channels and a reverb feed; Render then loops or fades the result
 * and sets its loudness.
 */
namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>A piece of music: its tracks, balanced by their measured loudness and mixed to stereo in one hall.</summary>
public sealed record Song(float Tempo, int Bars, bool Loops, Func<Track[]> Arrangement)
{
    private const float HALL_SECONDS = 1.9f;

    /// <summary>How long the last notes may ring on.</summary>
    private const float TAIL_SECONDS = 3;

    private const float LOUDNESS = 0.16f;

    public float Seconds => Bars * BarSeconds + (Loops ? 0 : TAIL_SECONDS);

    private float BarSeconds => 4 * 60 / Tempo;

    public float[] Render()
    {
        var (left, right) = Mix(Bars * BarSeconds + TAIL_SECONDS);
        (left, right) = Loops ? (left.Looped(Seconds), right.Looped(Seconds)) : (left.Hold(0, 1), right.Hold(0, 1));
        return Loudness.Stereo(left, right, LOUDNESS);
    }

    private (Wave Left, Wave Right) Mix(float seconds)
    {
        var (left, right, hall, part) = (new Wave(seconds), new Wave(seconds), new Wave(seconds), new Wave(seconds));
        foreach (var track in Arrangement())
        {
            // One scratch wave serves all tracks, so the last one's notes must go before the next
            // is measured.
            Array.Clear(part.Samples);
            track.PlayInto(part, BarSeconds);
            var gain = track.Gain / Loudness.Typical(part);
            // The squares of both gains add up to 2 at any pan, which keeps the power even: 0
            // gives 1 and 1, 1 gives 0 and 1.41.
            left.MixIn(part, gain: gain * MathF.Sqrt(1 - track.Pan));
            right.MixIn(part, gain: gain * MathF.Sqrt(1 + track.Pan));
            hall.MixIn(part, gain: gain * track.Room);
        }

        Reverb.AddEchoes(hall, HALL_SECONDS, left, right);
        return (left, right);
    }
}
