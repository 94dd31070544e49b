/*
 * Builds each arena in turn and checks it by rays and by pictures. Rays from the hero starts prove
 * that there is ground below and a wall beyond, and photographs from both ends count pixels that
 * nothing covers.
 */
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.WindowTests;

public sealed class SceneryTests
{
    [Fact]
    public void EveryArenaIsWalledInAndFillsThePictureFromBothEnds()
    {
        using var game = TestGame.Empty(window: true);
        var camera = new Camera { Background = Color.Clear }.Spawn();
        foreach (var stage in StageCatalogue.All)
        {
            var scenery = StageScenery.For(stage).Spawn();
            game.PlayFor(3);
            foreach (var start in HeroStarts(stage).Select(start => start + Vector3.UnitY))
            {
                // The start was raised by 1, so the ground must be 1 below it, within 0.01. A miss
                // throws on the null value.
                Assert.Equal(1, Casts.Ray(start, -Vector3.UnitY, 5, LayerMasks.s_ground)!.Value.Distance, 0.01f);
                Assert.Equal("Environment", Casts.Ray(start, new Vector3(1, 0, 1), 90)?.Collider.Node.Tag);
            }

            foreach (var end in new[] { 1, -1 })
            {
                camera.Node.Position = new Vector3(0, 46, 48 * end);
                camera.Node.LookAt(Vector3.UnitZ * 2 * end);
                // Each pixel is four bytes with alpha last. The background is clear, so an alpha
                // below 128 means that no scenery covers the pixel.
                var gaps = camera.Photograph(128, 72).Pixels.Chunk(4).Count(pixel => pixel[3] < 128);
                Assert.True(gaps == 0, $"{stage.Name} has {gaps} gaps");
            }

            game.Shot($"scenery-{stage.Name.Replace(' ', '-').ToLowerInvariant()}");
            // Removed before the next arena is spawned, or its walls could hide that one's gaps.
            scenery.Destroy();
        }

        Assert.Empty(game.LoggedErrors);
    }

    private static IEnumerable<Vector3> HeroStarts(StageSettings stage)
    {
        // Two lookups are needed: the first finds the map, the second the custom data that the map
        // refers to.
        var assets = GameRules.Shipped.Assets;
        return ((MapCustomDataZelvo)assets.Find(assets.Find(stage.Map).UserAsset)).HeroSpawnPoints.Select(point =>
            point.Position.ToVector3());
    }
}
