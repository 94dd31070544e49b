/*
 * Builds the audio manager from one process-wide list of sounds, a mixer and two banks that tie
 * interface and music events to sound ids. Manager is the way in: if there is an output device it
 * starts RenderAhead, which loads the clips in list order, and it returns without waiting for
 * them. The banks hold only ids, so an id named there also needs an entry in Sounds, where the
 * recipe behind it is given.
 */
using Vorlan.Addressable;
using Vorlan.Audio;

namespace Vorlan.Zelvo.Assets;

/// <summary>The sound service's template: its library, its mixer and its banks.</summary>
public static class AudioAssets
{
    /// <summary>In the order in which they are first needed. Shared by the whole process, so that no clip is rendered twice.</summary>
    public static IReadOnlyList<AudioLibraryEntry> Sounds { get; } =
    [
        Recipes.Music(AudioID.GRASSLANDS_MUSICTRACK, 0.5f, MenuTheme.Song),
        .. InterfaceSounds.Create(),
        .. HeroSounds.Create(),
        .. WeaponSounds.Create(),
        .. BarbarianAbilitySounds.Create(),
        .. ImperialAbilitySounds.Create(),
        Recipes.Music(AudioID.BATTLE_MUSIC_01_ALL, 0.34f, BarbarianTheme.Song),
        Recipes.Music(AudioID.BATTLE_MUSIC_02_ALL, 0.34f, ImperialTheme.Song),
        Recipes.Music(AudioID.BATTLE_MUSIC_WIN, 0.7f, ResultThemes.Victory),
        Recipes.Music(AudioID.BATTLE_MUSIC_DEFEAT, 0.55f, ResultThemes.Defeat),
        .. AmbientSounds.Create(),
    ];

    public static AudioManager Manager()
    {
        // Without a device nothing is loaded ahead, but the manager is put together in the same
        // way.
        if (SoundOutput.HasDevice)
            RenderAhead().Forget();
        return new AudioManager
        {
            m_audioLibrary = new AudioLibrary { m_audioEntries = [.. Sounds] },
            m_mixer = Mixer(),
            m_uiSoundBank = InterfaceBank(),
            m_musicBank = MusicBank(),
        };
    }

    // One clip at a time, which leaves the other cores to the game.
    private static async Task RenderAhead()
    {
        // The list order decides what is ready first: the menu song, then the interface. A load
        // that throws ends the loop, and the sounds after it are not loaded ahead.
        foreach (var sound in Sounds)
            await AddressableUtil.LoadAssetAsync(sound.AudioAssetRef);
    }

    private static Mixer Mixer()
    {
        // Kept in a local because the mixer and the three groups below must be given the same
        // instance; a new group in each place would leave them unconnected.
        var sounds = new MixerGroup(nameof(AudioType.SoundMaster));
        return new Mixer(
            new MixerGroup(nameof(AudioType.MusicMaster)),
            sounds,
            new MixerGroup(nameof(AudioType.SFX), sounds),
            new MixerGroup(nameof(AudioType.UI), sounds),
            new MixerGroup(nameof(AudioType.Ambience), sounds));
    }

    private static AudioUISoundBank InterfaceBank() => new()
    {
        m_buttonClick = new(AudioID.UI_CLICK),
        m_hoverEnter = new(AudioID.UI_HOVER),
        m_select = new(AudioID.UI_SELECT),
        m_confirm = new(AudioID.UI_CONFIRM),
        m_cancel = new(AudioID.UI_STOP),
        m_accepted = new(AudioID.UI_ACCEPT),
        m_rejected = new(AudioID.UI_REJECT),
        m_notification = new(AudioID.UI_NOTIFICATION),
        m_warning = new(AudioID.UI_WARNING),
        m_openMenu = new(AudioID.UI_OPEN),
        m_closeMenu = new(AudioID.UI_CLOSE),
        m_count = new(AudioID.UI_COUNT),
        m_endCount = new(AudioID.UI_END_COUNT),
    };

    /// <summary>
    /// Defeat and victory set no fade-in, so that time stays at the type's default.
    /// </summary>
    private static AudioMusicBank MusicBank() => new()
    {
        m_mainMenu = new() { m_audioIDs = [AudioID.GRASSLANDS_MUSICTRACK], m_fadeInTime = 0.5f, m_fadeOutTime = 0.5f },
        m_gamePlay = new()
        {
            m_audioIDs = [AudioID.BATTLE_MUSIC_01_ALL, AudioID.BATTLE_MUSIC_02_ALL],
            m_fadeInTime = 0.4f,
            m_fadeOutTime = 0.4f,
        },
        m_defeat = new() { m_audioIDs = [AudioID.BATTLE_MUSIC_DEFEAT], m_fadeOutTime = 0.25f },
        m_victory = new() { m_audioIDs = [AudioID.BATTLE_MUSIC_WIN], m_fadeOutTime = 0.15f },
    };
}
