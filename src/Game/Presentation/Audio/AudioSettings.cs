/*
 * Keeps a volume and a mute flag per sound type, with defaults of full volume and no mute, and can
 * check a set before use.
 */
namespace Vorlan.Audio;

public sealed class VolumeSettings
{
    public AudioType AudioType;
    public float Volume = 1;
    public bool IsMute;
}

/// <summary>The player's stored volumes, normally one for each <see cref="AudioType"/>.</summary>
public sealed class AudioSettings
{
    public required List<VolumeSettings> VolumeSettings;

    public static AudioSettings CreateDefault() =>
        new() { VolumeSettings = [.. Enum.GetValues<AudioType>().Select(type => new VolumeSettings { AudioType = type })] };

    /// <summary>
    /// A null list fails, an empty one passes; missing or repeated types are not looked for.
    /// </summary>
    internal bool IsWellFormed() =>
        VolumeSettings?.TrueForAll(entry => entry is not null && Enum.IsDefined(entry.AudioType) && float.IsFinite(entry.Volume)) ?? false;
}
