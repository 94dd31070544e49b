namespace Vorlan.Audio;

/// <summary>One sound, from its request to its end. Once it has ended, its <see cref="Source"/> may be playing another.</summary>
public sealed class AudioData
{
    public required string AudioID { get; init; }

    public required SoundClip Clip { get; init; }

    /// <summary>The library's volume for this sound.</summary>
    public float Volume { get; init; }

    public AudioType Type { get; init; }

    public required SoundSource Source { get; init; }

    public bool IsLoop { get; init; }

    /// <summary>In game time.</summary>
    public double EndTime { get; internal set; }

    /// <summary>0 lasts until the sound is stopped.</summary>
    public float Duration { get; init; }

    public float Delay { get; init; }

    public Node? Parent { get; init; }

    /// <summary>In the parent's space, or in the world's when there is no parent.</summary>
    public Vector3 LocalPosition { get; init; }

    public bool HasParent => Parent is not null;

    /// <summary>Still waiting for its delay.</summary>
    public bool Standby { get; internal set; } = true;

    public bool IsSpacial { get; init; }

    /// <summary>The pitch that it was played at.</summary>
    public float Intensity { get; init; }

    public required CancellationTokenSource CancellationTokenSource { get; init; }

    /// <summary>Its source has gone back to the pool and is no longer its own.</summary>
    internal bool HasEnded { get; set; }

    /// <summary>Counts the fades begun; only the latest may write the volume.</summary>
    internal int FadeCount { get; set; }
}
