namespace Vorlan.Engine.Platform;

/// <summary>
/// Tells when drawing has fallen behind. Smooth edges take a quarter of a software renderer's frame, and a player is better off
/// without them than with a picture that stutters.
/// </summary>
internal sealed class DrawingPace
{
    private const float TOO_SLOW = 1 / 38f;

    /// <summary>So far from the other limit that what is given up or taken back never tips the balance again.</summary>
    private const float TIME_TO_SPARE = 1 / 55f;

    private const float WEIGHT_OF_A_FRAME = 0.05f;

    private float m_averageSeconds;

    public bool IsBehind { get; private set; }

    public void Note(float seconds)
    {
        // One stall, such as a scene's first frame, says nothing about the pace.
        m_averageSeconds = float.Lerp(m_averageSeconds, MathF.Min(seconds, 2 * TOO_SLOW), WEIGHT_OF_A_FRAME);
        IsBehind = m_averageSeconds > (IsBehind ? TIME_TO_SPARE : TOO_SLOW);
    }
}
