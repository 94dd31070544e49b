namespace Vorlan.Lockstep;

/// <summary>Finds an entity's way on the map's navigation mesh. The target may be set anew on every tick at no cost.</summary>
public struct NavMeshPathfinder() : IComponent
{
    // While the straight way is blocked, a planned corner is trusted for this long.
    private const int REPATH_TICKS = 16;

    public bool IsActive = true;

    private FPVector2 m_corner;
    private int m_repathFrame;

    public FPVector3 Target { get; private set; }

    public bool HasTarget { get; private set; }

    /// <summary>A target off the mesh stands for the nearest walkable point.</summary>
    public void SetTarget(FPVector3 target)
    {
        Target = target;
        HasTarget = true;
    }

    /// <summary>Forgets the target and the path.</summary>
    public void Stop()
    {
        HasTarget = false;
        ForceRepath();
    }

    public void ForceRepath() => m_repathFrame = 0;

    /// <summary>The point to head for on the way between two walkable points.</summary>
    internal FPVector2 NextPoint(NavMesh mesh, FPVector2 from, FPVector2 goal, int frameNumber)
    {
        if (mesh.IsClear(from, goal))
        {
            ForceRepath();
            return goal;
        }

        if (frameNumber >= m_repathFrame || FPVector2.Distance(from, m_corner) <= NavMesh.CornerReach || !mesh.IsClear(from, m_corner))
        {
            m_corner = mesh.FirstCorner(from, goal);
            m_repathFrame = frameNumber + REPATH_TICKS;
        }

        return m_corner;
    }
}
