/*
 * Checks the nav mesh of every shipped map against its spawn points and against 2000 sampled
 * positions, with one theory case per map name.
 */
namespace Quantum.Tests;

public sealed class ArenaTests
{
    public static TheoryData<string> Arenas => [.. GameRules.Shipped.Assets.All<Map>().Select(map => map.Name)];

    [Theory]
    [MemberData(nameof(Arenas))]
    public void EveryPointIsWalkableAndTheTwoSidesAreAlike(string arena)
    {
        var map = GameRules.Shipped.Assets.Find<Map>(arena);
        var points = (MapCustomDataZelvo)GameRules.Shipped.Assets.Find(map.UserAsset);
        var mesh = map.GetNavMesh(GameUtils.NAVMESH_NAME);

        Assert.All(points.HeroSpawnPoints, point => Assert.True(mesh.Contains(point.Position), $"{point.PositionId}"));
        Assert.All(points.ItemSpawnPoints, point => Assert.True(mesh.Contains(point.Position), $"{point.Position}"));
        // The sides match by a half turn about the origin: an item at (3, 0, 5) needs another at
        // (-3, 0, -5).
        Assert.All(points.ItemSpawnPoints, point => Assert.Contains(points.ItemSpawnPoints, other => other.Position == -point.Position));

        var random = new SeededRandom(1);
        // The fixed seed repeats the points on each run; the query is lazy, so enumerating it
        // twice would draw different ones.
        var samples = Enumerable.Range(0, 2000).Select(_ => new FPVector3(random.Next(-30m, 30m), 0, random.Next(-30m, 30m)));
        Assert.All(samples, sample =>
        {
            Assert.Equal(mesh.Contains(sample), mesh.Contains(-sample));
            Assert.True(mesh.Contains(mesh.ClosestPoint(sample)), $"{sample}");
        });
    }
}
