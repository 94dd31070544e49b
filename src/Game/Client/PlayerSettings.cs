/*
 * Keeps one stored record of switches and pushes its values into the audio, the menu settings and
 * the client's data. OnStart loads and applies the record once. The Set methods for sound, music
 * and HUD apply a value without touching the record, so a change lasts only if
 * SetSettingsScreenData replaces the record before PerformSave writes it.
 */
using Quantum.Zelvo;
using Vorlan.Audio;
using Vorlan.UI;

namespace Vorlan.Zelvo;

/// <summary>The player's switches as they are stored.</summary>
public record struct SettingsScreenData(bool SoundFxEnabled, bool MusicEnabled, int HudVariation);

/// <summary>The service that loads and saves the player's switches, and applies them to the sound and the HUD.</summary>
public sealed class PlayerSettings : Component
{
    private const string SETTINGS_KEY = "SettingsScreenData";

    private static PlayerSettings? s_instance;

    public required UIMenuSettings m_uiMenuSettings;

    private SettingsScreenData m_settingsScreenData;

    public static PlayerSettings? Instance => s_instance;

    public SettingsScreenData SettingsScreenData => m_settingsScreenData;

    public void PerformLoad()
    {
        AudioManager.LoadSettings();
        // If the stored text cannot be read, sound and music start on and the HUD value is 0,
        // which the last call below turns into HudVariation.Right; any other number gives Left.
        if (!Json.TryRead(Preferences.GetString(SETTINGS_KEY), out m_settingsScreenData))
            m_settingsScreenData = new SettingsScreenData(SoundFxEnabled: true, MusicEnabled: true, HudVariation: 0);
        SetSound(m_settingsScreenData.SoundFxEnabled);
        SetMusic(m_settingsScreenData.MusicEnabled);
        SetUiVariation(m_settingsScreenData.HudVariation == 0);
    }

    public void PerformSave()
    {
        AudioManager.SaveSettings();
        Preferences.SetString(SETTINGS_KEY, Json.Write(m_settingsScreenData));
    }

    /// <summary>
    /// Off sets the master volume to 0 but leaves SoundVolume alone, so switching on again brings
    /// back the chosen loudness.
    /// </summary>
    public void SetSound(bool on)
    {
        AudioManager.SetVolume(AudioType.SoundMaster, on ? m_uiMenuSettings.SoundVolume : 0);
        m_uiMenuSettings.SoundFX = on;
    }

    public void SetMusic(bool on)
    {
        AudioManager.SetVolume(AudioType.MusicMaster, on ? m_uiMenuSettings.MusicVolume : 0);
        m_uiMenuSettings.Music = on;
    }

    /// <summary>
    /// Without a client the assignment is skipped and the choice is not kept for later.
    /// </summary>
    public void SetUiVariation(bool controlsOnRight) =>
        Client.Instance?.Data.HudVariation = controlsOnRight ? HudVariation.Right : HudVariation.Left;

    public void SetSettingsScreenData(SettingsScreenData data) => m_settingsScreenData = data;

    protected override void OnCreate()
    {
        if (s_instance is null)
            s_instance = this;
        else
            Node.Destroy();
    }

    protected override void OnStart() => PerformLoad();

    protected override void OnDestroy()
    {
        // A duplicate destroyed in OnCreate must not clear the reference to the instance that
        // stays.
        if (s_instance == this)
            s_instance = null;
    }
}
