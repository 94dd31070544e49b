/*
 * Checks the yard's navigation mesh and the agents that walk on it. Walkable ground ends 1 short
 * of a wall's face, the radius of a figure, so the middle wall keeps agents out between z -2 and
 * 2.
 */
namespace Vorlan.Lockstep.Tests;

public sealed class NavigationTests
{
    private readonly Yard m_yard = new();

    [Fact]
    public void TheGridHoldsTheObstaclesAndTheMeshDoesNot()
    {
        var mesh = m_yard.Frame.Map.GetNavMesh("Floor");
        var inWall = new FPVector3(0, 3, 0.5m);

        Assert.Equal(inWall, mesh.ClampToGrid(inWall));
        Assert.False(mesh.Contains(inWall));
        Assert.Equal(new FPVector3(0, 0, 2), mesh.ClosestPoint(inWall));
        Assert.True(mesh.Contains(mesh.ClampToGrid(new(50, 0, -50))));
    }

    /// <summary>
    /// The tick count limits the detour: in the first row the way round the east end is about 17.4
    /// long, round the west end about 21. The other rows aim into the wall, start inside it, and
    /// aim outside the yard.
    /// </summary>
    [Theory]
    [InlineData(1, -5, 1, 5, 1, 5, 155)]
    [InlineData(0, -2, 0, 0.5, 0, 2, 165)]
    [InlineData(0, 0.5, 17, 17, 17, 17, 210)]
    [InlineData(-10, -10, -10, -90, -10, -19, 85)]
    public void AnAgentTakesAShortWayToTheNearestWalkablePoint(int x, decimal z, int toX, decimal toZ, int endX, int endZ, int ticks)
    {
        var agent = m_yard.AddAgent(x, z);

        m_yard.Run(ticks, () => m_yard.Frame.Get<NavMeshPathfinder>(agent).SetTarget(new(toX, 0, toZ)));

        m_yard.AssertAt(agent, new(endX, 0, endZ));
    }

    [Fact]
    public void AgentsThatMeetHeadOnPassEachOther()
    {
        var (west, east) = (m_yard.AddAgent(-8, -10), m_yard.AddAgent(8, -10));
        m_yard.Frame.Get<NavMeshPathfinder>(west).SetTarget(m_yard.PositionOf(east));
        m_yard.Frame.Get<NavMeshPathfinder>(east).SetTarget(m_yard.PositionOf(west));

        // Both walk the same line in opposite directions, so they have to swerve and still end
        // where the other began.
        m_yard.Run(150);

        m_yard.AssertAt(west, new(8, 0, -10));
        m_yard.AssertAt(east, new(-8, 0, -10));
    }
}
