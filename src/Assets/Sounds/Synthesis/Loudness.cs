namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>
/// Measures sound roughly as an ear would, so that recipes are balanced by their volume alone and not by their ingredients.
/// </summary>
public static class Loudness
{
    /// <summary>The ear sums up about this many seconds.</summary>
    private const float MOMENT = 0.15f;

    private const float KNEE = 0.65f;
    private const float CEILING = 0.95f;

    /// <summary>The weighted root mean square of the loudest moment.</summary>
    public static float Loudest(Wave wave) => MathF.Sqrt(PowerOfMoments(wave).Max());

    /// <summary>The same over all the moments in which something is playing.</summary>
    public static float Typical(Wave wave)
    {
        var powers = PowerOfMoments(wave);
        var gate = powers.Max() / 30;
        return MathF.Sqrt(powers.Where(power => power >= gate).Average());
    }

    /// <summary>The two channels interleaved, and brought to that typical loudness.</summary>
    public static float[] Stereo(Wave left, Wave right, float loudness)
    {
        var gain = 2 * loudness / (Typical(left) + Typical(right));
        var interleaved = new float[2 * left.Samples.Length];
        for (var i = 0; i < interleaved.Length; i++)
            interleaved[i] = RoundOff((i % 2 == 0 ? left : right).Samples[i / 2] * gain);
        return interleaved;
    }

    /// <summary>Leaves all but the highest peaks as they are, and those below full scale.</summary>
    public static float RoundOff(float sample) => MathF.Abs(sample) <= KNEE
        ? sample
        : MathF.CopySign(KNEE + (CEILING - KNEE) * MathF.Tanh((MathF.Abs(sample) - KNEE) / (CEILING - KNEE)), sample);

    private static float[] PowerOfMoments(Wave wave)
    {
        const float BASS_CUT = MathF.Tau * 120 / Wave.RATE;
        const float PRESENCE = MathF.Tau * 1500 / Wave.RATE;
        var moment = SoundClip.FramesIn(MOMENT);
        var powers = new float[wave.Samples.Length / moment + 1];
        float bass = 0, body = 0;
        for (var i = 0; i < wave.Samples.Length; i++)
        {
            var sample = wave.Samples[i] + Reverb.DENORMAL_GUARD;
            bass += (sample - bass) * BASS_CUT;
            body += (sample - body) * PRESENCE;
            var weighted = sample - bass + 0.7f * (sample - body);
            powers[i / moment] += weighted * weighted / moment;
        }

        return powers;
    }
}
