namespace Vorlan.Engine;

/// <summary>Shakes the virtual camera on its node.</summary>
public sealed class CameraNoise : Component
{
    /// <summary>0 is still.</summary>
    public float Amplitude { get; set; }

    /// <summary>How far the view swings at an amplitude of 1.</summary>
    public float Degrees { get; set; } = 0.6f;

    /// <summary>Swings a second, roughly.</summary>
    public float Frequency { get; set; } = 24;

    internal Shot Shake(Shot shot)
    {
        var time = (float)(Time.Now % 3600) * Frequency;
        var swing = new Vector3(Noise.At(time, 0), Noise.At(time, 10), Noise.At(time, 20) / 2);
        return shot with { Rotation = shot.Rotation * Rotations.Euler(swing * Degrees * Amplitude) };
    }
}
