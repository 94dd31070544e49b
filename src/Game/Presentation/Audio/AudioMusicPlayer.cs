/*
 * Plays the piece that m_musicType names, on enabling if m_playOnEnable is set, or when Play is
 * called. Without a music bank, Play only raises m_isWaitingForBank. OnUpdate then calls it again
 * each frame until the bank is there or the component is disabled.
 */
namespace Vorlan.Audio;

/// <summary>Starts a scene's music, as soon as the sound service is there to play it.</summary>
public sealed class AudioMusicPlayer : Component
{
    public MusicType m_musicType;
    public bool m_playOnEnable;

    private bool m_isWaitingForBank;

    public enum MusicType
    {
        MainMenu,
        GamePlay,
    }

    public void Play()
    {
        m_isWaitingForBank = AudioManager.Music is null;
        if (m_musicType == MusicType.MainMenu)
            AudioManager.Music?.MainMenu.Play();
        else if (m_musicType == MusicType.GamePlay)
            AudioManager.Music?.GamePlay.Play();
    }

    protected override void OnEnable()
    {
        if (m_playOnEnable)
            Play();
    }

    protected override void OnUpdate()
    {
        if (m_isWaitingForBank)
            Play();
    }

    protected override void OnDisable() => m_isWaitingForBank = false;
}
