/*
 * Checks the table of shipped sounds against the ids declared in AudioID and those the heroes use,
 * then loads each clip and measures its samples.
 */
using Quantum.Zelvo;
using Vorlan.Addressable;
using Vorlan.Audio;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class SoundLibraryTests
{
    [Fact]
    public void EveryIdHasOneSoundAndTheHeroesNameNoOther()
    {
        var ids = typeof(AudioID).GetFields().Select(field => (string)field.GetValue(null)!).Where(id => id != AudioID.NONE).ToArray();

        // Sorted lists are compared rather than sets, so a duplicate fails as surely as a missing
        // or surplus entry.
        Assert.Equal(ids.Order(), AudioAssets.Sounds.Select(sound => sound.AudioId).Order());
        Assert.Empty(GameRules.Shipped.Heroes.AllHeroes.SelectMany(hero => hero.AudioIDs).Except(ids));
    }

    [Fact]
    public async Task EverySoundIsAudibleBelowFullScaleAndEndsAsItBegan()
    {
        await Parallel.ForEachAsync(AudioAssets.Sounds, async (sound, token) =>
        {
            var clip = (await AddressableUtil.LoadAssetAsync(sound.AudioAssetRef, token))!;
            var left = clip.Samples.ToArray().Where((_, i) => i % clip.Channels == 0).Select(sample => sample / 32768f).ToArray();
            // Only the first channel is measured. The seam is the jump between the last and first
            // sample, which a loop plays back to back.
            var (peak, seam) = (left.Max(MathF.Abs), MathF.Abs(left[0] - left[^1]));

            Assert.True(peak is > 0.25f and < 0.96f, $"[{sound.AudioId}] peaks at {peak}");
            Assert.True(seam < (sound.IsLoop ? 0.06f : 0.002f), $"[{sound.AudioId}] clicks by {seam}");
        });
    }
}
