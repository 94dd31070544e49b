namespace Vorlan.Engine;

/// <summary>The ears for spatial sounds; the one enabled last counts. Without any, such sounds play centred and at full volume.</summary>
public sealed class SoundListener : Component
{
    /// <summary>No sound is in one ear only.</summary>
    private const float WIDEST_PAN = 0.75f;

    private static readonly List<SoundListener> s_enabled = [];

    /// <summary>Sounds fade only beyond this distance, so that all of an arena is heard from a camera high above it.</summary>
    public float FullVolumeDistance { get; set; } = 60;

    internal static SoundListener? Current => s_enabled.Count > 0 ? s_enabled[^1] : null;

    /// <summary>The gains of the left and the right ear; both are 1 for a near sound straight ahead.</summary>
    internal Vector2 Hear(Vector3 position)
    {
        var offset = position - Node.Position;
        var pan = Math.Clamp(Vector3.Dot(offset.Normalized(), Node.Right), -WIDEST_PAN, WIDEST_PAN);
        var nearness = FullVolumeDistance / MathF.Max(offset.Length(), FullVolumeDistance);
        return nearness * new Vector2(MathF.Sqrt(1 - pan), MathF.Sqrt(1 + pan));
    }

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);
}
