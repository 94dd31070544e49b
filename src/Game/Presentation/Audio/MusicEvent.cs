namespace Vorlan.Audio;

/// <summary>A piece of music, drawn from its candidates at each play, that fades in while the piece before it fades out.</summary>
public sealed class MusicEvent : AudioEvent
{
    public string[] m_audioIDs = [];
    public float m_fadeInTime;

    /// <summary>For the piece that this one replaces.</summary>
    public float m_fadeOutTime;

    public IReadOnlyList<string> AudioIDs => m_audioIDs;

    protected override Task PlayAsyncAudio(Node? parent, Vector3 position)
    {
        TakeOver();
        return Keep(AudioManager.PlayAudioWithFadeIn(m_audioID, m_fadeInTime, m_volumeMultiplier, parent, position, m_delay, m_duration));
    }

    protected override Task PlayAudioWithFadeIn(float fadeInTime)
    {
        TakeOver();
        return Keep(AudioManager.PlayAudioWithFadeIn(m_audioID, fadeInTime));
    }

    private void TakeOver()
    {
        if (m_audioIDs.Length > 0)
            m_audioID = m_audioIDs[Random.Shared.Next(m_audioIDs.Length)];
        AudioManager.CurrentMusicEvent?.Stop(m_fadeOutTime);
        AudioManager.CurrentMusicEvent = this;
    }
}
