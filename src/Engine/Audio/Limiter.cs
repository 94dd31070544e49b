namespace Vorlan.Engine;

/// <summary>Ducks the mix while it is too loud and rounds off the peaks that come too fast for that, so that nothing ever clips.</summary>
internal sealed class Limiter
{
    private const float THRESHOLD = 0.8f;
    private const float CEILING = 0.98f;
    private const float ATTACK = 1 / (0.0005f * SoundOutput.SAMPLE_RATE);
    private const float RELEASE = 1 / (0.15f * SoundOutput.SAMPLE_RATE);

    private float m_level = THRESHOLD;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(THRESHOLD, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
            m_level += (peak - m_level) * (peak > m_level ? ATTACK : RELEASE);
            frame *= THRESHOLD / m_level;
            frame = new Vector2(RoundOff(frame.X), RoundOff(frame.Y));
        }
    }

    private static float RoundOff(float sample)
    {
        const float KNEE = CEILING - THRESHOLD;
        var excess = MathF.Abs(sample) - THRESHOLD;
        return excess <= 0 ? sample : MathF.CopySign(THRESHOLD + KNEE * MathF.Tanh(excess / KNEE), sample);
    }
}
