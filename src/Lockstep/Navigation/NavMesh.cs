namespace Vorlan.Lockstep;

/// <summary>
/// The ground on which a walker's centre may be: the map's grid, less its static solids grown by the walker's radius.
/// It is baked once, with the length of the shortest walk between any two of its corners, and only read afterwards.
/// </summary>
public sealed class NavMesh
{
    /// <summary>How near to a corner a walker must come before it heads for the next one.</summary>
    internal static readonly FP CornerReach = 0.3m;

    // A walker that leans on a wall must still count as on the mesh, whatever the rounding.
    private static readonly FP s_tolerance = 0.1m;
    private static readonly FP s_cornerMargin = 0.3m;
    private static readonly FP s_unreachable = FP.UsableMax;

    private const int MAX_PUSHES = 4;

    public required string Name;

    /// <summary>The width and depth of the grid between its walls, centred on the origin.</summary>
    public required FPVector2 Size;

    public FP AgentRadius = 1;

    private Footprint[] m_solids = [];
    private FPVector2[] m_corners = [];
    private FP[] m_walks = [];

    private FP Clearance => AgentRadius - s_tolerance;

    /// <summary>Moves a position inside the outer walls. It may still be inside an obstacle, and keeps its height.</summary>
    public FPVector3 ClampToGrid(FPVector3 position)
    {
        var clamped = Clamp(position.XZ, AgentRadius - s_tolerance / 2);
        return new(clamped.X, position.Y, clamped.Y);
    }

    /// <summary>Whether there is walkable ground under a position.</summary>
    public bool Contains(FPVector3 position) => Contains(position.XZ);

    /// <summary>The nearest walkable point on the ground.</summary>
    public FPVector3 ClosestPoint(FPVector3 position) => ClosestPoint(position.XZ).XOY;

    internal void Bake(MapEntity[] entities, AssetCheck check)
    {
        check.That(AgentRadius > s_tolerance, nameof(AgentRadius), $"must be above {s_tolerance}");
        check.That(FPMath.Min(Size.X, Size.Y) > AgentRadius * 2, nameof(Size), "must leave room for a walker");
        m_solids = [.. StaticSolids(entities)];
        m_corners = [.. m_solids.SelectMany(solid => solid.Corners(AgentRadius + s_cornerMargin)).Where(Contains)];
        m_walks = [.. m_corners.SelectMany(_ => m_corners, (a, b) => IsClear(a, b) ? FPVector2.Distance(a, b) : s_unreachable)];

        var count = m_corners.Length;
        for (var via = 0; via < count; via++)
        {
            for (var from = 0; from < count; from++)
            {
                var walks = m_walks.AsSpan(from * count, count);
                for (var to = 0; to < count; to++)
                    walks[to] = FPMath.Min(walks[to], walks[via] + m_walks[via * count + to]);
            }
        }
    }

    internal FPVector2 ClosestPoint(FPVector2 point)
    {
        var moved = point;
        for (var i = 0; i < MAX_PUSHES; i++)
        {
            moved = Clamp(moved, AgentRadius);
            if (Contains(moved))
                return moved;

            foreach (ref readonly var solid in m_solids.AsSpan())
            {
                if (solid.Overlaps(moved, AgentRadius, out var push))
                    moved += push;
            }
        }

        // The point is wedged between solids that push it to and fro.
        return Contains(moved) ? moved : ClosestCorner(point);
    }

    internal bool IsClear(FPVector2 from, FPVector2 to)
    {
        var clearance = Clearance;
        foreach (ref readonly var solid in m_solids.AsSpan())
        {
            if (solid.Blocks(from, to, clearance))
                return false;
        }

        return true;
    }

    /// <summary>The first corner of the shortest walk between two walkable points; the goal itself when no corner leads there.</summary>
    internal FPVector2 FirstCorner(FPVector2 from, FPVector2 goal)
    {
        var count = m_corners.Length;
        Span<(int Corner, FP Length)> lastLegs = stackalloc (int, FP)[count];
        var lastLegCount = 0;
        for (var i = 0; i < count; i++)
        {
            if (IsClear(m_corners[i], goal))
                lastLegs[lastLegCount++] = (i, FPVector2.Distance(m_corners[i], goal));
        }

        var (best, shortest) = (goal, s_unreachable);
        for (var i = 0; i < count; i++)
        {
            var firstLeg = FPVector2.Distance(from, m_corners[i]);
            if (firstLeg <= CornerReach || firstLeg >= shortest)
                continue;

            var rest = s_unreachable;
            foreach (var (corner, length) in lastLegs[..lastLegCount])
                rest = FPMath.Min(rest, m_walks[i * count + corner] + length);

            if (firstLeg + rest < shortest && IsClear(from, m_corners[i]))
                (best, shortest) = (m_corners[i], firstLeg + rest);
        }

        return best;
    }

    private static IEnumerable<Footprint> StaticSolids(MapEntity[] entities)
    {
        foreach (var entity in entities)
        {
            if (entity.Components.TryGet<PhysicsCollider3D>(out var collider) && collider is { IsStatic: true, IsTrigger: false }
                && entity.Components.TryGet<Transform3D>(out var transform) && Walker.RisesAboveFloor(collider.VolumeAt(transform).Bounds))
                yield return new(collider.VolumeAt(transform));
        }
    }

    private bool Contains(FPVector2 point)
    {
        var clearance = Clearance;
        foreach (ref readonly var solid in m_solids.AsSpan())
        {
            if (solid.Overlaps(point, clearance, out _))
                return false;
        }

        return Clamp(point, clearance) == point;
    }

    private FPVector2 Clamp(FPVector2 point, FP margin)
    {
        var limit = Size / 2 - new FPVector2(margin, margin);
        return FPVector2.Clamp(point, -limit, limit);
    }

    private FPVector2 ClosestCorner(FPVector2 point)
    {
        var (closest, shortest) = (Clamp(point, AgentRadius), FP.MaxValue);
        foreach (var corner in m_corners)
        {
            var distance = FPVector2.Distance(corner, point);
            if (distance < shortest)
                (closest, shortest) = (corner, distance);
        }

        return closest;
    }
}
