namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>A hall made of eight delay lines that feed one another, darker with every echo.</summary>
public static class Reverb
{
    /// <summary>An inaudible offset that keeps dying feedback out of the denormal numbers, which are slow.</summary>
    public const float DENORMAL_GUARD = 1e-15f;

    private const float BRIGHTNESS = 0.55f;

    // In samples; primes, so that no two echoes coincide.
    private static readonly int[] s_delays = [1123, 1361, 1583, 1867, 2129, 2423, 2749, 3079];
    private static readonly int[] s_diffusions = [149, 223, 379, 557];

    /// <summary>The wave with its echoes, which take so many seconds to die.</summary>
    public static Wave InRoom(this Wave wave, float amount, float seconds = 1)
    {
        var room = wave.Lasting(wave.Seconds + seconds);
        AddEchoes(room.Copy() * amount, seconds, room, right: null);
        return room;
    }

    /// <summary>Adds the wave's echoes, which differ for each ear, to channels as long as itself.</summary>
    public static void AddEchoes(Wave wave, float seconds, Wave left, Wave? right)
    {
        var input = wave.HighPass(200).Samples;
        foreach (var delay in s_diffusions)
            Diffuse(input, delay);

        var lines = Array.ConvertAll(s_delays, delay => new float[delay]);
        var losses = Array.ConvertAll(s_delays, delay => MathF.Pow(0.001f, delay / (seconds * Wave.RATE)));
        var (heard, places) = (new float[lines.Length], new int[lines.Length]);
        for (var i = 0; i < input.Length; i++)
        {
            var sum = 0f;
            for (var line = 0; line < lines.Length; line++)
                sum += heard[line] += (lines[line][places[line]] * losses[line] - heard[line]) * BRIGHTNESS;
            for (var line = 0; line < lines.Length; line++)
            {
                lines[line][places[line]] = input[i] + DENORMAL_GUARD + heard[line] - 2 * sum / lines.Length;
                places[line] = places[line] + 1 == s_delays[line] ? 0 : places[line] + 1;
            }

            left.Samples[i] += (heard[0] - heard[2] + heard[5] - heard[7]) / 4;
            right?.Samples[i] += (heard[1] - heard[3] + heard[4] - heard[6]) / 4;
        }
    }

    // An all-pass filter: it smears a click into a wash without colouring it.
    private static void Diffuse(float[] samples, int delay)
    {
        const float FEEDBACK = 0.6f;
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var delayed = ref line[i % delay];
            var fed = samples[i] + DENORMAL_GUARD + delayed * FEEDBACK;
            (samples[i], delayed) = (delayed - fed * FEEDBACK, fed);
        }
    }
}
