/*
 * Starts effects through VFXManager, which answers later, and remembers the result so that it can
 * be stopped or asked about. While a play loads, its task sits in m_loading and m_data still holds
 * the play before it. When the task returns, the data moves over, unless a newer play has begun.
 */
namespace Vorlan.VFX;

/// <summary>How one visual effect is to be played. Stopping and asking concern its latest play.</summary>
public sealed class VFXEvent(string vfxId = VFXID.NONE)
{
    public string m_vfxId = vfxId;
    public float m_delay;
    public Vector3 m_positionOffset;
    public Vector3 m_rotationOffset;
    public float m_scale = 1;
    public float m_duration;

    private VFXData? m_data;
    private Task<VFXData?>? m_loading;

    public string VfxId => m_vfxId;
    public float Delay => m_delay;
    public Vector3 PositionOffset { get => m_positionOffset; set => m_positionOffset = value; }
    public Vector3 RotationOffset => m_rotationOffset;
    public float Scale => m_scale;
    public float Duration => m_duration;

    /// <summary>Null until a play has returned.</summary>
    public VFXData? Data => m_data;

    public void Play(Node parent) => PlayAsync(parent, m_positionOffset, m_rotationOffset, m_scale).Forget();

    public void Play(Vector3 position, Vector3 rotation, float scale) => PlayAsync(null, position, rotation, scale).Forget();

    /// <summary>An effect that is still loading is stopped as it arrives.</summary>
    public void Stop()
    {
        // Both are stopped, because during loading m_data may still be an earlier play that is
        // running.
        if (m_loading is { } loading)
            StopOnArrival(loading).Forget();
        VFXManager.StopVFX(m_data);
    }

    /// <summary>
    /// False during loading for a first play, during the delay, and after the end, when the source
    /// may already serve another effect.
    /// </summary>
    public bool IsPlaying() => m_data is { Standby: false, HasEnded: false } && m_data.Source.IsAlive() && m_data.Source.IsPlaying();

    private static async Task StopOnArrival(Task<VFXData?> loading) => VFXManager.StopVFX(await loading);

    private async Task PlayAsync(Node? parent, Vector3 position, Vector3 rotation, float scale)
    {
        var play = m_loading = VFXManager.PlayAsyncVFX(m_vfxId, parent, position, Rotations.Euler(rotation), scale, m_delay, m_duration);
        var data = await play;
        // If A is loading when B starts, A's answer finds B's task here and is not stored, so it
        // cannot overwrite B.
        if (m_loading == play)
            (m_data, m_loading) = (data, null);
    }
}
