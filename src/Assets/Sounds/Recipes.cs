using Vorlan.Audio;
using Vorlan.Zelvo.Assets.Synthesis;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// Turns recipes into rows of the library. All clips of a kind come out equally loud, so the volume alone places one in the mix.
/// </summary>
internal static class Recipes
{
    private const float EFFECT_LOUDNESS = 0.26f;

    /// <summary>How far a sharp sound's peak may be pushed into the rounding, to make it loud enough.</summary>
    private const float HIGHEST_PEAK = 1.4f;

    private const float AMBIENCE_LOUDNESS = 0.1f;

    public static AudioLibraryEntry Effect(string id, float seconds, float volume, Func<Wave> recipe) =>
        Row(id, volume, AudioType.SFX, isLoop: false, seconds, channels: 1, () => Master(recipe(), seconds));

    public static AudioLibraryEntry Interface(string id, float seconds, float volume, Func<Wave> recipe) =>
        Effect(id, seconds, volume, recipe) with { AudioType = AudioType.UI };

    /// <summary>Each ear gets a rendering of its own, and what runs past the end comes round again at the start.</summary>
    public static AudioLibraryEntry Ambience(string id, float seconds, float volume, Func<Wave> recipe) =>
        Row(id, volume, AudioType.Ambience, isLoop: true, seconds, channels: 2, () =>
            Loudness.Stereo(recipe().Looped(seconds), recipe().Looped(seconds), AMBIENCE_LOUDNESS));

    public static AudioLibraryEntry Music(string id, float volume, Song song) =>
        Row(id, volume, AudioType.MusicMaster, song.Loops, song.Seconds, channels: 2, song.Render);

    private static AudioLibraryEntry Row(
        string id, float volume, AudioType type, bool isLoop, float seconds, int channels, Func<float[]> render)
    {
        var clip = new SoundClip(seconds, channels, () =>
        {
            Oscillators.Reseed(id.Sum(letter => letter));
            return render();
        });
        return new AudioLibraryEntry(id, volume, type, isLoop, new AssetReference<SoundClip>(clip.LoadAsync));
    }

    private static float[] Master(Wave recipe, float seconds)
    {
        var wave = recipe.Lasting(seconds).HighPass(35).Hold(0.0005f, seconds / 5);
        var gain = MathF.Min(EFFECT_LOUDNESS / Loudness.Loudest(wave), HIGHEST_PEAK / wave.Peak);
        return wave.Map(sample => Loudness.RoundOff(sample * gain)).Samples;
    }
}
