/*
 * Turns the player's volume and mute choices into decibels on the mixer's master groups, and keeps
 * them in Preferences as JSON. Settings are stored by AudioType, and VOLUME_MAP leads each type to
 * its master. The setters need a live instance: they change the stored setting, then the mixer,
 * then save. LoadSettings replays the stored settings through them.
 */
namespace Vorlan.Audio;

// The player sets two levels, music and sound. The types that share one overwrite each other: the last write wins.
public sealed partial class AudioManager
{
    private const string AUDIO_SETTINGS_KEY = "AudioSettings";
    private const float VOLUME_LOG_MULTIPLIER = 20;
    private const float MUTE_VOLUME = 0.0001f;

    /// <summary>
    /// MasterOf throws for a type that is missing here, so a new AudioType needs a row.
    /// </summary>
    private static readonly Dictionary<AudioType, AudioType> VOLUME_MAP = new()
    {
        [AudioType.MusicMaster] = AudioType.MusicMaster,
        [AudioType.SoundMaster] = AudioType.SoundMaster,
        [AudioType.SFX] = AudioType.SoundMaster,
        [AudioType.UI] = AudioType.SoundMaster,
        [AudioType.Ambience] = AudioType.SoundMaster,
    };

    /// <summary>
    /// GetNames orders the names by value and the groups are indexed by (int)type, so the enum's
    /// values must run from 0 without gaps.
    /// </summary>
    private readonly string[] m_mixerGroupNames = Enum.GetNames<AudioType>();
    private MixerGroup?[] m_mixerGroups = [];
    private AudioSettings m_audioSettings = AudioSettings.CreateDefault();

    public static float GetVolume(AudioType type) => FindSettings(type)?.Volume ?? 0;

    public static void SetVolume(AudioType type, float volume)
    {
        if (FindSettings(type) is not { } settings)
            return;

        settings.Volume = MathF.Max(volume, MUTE_VOLUME);
        MasterOf(type)?.Decibels = ToDecibels(volume);
        SaveSettings();
    }

    /// <summary>A volume of nothing reads as muted too.</summary>
    public static bool IsMute(AudioType type) => MasterOf(type)?.Decibels <= ToDecibels(MUTE_VOLUME);

    public static void SetMute(AudioType type, bool isMute)
    {
        if (FindSettings(type) is not { } settings)
            return;

        settings.IsMute = isMute;
        MasterOf(type)?.Decibels = ToDecibels(isMute ? MUTE_VOLUME : settings.Volume);
        SaveSettings();
    }

    public static void SaveSettings()
    {
        if (s_instance is not null)
            Preferences.SetString(AUDIO_SETTINGS_KEY, Json.Write(s_instance.m_audioSettings, indented: true));
    }

    public static void LoadSettings()
    {
        if (s_instance is null)
            return;

        if (!Json.TryRead<AudioSettings>(Preferences.GetString(AUDIO_SETTINGS_KEY), out var stored) || !stored.IsWellFormed())
            stored = AudioSettings.CreateDefault();
        // Comes before the loop, since the setters find their settings through the instance.
        s_instance.m_audioSettings = stored;
        foreach (var settings in stored.VolumeSettings)
        {
            // The mute has to come second, because SetVolume writes its level to the mixer
            // whatever IsMute says.
            SetVolume(settings.AudioType, settings.Volume);
            SetMute(settings.AudioType, settings.IsMute);
        }
    }

    /// <summary>
    /// The floor keeps the logarithm finite: 1 gives 0 dB, 0.5 about -6, and 0 is raised to 0.0001,
    /// which gives -80.
    /// </summary>
    private static float ToDecibels(float volume) => VOLUME_LOG_MULTIPLIER * MathF.Log10(MathF.Max(volume, MUTE_VOLUME));

    private static VolumeSettings? FindSettings(AudioType type) =>
        s_instance?.m_audioSettings.VolumeSettings.Find(settings => settings.AudioType == type);

    private static MixerGroup? MasterOf(AudioType type) => s_instance?.m_mixerGroups[(int)VOLUME_MAP[type]];

    private void FindMixerGroups() => m_mixerGroups = Array.ConvertAll(m_mixerGroupNames, m_mixer.Find);
}
