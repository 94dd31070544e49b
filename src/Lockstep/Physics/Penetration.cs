/*
 * Decides whether two volumes overlap and how to part them. Find picks the method: a round volume
 * is reduced to the sphere on its segment that lies nearest the other volume and goes to OfSphere,
 * while two boxes go to OfBoxes. The normal points from the second volume towards the first. The
 * result is meaningful only when the method returns true, and volumes that merely touch do not
 * overlap.
 */
namespace Vorlan.Lockstep;

/// <summary>How two volumes overlap: moving the first by <see cref="Depth"/> along <see cref="Normal"/> parts them.</summary>
internal readonly record struct Penetration(FPVector3 Point, FPVector3 Normal, FP Depth)
{
    /// <summary>
    /// Ten halvings bring the search to within 1/1024 of the half segment.
    /// </summary>
    private const int BISECTIONS = 10;

    // The cross product of two nearly parallel edges is mostly rounding error.
    private static readonly FP s_shortestAxis = 0.05m;

    public static bool Find(in Volume a, in Volume b, out Penetration found)
    {
        if (!a.IsBox)
            return OfSphere(b.IsBox ? ClosestToBox(a, b) : ClosestToSegment(a, b), a.Radius, b, out found);
        if (b.IsBox)
            return OfBoxes(a, b, out found);

        // The round volume has to come first, so the pair is swapped and the normal turned back to
        // push a, not b. Point stays on the surface of the round volume.
        var touches = Find(b, a, out found);
        found = found with { Normal = -found.Normal };
        return touches;
    }

    public static bool OfSphere(FPVector3 center, FP radius, in Volume other, out Penetration found)
    {
        FPVector3 away;
        if (other.IsBox)
        {
            var local = other.ToLocal(center);
            // In the box's own space, clamping gives its nearest point. The difference is zero
            // just when the centre is inside.
            away = local - FPVector3.Clamp(local, -other.Extents, other.Extents);
            if (away == FPVector3.Zero)
            {
                // From inside there is no outward direction to follow, so the sphere leaves by the
                // nearest face. With a centre 0.2 under the top and a radius of 0.5, the depth is
                // 0.7.
                var (face, depth) = NearestFace(local, other.Extents);
                found = new(center, other.Rotation * face, depth + radius);
                return true;
            }

            away = other.Rotation * away;
        }
        else
            away = center - other.ClosestOnSegment(center);

        found = default;
        var reach = radius + other.Radius;
        if (away.SqrMagnitude >= reach * reach)
            return false;

        // A centre on the other's segment favours no direction, so a fixed one is taken to keep
        // the result defined.
        var normal = away == FPVector3.Zero ? FPVector3.Right : away.Normalized;
        found = new(center - normal * radius, normal, reach - FPVector3.Dot(away, normal));
        return true;
    }

    /// <summary>
    /// Expects a point inside the box. Ties go to Y first and then to X, so the choice is the same
    /// each time.
    /// </summary>
    private static (FPVector3 Normal, FP Depth) NearestFace(FPVector3 local, FPVector3 extents)
    {
        var depth = extents - FPVector3.Abs(local);
        if (depth.Y <= depth.X && depth.Y <= depth.Z)
            return (FPVector3.Up * FPMath.Sign(local.Y), depth.Y);
        return depth.X <= depth.Z ? (FPVector3.Right * FPMath.Sign(local.X), depth.X) : (FPVector3.Forward * FPMath.Sign(local.Z), depth.Z);
    }

    // The distance to a convex volume has a single valley along a segment, so the sign of its slope leads to the lowest point.
    private static FPVector3 ClosestToBox(in Volume round, in Volume box)
    {
        if (round.HalfSegment == FPVector3.Zero)
            return round.Center;

        var point = box.ToLocal(round.Center);
        var along = box.Rotation.Inverted * round.HalfSegment;
        var step = along;
        for (var i = 0; i < BISECTIONS; i++)
        {
            // Zero means that the point is inside the box or already at its nearest, and the
            // search can end.
            var slope = FPVector3.Dot(point - FPVector3.Clamp(point, -box.Extents, box.Extents), along);
            if (slope == 0)
                break;
            step /= 2;
            point += slope > 0 ? -step : step;
        }

        return box.Center + box.Rotation * point;
    }

    /// <summary>
    /// The same search as ClosestToBox, but in world space and against the other's segment.
    /// </summary>
    private static FPVector3 ClosestToSegment(in Volume round, in Volume other)
    {
        if (round.HalfSegment == FPVector3.Zero)
            return round.Center;

        var point = round.Center;
        var step = round.HalfSegment;
        for (var i = 0; i < BISECTIONS; i++)
        {
            var slope = FPVector3.Dot(point - other.ClosestOnSegment(point), round.HalfSegment);
            if (slope == 0)
                break;
            step /= 2;
            point += slope > 0 ? -step : step;
        }

        return point;
    }

    // Two boxes are apart exactly when a face normal, or the normal of two edges, separates them.
    private static bool OfBoxes(in Volume a, in Volume b, out Penetration found)
    {
        ReadOnlySpan<FPVector3> axes = [a.Axis(0), a.Axis(1), a.Axis(2), b.Axis(0), b.Axis(1), b.Axis(2)];
        found = new(a.Center, FPVector3.Up, FP.MaxValue);
        for (var i = 0; i < 15; i++)
        {
            // The first six axes are face normals, the other nine pair an edge of each box: 10
            // gives axes[1] with axes[4].
            var axis = i < 6 ? axes[i] : FPVector3.Cross(axes[i / 3 - 2], axes[3 + i % 3]);
            if (axis.Magnitude < s_shortestAxis)
                continue;

            axis = axis.Normalized;
            var offset = FPVector3.Dot(a.Center - b.Center, axis);
            var depth = Reach(axes[..3], a.Extents, axis) + Reach(axes[3..], b.Extents, axis) - FPMath.Abs(offset);
            if (depth <= 0)
                return false;
            // The shallowest axis is the shortest way out. On a tie the earlier one stays, so
            // faces come before edges.
            if (depth < found.Depth)
                found = found with { Normal = axis * FPMath.Sign(offset), Depth = depth };
        }

        // The point lies straight behind the centre of a, not at a corner: a box of half height 1
        // resting flat on b gets the point 1 below its centre.
        found = found with { Point = a.Center - found.Normal * Reach(axes[..3], a.Extents, found.Normal) };
        return true;
    }

    /// <summary>
    /// Half the width of a box along a direction. A unit cube's half extents of 0.5, seen along the
    /// diagonal of a face, give about 0.71.
    /// </summary>
    private static FP Reach(ReadOnlySpan<FPVector3> axes, FPVector3 extents, FPVector3 direction) =>
        FPMath.Abs(FPVector3.Dot(axes[0], direction)) * extents.X
        + FPMath.Abs(FPVector3.Dot(axes[1], direction)) * extents.Y
        + FPMath.Abs(FPVector3.Dot(axes[2], direction)) * extents.Z;
}
