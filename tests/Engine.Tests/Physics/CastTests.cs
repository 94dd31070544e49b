/*
 * Casts rays and spheres at simple colliders whose distances can be worked out by hand. A radius
 * of 0 makes a sphere cast a ray, and a miss counts as distance 0 in the comparison.
 */
namespace Vorlan.Engine.Tests;

public sealed class CastTests
{
    /// <summary>
    /// The ball's near side is at 5 - 1 = 4, and the turned wall reaches from 9 to 11 in Z and 4 to
    /// either side in X. At x 1.2 a ray passes the ball, but radius 0.5 touches it at 5 - sqrt(1.5²
    /// - 1.2²) = 4.1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, ~0, "Ball", 4)]
    [InlineData(0, 0, 3.9f, ~0, null, 0)]
    [InlineData(0, 0, 20, 1, "Wall", 9)]
    [InlineData(1.2f, 0, 20, ~0, "Wall", 9)]
    [InlineData(1.2f, 0.5f, 20, ~0, "Ball", 4.1f)]
    [InlineData(4.2f, 0, 20, ~0, null, 0)]
    public void ACastFindsTheNearestColliderOnItsLayersButNotTheOneItStartsIn(
        float x, float radius, float reach, int layers, string? name, float distance)
    {
        using var host = new TestHost();
        // Surrounds the starts at x 0 and 1.2, so a cast that did not skip it would never reach
        // the others.
        new CapsuleCollider { Radius = 2, Height = 6 }.Spawn();
        new SphereCollider { Radius = 1 }.On(new Node("Ball") { LocalPosition = new(0, 0, 5), Layer = 3 }).Spawn();
        new BoxCollider { Size = new(2, 4, 8) }.On(new Node("Wall") { LocalPosition = new(0, 0, 10), LocalRotation = Rotations.Yaw(90) })
            .Spawn();

        var hit = Casts.Sphere(new Vector3(x, 0, 0), radius, Vector3.UnitZ, reach, layers);

        Assert.Equal(name, hit?.Collider.Node.Name);
        Assert.Equal(distance, hit?.Distance ?? 0, 0.01f);
    }

    [Fact]
    public void ARayFromTheFloorFindsTheFloor()
    {
        using var host = new TestHost();
        // The top face lies at Y 0, exactly where the ray starts, and must still count as a hit.
        new BoxCollider { Size = new(50, 2, 50), Center = -Vector3.UnitY }.Spawn();

        Assert.Equal(0, Casts.Ray(Vector3.Zero, -Vector3.UnitY, 1)!.Value.Distance, 0.01f);
    }
}
