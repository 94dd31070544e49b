namespace Vorlan.Lockstep;

/// <summary>The ground that an upright solid covers: a turned rectangle, or a circle.</summary>
internal readonly struct Footprint
{
    // The octagon around a unit circle has its corners at (1, tan 22.5°) and its mirror images.
    private static readonly FP s_octagonSide = 0.41422m;

    public readonly FPVector2 Center;
    private readonly FPVector2 m_right;
    private readonly FPVector2 m_extents;
    private readonly FP m_radius;
    private readonly FPVector2 m_worldExtents;

    public Footprint(in Volume volume)
    {
        Center = volume.Center.XZ;
        m_right = volume.IsBox ? volume.Axis(0).XZ : FPVector2.Right;
        m_extents = volume.IsBox ? volume.Extents.XZ : FPVector2.Zero;
        m_radius = volume.Radius;
        m_worldExtents = FPVector2.Abs(m_right * m_extents.X) + FPVector2.Abs(m_right.Perpendicular * m_extents.Y)
            + new FPVector2(m_radius, m_radius);
    }

    /// <summary>Whether a circle overlaps this footprint, and the shortest move that frees it.</summary>
    public bool Overlaps(FPVector2 point, FP radius, out FPVector2 push)
    {
        push = default;
        if (FPMath.Abs(point.X - Center.X) >= m_worldExtents.X + radius || FPMath.Abs(point.Y - Center.Y) >= m_worldExtents.Y + radius)
            return false;

        var gap = DistanceTo(point, out var normal) - radius;
        push = normal * -gap;
        return gap < 0;
    }

    /// <summary>The distance from the outline, negative inside, and the direction that leads away from it.</summary>
    public FP DistanceTo(FPVector2 point, out FPVector2 normal)
    {
        var local = ToLocal(point);
        var away = local - FPVector2.Clamp(local, -m_extents, m_extents);
        if (away != FPVector2.Zero)
        {
            var outward = away.Normalized;
            normal = ToWorldDirection(outward);
            return FPVector2.Dot(away, outward) - m_radius;
        }

        var depth = m_extents - FPVector2.Abs(local);
        normal = depth.X <= depth.Y ? m_right * FPMath.Sign(local.X) : m_right.Perpendicular * FPMath.Sign(local.Y);
        return -FPMath.Min(depth.X, depth.Y) - m_radius;
    }

    /// <summary>Whether a circle that is free at both ends of a straight walk would touch this footprint on the way.</summary>
    public bool Blocks(FPVector2 from, FPVector2 to, FP radius)
    {
        var (middle, half) = ((from + to) / 2, (to - from) / 2);
        if (FPMath.Abs(middle.X - Center.X) >= m_worldExtents.X + radius + FPMath.Abs(half.X)
            || FPMath.Abs(middle.Y - Center.Y) >= m_worldExtents.Y + radius + FPMath.Abs(half.Y))
            return false;

        var reach = m_radius + radius;
        if (m_extents == FPVector2.Zero)
            return Passes(middle - Center, half, reach);

        (middle, half) = (ToLocal(middle), ToLocal(Center + half));
        var otherDiagonal = new FPVector2(m_extents.X, -m_extents.Y);
        return CrossesRectangle(middle, half)
            || Passes(middle - m_extents, half, reach) || Passes(middle + m_extents, half, reach)
            || Passes(middle - otherDiagonal, half, reach) || Passes(middle + otherDiagonal, half, reach);
    }

    /// <summary>Eight points that lead round the footprint at the given distance.</summary>
    public IEnumerable<FPVector2> Corners(FP distance)
    {
        var reach = m_radius + distance;
        FPVector2[] quarter =
            [m_extents + new FPVector2(reach, reach * s_octagonSide), m_extents + new FPVector2(reach * s_octagonSide, reach)];
        FPVector2[] mirrors = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        foreach (var mirror in mirrors)
        {
            foreach (var corner in quarter)
                yield return Center + ToWorldDirection(FPVector2.Scale(corner, mirror));
        }
    }

    private static bool Passes(FPVector2 middle, FPVector2 half, FP reach)
    {
        var lengthSquared = half.SqrMagnitude;
        var closest = lengthSquared == 0 ? middle : middle - half * FPMath.Clamp(FPVector2.Dot(middle, half) / lengthSquared, -1, 1);
        return closest.SqrMagnitude < reach * reach;
    }

    private bool CrossesRectangle(FPVector2 middle, FPVector2 half) =>
        FPMath.Abs(middle.X) <= m_extents.X + FPMath.Abs(half.X)
        && FPMath.Abs(middle.Y) <= m_extents.Y + FPMath.Abs(half.Y)
        && FPMath.Abs(FPVector2.Cross(middle, half)) <= m_extents.X * FPMath.Abs(half.Y) + m_extents.Y * FPMath.Abs(half.X);

    private FPVector2 ToLocal(FPVector2 point) => new(FPVector2.Dot(point - Center, m_right), FPVector2.Cross(m_right, point - Center));

    private FPVector2 ToWorldDirection(FPVector2 local) => m_right * local.X + m_right.Perpendicular * local.Y;
}
