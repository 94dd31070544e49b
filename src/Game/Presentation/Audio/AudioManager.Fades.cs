/*
 * Moves a sound's volume frame by frame, to bring it in, take it out or swap one sound for
 * another. The work is done by Fade, which raises the sound's FadeCount and gives up once the
 * sound has ended or a later fade has raised it again. A fade-out stops the sound only if its own
 * fade ran to the end.
 */
namespace Vorlan.Audio;

// Fades run in game time.
public sealed partial class AudioManager
{
    public static async Task<AudioData?> PlayAudioWithFadeIn(
        string audioId, float fadeDuration, float fadeToVolumeMultiplier = 1, Node? parent = null, Vector3 localPosition = default,
        float delayTime = 0, float duration = 0)
    {
        var data = await PlayAsyncAudio(audioId, parent, localPosition, delayTime, duration);
        if (data is not null)
            Fade(data, 0, data.Volume * fadeToVolumeMultiplier, fadeDuration).Forget();
        return data;
    }

    public static async Task StopAudioWithFadeOut(AudioData? data, float fadeDuration)
    {
        // Starts from the present volume, so a fade-in that is cut short turns down from where it
        // was, without a jump.
        if (data is { HasEnded: false } && await Fade(data, data.Source.Volume, 0, fadeDuration))
            StopAudio(data);
    }

    public static void StopAudioWithFadeOut(string audioId, float fadeDuration)
    {
        foreach (var data in FindActive(audioId))
            StopAudioWithFadeOut(data, fadeDuration).Forget();
    }

    public static void CrossFade(
        string fromAudioId, string toAudioId, float fadeDuration, float fadeToVolumeMultiplier = 1, Node? parent = null,
        Vector3 localPosition = default)
    {
        // The fade-out picks its sounds before the new one starts, so fading an id into itself
        // does not catch the new sound.
        StopAudioWithFadeOut(fromAudioId, fadeDuration);
        PlayAudioWithFadeIn(toAudioId, fadeDuration, fadeToVolumeMultiplier, parent, localPosition).Forget();
    }

    /// <summary>False when it was cut short, by the sound's end or by a later fade.</summary>
    private static async Task<bool> Fade(AudioData data, float from, float to, float fadeDuration)
    {
        var fade = ++data.FadeCount;
        for (var elapsed = 0f; !data.HasEnded && data.FadeCount == fade; elapsed += Time.Delta)
        {
            // With a duration of 1 and frames of 0.25, elapsed is 0, 0.25, 0.5, 0.75 and 1: the
            // final volume is written before the return.
            data.Source.Volume = float.Lerp(from, to, Maths.Progress(elapsed, fadeDuration));
            if (elapsed >= fadeDuration)
                return true;

            await Waits.NextFrame();
        }

        return false;
    }
}
