namespace Vorlan.VFX;

/// <summary>One effect, from its request to its end. Once it has ended, its <see cref="Source"/> may be playing another.</summary>
public sealed class VFXData
{
    public required string VFXID { get; init; }

    public required VFXSystem Source { get; init; }

    /// <summary>Still waiting for its delay.</summary>
    public bool Standby { get; internal set; } = true;

    /// <summary>0 lasts until the effect ends by itself or is stopped.</summary>
    public float Duration { get; init; }

    public float Delay { get; init; }

    public Node? Parent { get; internal set; }

    /// <summary>With the rotation, relative to the parent, or to the world when there is none.</summary>
    public Vector3 LocalPosition { get; internal set; }

    public Quaternion LocalRotation { get; internal set; }

    public float Scale { get; init; }

    public bool HasParent => Parent is not null;

    public required CancellationTokenSource CancellationTokenSource { get; init; }

    /// <summary>Its instance has gone back to the pool and is no longer its own.</summary>
    public bool HasEnded { get; internal set; }
}
