namespace Vorlan.Lockstep;

/// <summary>A fixed-point rotation. Angles are in degrees; a positive turn about Y takes forward to the right.</summary>
public partial struct FPQuaternion(FP x, FP y, FP z, FP w) : IEquatable<FPQuaternion>
{
    // Above this cosine the arc is too short to divide by its sine, and as good as straight.
    private static readonly FP s_nearlyParallel = 0.999m;

    public FP X = x;
    public FP Y = y;
    public FP Z = z;
    public FP W = w;

    public static FPQuaternion Identity => new(0, 0, 0, 1);

    /// <summary>The opposite rotation.</summary>
    public readonly FPQuaternion Inverted => new(-X, -Y, -Z, W);

    /// <summary>The same rotation with length 1; the zero quaternion becomes the identity.</summary>
    public readonly FPQuaternion Normalized
    {
        get
        {
            var length = FPMath.Length(Axis.Magnitude, W, FP.Zero);
            return length == 0 ? Identity : new(X / length, Y / length, Z / length, W / length);
        }
    }

    /// <summary>The heading about the up axis, in [-180, 180].</summary>
    public readonly FP Yaw
    {
        get
        {
            var forward = this * FPVector3.Forward;
            return FPMath.ToDegrees(FPMath.Atan2(forward.X, forward.Z));
        }
    }

    private readonly FPVector3 Axis => new(X, Y, Z);

    public static FP Dot(FPQuaternion a, FPQuaternion b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    public static FPQuaternion AngleAxis(FP degrees, FPVector3 axis) => AboutUnitAxis(FPMath.ToRadians(degrees), axis.Normalized);

    public static FPQuaternion FromYaw(FP degrees) => AboutUnitAxis(FPMath.ToRadians(degrees), FPVector3.Up);

    /// <summary>Rolls about Z, then pitches about X, then yaws about Y.</summary>
    public static FPQuaternion Euler(FP x, FP y, FP z) => FromYaw(y) * AngleAxis(x, FPVector3.Right) * AngleAxis(z, FPVector3.Forward);

    public static FPQuaternion Euler(FPVector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The upright rotation that looks along a direction; the identity for a zero direction.</summary>
    public static FPQuaternion LookRotation(FPVector3 forward)
    {
        var yaw = AboutUnitAxis(FPMath.Atan2(forward.X, forward.Z), FPVector3.Up);
        return forward.Y == 0 ? yaw : yaw * AboutUnitAxis(FPMath.Atan2(-forward.Y, forward.XZ.Magnitude), FPVector3.Right);
    }

    public static FPQuaternion LookRotation(FPVector3 forward, FPVector3 up)
    {
        var upright = LookRotation(forward);
        var localUp = upright.Inverted * up;
        return localUp.X == 0 && localUp.Y >= 0 ? upright : upright * AboutUnitAxis(FPMath.Atan2(-localUp.X, localUp.Y), FPVector3.Forward);
    }

    /// <summary>The shortest turn from one rotation to another, in [0, 180].</summary>
    public static FP Angle(FPQuaternion a, FPQuaternion b) => FPMath.ToDegrees(2 * HalfAngle(a, b));

    /// <summary>Turns the short way round at an even pace; <paramref name="t"/> is clamped to [0, 1].</summary>
    public static FPQuaternion Slerp(FPQuaternion from, FPQuaternion to, FP t)
    {
        if (t <= 0)
            return from;
        if (t >= 1)
            return to;

        var cosine = Dot(from, to);
        var (fromWeight, toWeight) = (1 - t, t);
        if (FPMath.Abs(cosine) < s_nearlyParallel)
        {
            var arc = HalfAngle(from, to);
            var sine = FPMath.Sin(arc);
            (fromWeight, toWeight) = (FPMath.Sin(arc * fromWeight) / sine, FPMath.Sin(arc * toWeight) / sine);
        }

        toWeight *= FPMath.Sign(cosine);
        var axis = from.Axis * fromWeight + to.Axis * toWeight;
        return new FPQuaternion(axis.X, axis.Y, axis.Z, from.W * fromWeight + to.W * toWeight).Normalized;
    }

    public static FPQuaternion RotateTowards(FPQuaternion from, FPQuaternion to, FP maxDegrees)
    {
        var angle = Angle(from, to);
        return angle <= maxDegrees || angle == 0 ? to : Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>The rotation that applies <paramref name="b"/> first, then <paramref name="a"/>.</summary>
    public static FPQuaternion operator *(FPQuaternion a, FPQuaternion b) => new(
        a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
        a.W * b.Y + a.Y * b.W + a.Z * b.X - a.X * b.Z,
        a.W * b.Z + a.Z * b.W + a.X * b.Y - a.Y * b.X,
        a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z);

    public static FPVector3 operator *(FPQuaternion rotation, FPVector3 vector)
    {
        var twist = FPVector3.Cross(rotation.Axis * 2, vector);
        return vector + twist * rotation.W + FPVector3.Cross(rotation.Axis, twist);
    }

    public static bool operator ==(FPQuaternion a, FPQuaternion b) => a.Axis == b.Axis && a.W == b.W;
    public static bool operator !=(FPQuaternion a, FPQuaternion b) => !(a == b);

    public readonly bool Equals(FPQuaternion other) => this == other;

    public override readonly bool Equals(object? obj) => obj is FPQuaternion other && this == other;

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => $"({X}, {Y}, {Z}, {W})";

    private static FPQuaternion AboutUnitAxis(FP radians, FPVector3 axis)
    {
        var scaled = axis * FPMath.Sin(radians / 2);
        return new(scaled.X, scaled.Y, scaled.Z, FPMath.Cos(radians / 2));
    }

    // An arc cosine of the dot product would be blind to turns of less than a degree.
    private static FP HalfAngle(FPQuaternion a, FPQuaternion b)
    {
        var turn = a.Inverted * b;
        return FPMath.Atan2(turn.Axis.Magnitude, FPMath.Abs(turn.W));
    }
}
