namespace Vorlan.Audio;

/// <summary>The pool, the mixer group (of the same name) and the settings entry that a sound belongs to.</summary>
public enum AudioType
{
    MusicMaster,
    SoundMaster,
    SFX,
    UI,
    Ambience,
}
