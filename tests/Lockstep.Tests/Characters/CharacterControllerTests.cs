/*
 * Drives player figures around a Yard and checks where they come to rest. The expected places
 * follow from the Yard's measures: a figure has a radius of 1, so it stops 1 short of a wall's
 * face.
 */
namespace Vorlan.Lockstep.Tests;

public sealed class CharacterControllerTests
{
    private readonly Yard m_yard = new();

    [Fact]
    public void APlayerWalksThroughTriggersSlidesAlongAWallAndStopsWhenLetGo()
    {
        var player = m_yard.AddPlayer(-5, -6);
        m_yard.Add(Shape3DConfig.Sphere(2), new(-3, 1, -4), isTrigger: true);

        m_yard.Run(Frame.TICK_RATE, () => Controller(player).InputDirection = new FPVector3(1, 0, 1).Normalized);
        m_yard.Run(4);
        // The diagonal gives 8 / 1.414 = 5.66 a second on each axis: x goes from -5 to 0.66, while
        // z is held at -2 by the wall face at -1.
        m_yard.AssertAt(player, new(0.66m, 0, -2));

        m_yard.Run(Frame.TICK_RATE);
        m_yard.AssertAt(player, new(0.66m, 0, -2));
    }

    [Fact]
    public void AKinematicVelocityIsUndampedAndADynamicOneDiesAway()
    {
        var player = m_yard.AddPlayer(0, -10);

        Controller(player).SetKinematicVelocity(new(32, 0, 0));
        m_yard.Run(1);
        Assert.Equal(FP.Half, m_yard.PositionOf(player).X);

        Controller(player).Stop();
        Controller(player).DynamicVelocity = new(24, 0, 0);
        m_yard.Run(Frame.TICK_RATE);
        m_yard.AssertAt(player, new(1.5m, 0, -10));
        Assert.Equal(FPVector3.Zero, Controller(player).DynamicVelocity);
    }

    /// <summary>
    /// The rows write a place with room, one inside the middle wall, which is left by the nearer
    /// face, and one far outside, which ends 1 short of the outer wall at 20.
    /// </summary>
    [Theory]
    [InlineData(8, 3, -8, 8, -8)]
    [InlineData(0, 0, 0.5, 0, 2)]
    [InlineData(90, 0, -5, 19, -5)]
    public void AWriteToTheTransformHoldsAsFarAsThereIsRoom(int x, int y, decimal z, int endX, int endZ)
    {
        var player = m_yard.AddPlayer(0, -10);

        m_yard.PositionOf(player) = new(x, y, z);
        m_yard.Run(20);

        m_yard.AssertAt(player, new(endX, 0, endZ));
    }

    [Fact]
    public void AMovingSolidShovesAPlayerButNeverThroughAWall()
    {
        var player = m_yard.AddPlayer(0, -4);
        var ram = m_yard.Add(Shape3DConfig.Box(new(3, 3, 1)), new(0, 0, -8));

        // The ram covers 80 / 16 = 5 and ends with its front face at -2. That alone would push the
        // player to -1, but the wall holds it at -2.
        m_yard.Run(80, () => m_yard.PositionOf(ram).Z += FP.Ratio(1, 16));

        m_yard.AssertAt(player, new(0, 0, -2));
    }

    private ref CharacterController Controller(EntityRef player) => ref m_yard.Frame.Get<CharacterController>(player);
}
