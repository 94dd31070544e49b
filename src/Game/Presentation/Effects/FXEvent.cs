/*
 * Holds the settings of a paired effect and sound, and turns them into a new VFXEvent and
 * AudioEvent on every play. Both Play methods go through CreateEvents, which stores the new pair
 * in the fields that Stop and IsPlaying read. An earlier pair is no longer reachable from here
 * once it is replaced. Changed settings therefore take effect at the next play, not on one that is
 * running.
 */
using Vorlan.Audio;
using Vorlan.CharacterCreator;

namespace Vorlan.VFX;

/// <summary>A visual effect and a sound that play together. Stopping and asking concern the latest play.</summary>
public sealed class FXEvent(string vfxId = VFXID.NONE, string audioId = AudioID.NONE)
{
    public string m_vfxId = vfxId;
    public string m_audioId = audioId;
    public float m_delay;
    public float m_duration;
    public Vector3 m_positionOffset;
    public Vector3 m_rotationOffset;
    public float m_scale = 1;
    public float m_volumeMultiplier = 1;
    public bool m_useVariablePitch = true;
    public float m_pitch = 1;
    public Vector2 m_pitchVariableRange = new(0.75f, 1.25f);

    /// <summary>Dresses an effect that carries a <see cref="CharacterItem"/>.</summary>
    public CharacterSet? m_characterSet;

    private VFXEvent? m_vfxEvent;
    private AudioEvent? m_audioEvent;

    public string VFXId => m_vfxId;
    public string AudioId => m_audioId;
    public float Delay => m_delay;
    public float Duration { get => m_duration; set => m_duration = value; }
    public Vector3 PositionOffset => m_positionOffset;
    public Vector3 RotationOffset => m_rotationOffset;
    public float Scale { get => m_scale; set => m_scale = value; }
    public float VolumeMultiplier => m_volumeMultiplier;
    public bool UseVariablePitch => m_useVariablePitch;
    public float Pitch => m_pitch;
    public Vector2 PitchVariableRange => m_pitchVariableRange;
    public CharacterSet? CharacterSet { get => m_characterSet; set => m_characterSet = value; }
    public VFXEvent? VFXEvent => m_vfxEvent;
    public AudioEvent? AudioEvent => m_audioEvent;

    public void Play(Node parent)
    {
        // Delay, duration, scale and pitch are already set on the pair; the offsets and the volume
        // are added here because the play at a world position leaves them out.
        var (effect, sound) = CreateEvents();
        (effect.m_positionOffset, effect.m_rotationOffset) = (m_positionOffset, m_rotationOffset);
        (sound.m_positionOffset, sound.m_volumeMultiplier) = (m_positionOffset, m_volumeMultiplier);
        sound.Play(parent);
        effect.Play(parent);
        // Comes after Play, since a new effect has no data before it.
        Dress(effect);
    }

    /// <summary>At a place in the world, without this event's offsets, scale and volume.</summary>
    public void Play(Vector3 position, Vector3 rotation)
    {
        var (effect, sound) = CreateEvents();
        sound.Play(position);
        // The 1 takes the place of the scale that CreateEvents has set. Delay, duration and pitch
        // still apply.
        effect.Play(position, rotation, 1);
        Dress(effect);
    }

    /// <summary>Only the sound fades.</summary>
    public void Stop(float fadeOutTime = 0)
    {
        m_vfxEvent?.Stop();
        m_audioEvent?.Stop(fadeOutTime);
    }

    /// <summary>
    /// True while either half plays, so a long sound keeps it true after the effect has ended.
    /// </summary>
    public bool IsPlaying() => m_audioEvent?.IsPlaying() == true || m_vfxEvent?.IsPlaying() == true;

    /// <summary>The same settings, with plays of its own.</summary>
    public FXEvent Copy()
    {
        // A shallow clone: the settings are copied, but the character set is the same object. The
        // two play fields must be cleared, or stopping the copy would stop the original's play.
        var copy = (FXEvent)MemberwiseClone();
        (copy.m_vfxEvent, copy.m_audioEvent) = (null, null);
        return copy;
    }

    private (VFXEvent Effect, AudioEvent Sound) CreateEvents()
    {
        // Drawn once for each play, by default between 0.75 and 1.25, so that repeated sounds
        // differ. Without variable pitch the fixed value is used.
        var pitch = m_useVariablePitch ? Random.Shared.Range(m_pitchVariableRange.X, m_pitchVariableRange.Y) : m_pitch;
        m_vfxEvent = new VFXEvent(m_vfxId) { m_delay = m_delay, m_duration = m_duration, m_scale = m_scale };
        m_audioEvent = new AudioEvent(m_audioId) { m_delay = m_delay, m_duration = m_duration, m_pitch = pitch };
        return (m_vfxEvent, m_audioEvent);
    }

    private void Dress(VFXEvent effect)
    {
        // Does nothing without a character set, without data, or when the effect has no
        // CharacterItem among its children.
        if (m_characterSet is not null)
            effect.Data?.Source.Node.GetInChildren<CharacterItem>()?.LoadCharSet(m_characterSet);
    }
}
