/*
 * Finds where a ray first meets a box, sphere or capsule. Hits picks the box test or the round
 * one, and both answer with a distance along the ray. FP.MaxValue stands for a miss, so that a
 * plain minimum or a comparison with Length settles the result. The round tests rely on Direction
 * having unit length.
 */
namespace Vorlan.Lockstep;

/// <summary>A ray of limited length with a unit direction. It hits a volume that it starts in at distance 0.</summary>
internal readonly record struct Ray3D(FPVector3 Origin, FPVector3 Direction, FP Length)
{
    public Bounds3D Bounds => new(FPVector3.Min(Origin, At(Length)), FPVector3.Max(Origin, At(Length)));

    public FPVector3 At(FP distance) => Origin + Direction * distance;

    public bool Hits(in Volume volume, out FP distance)
    {
        distance = volume.IsBox ? ToBox(volume) : ToRound(volume);
        return distance <= Length;
    }

    private FP ToBox(in Volume box)
    {
        var origin = box.ToLocal(Origin);
        var direction = box.Rotation.Inverted * Direction;
        var (enter, leave) = (FP.Zero, Length);
        var hits = ClipToSlab(origin.X, direction.X, box.Extents.X, ref enter, ref leave)
            && ClipToSlab(origin.Y, direction.Y, box.Extents.Y, ref enter, ref leave)
            && ClipToSlab(origin.Z, direction.Z, box.Extents.Z, ref enter, ref leave);
        return hits ? enter : FP.MaxValue;
    }

    /// <summary>
    /// Narrows the stretch from enter to leave to the part between two opposite faces. With origin
    /// -5, direction 1 and extent 1 it enters at 4 and leaves at 6.
    /// </summary>
    private static bool ClipToSlab(FP origin, FP direction, FP extent, ref FP enter, ref FP leave)
    {
        if (direction == 0)
            return FPMath.Abs(origin) <= extent;

        var side = extent * FPMath.Sign(direction);
        enter = FPMath.Max(enter, (-side - origin) / direction);
        leave = FPMath.Min(leave, (side - origin) / direction);
        return enter <= leave;
    }

    private FP ToRound(in Volume round)
    {
        // ToSphere reports a start inside as a miss, so this has to be settled first.
        if (FPVector3.DistanceSquared(Origin, round.ClosestOnSegment(Origin)) <= round.Radius * round.Radius)
            return FP.Zero;

        var toCap = ToSphere(Origin - round.Start, Direction, round.Radius);
        return round.HalfSegment == FPVector3.Zero
            ? toCap
            : FPMath.Min(ToShaft(round), FPMath.Min(toCap, ToSphere(Origin - round.End, Direction, round.Radius)));
    }

    // Seen along its axis the shaft is a circle.
    private FP ToShaft(in Volume capsule)
    {
        var axis = capsule.HalfSegment.Normalized;
        var across = FPVector3.ProjectOnPlane(Direction, axis);
        var rate = across.Magnitude;
        var flat = ToSphere(FPVector3.ProjectOnPlane(Origin - capsule.Center, axis), across.Normalized, capsule.Radius);
        if (rate == 0 || flat == FP.MaxValue)
            return FP.MaxValue;

        // Only rate of each unit travelled goes across the axis: a flat distance of 3 at a rate of
        // 0.6 is 5 along the ray.
        var distance = flat / rate;
        // Beyond the segment's ends the surface belongs to the caps, not to the shaft.
        var height = FPVector3.Dot(At(distance) - capsule.Center, axis);
        return FPMath.Abs(height) <= FPVector3.Dot(capsule.HalfSegment, axis) ? distance : FP.MaxValue;
    }

    private static FP ToSphere(FPVector3 fromCenter, FPVector3 direction, FP radius)
    {
        var closest = -FPVector3.Dot(fromCenter, direction);
        var halfChordSquared = radius * radius - (fromCenter + direction * closest).SqrMagnitude;
        if (halfChordSquared < 0)
            return FP.MaxValue;

        var distance = closest - FPMath.Sqrt(halfChordSquared);
        // Negative means that the sphere lies behind the origin or holds it.
        return distance < 0 ? FP.MaxValue : distance;
    }
}
