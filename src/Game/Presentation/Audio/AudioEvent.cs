/*
 * Holds the play settings of one sound, hands them to AudioManager and remembers the result, so
 * that the sound can be stopped or asked about later. The Play overloads start without waiting:
 * they go through a virtual play method into Keep, which notes the pending task and then swaps it
 * for the sound that it yields. Stop therefore looks at both the pending task and the finished
 * data.
 */
namespace Vorlan.Audio;

/// <summary>How one sound is to be played. Stopping and asking concern its latest play.</summary>
public class AudioEvent(string audioId = Audio.AudioID.NONE)
{
    public string m_audioID = audioId;
    public float m_delay;
    public float m_duration;
    public float m_pitch = 1;
    public float m_volumeMultiplier = 1;
    public Vector3 m_positionOffset;

    private AudioData? m_data;
    private Task<AudioData?>? m_loading;

    public string AudioID
    {
        get => m_audioID;
        set => m_audioID = value;
    }

    public float Delay => m_delay;

    public float Duration => m_duration;

    public float Pitch => m_pitch;

    public float VolumeMultiplier => m_volumeMultiplier;

    public Vector3 PositionOffset => m_positionOffset;

    /// <summary>Null until a play has returned.</summary>
    public AudioData? Data => m_data;

    public void Play() => Play(Vector3.Zero);

    public void Play(Node parent) => PlayAsyncAudio(parent, m_positionOffset).Forget();

    /// <summary>The zero position gives a 2D sound.</summary>
    public void Play(Vector3 position) => PlayAsyncAudio(null, position).Forget();

    public void Play(float fadeInTime) => PlayAudioWithFadeIn(fadeInTime).Forget();

    public void Stop() => Stop(0);

    /// <summary>A sound that is still loading is stopped, or faded out, as it arrives.</summary>
    public void Stop(float fadeOutTime)
    {
        if (m_loading is { } loading)
            StopOnArrival(loading, fadeOutTime).Forget();
        AudioManager.StopAudioWithFadeOut(m_data, fadeOutTime).Forget();
    }

    /// <summary>
    /// The source alone cannot answer: after the end it goes back to the pool and may be playing
    /// another sound.
    /// </summary>
    public bool IsPlaying() => m_data is { Standby: false, HasEnded: false, Source.IsPlaying: true };

    protected virtual Task PlayAsyncAudio(Node? parent, Vector3 position) =>
        Keep(AudioManager.PlayAsyncAudio(m_audioID, parent, position, m_delay, m_duration, m_pitch, m_volumeMultiplier));

    /// <summary>
    /// Passes on only the id, the fade and the volume multiplier, so the sound is 2D, without delay
    /// and at pitch 1, whatever the other fields say.
    /// </summary>
    protected virtual Task PlayAudioWithFadeIn(float fadeInTime) =>
        Keep(AudioManager.PlayAudioWithFadeIn(m_audioID, fadeInTime, m_volumeMultiplier));

    protected async Task Keep(Task<AudioData?> play)
    {
        m_loading = play;
        var data = await play;
        // A later play may have replaced the task during the wait, and then its result is the one
        // to keep.
        if (m_loading == play)
            (m_data, m_loading) = (data, null);
    }

    private static async Task StopOnArrival(Task<AudioData?> loading, float fadeOutTime) =>
        await AudioManager.StopAudioWithFadeOut(await loading, fadeOutTime);
}
