/*
 * Arithmetic for positions, directions and velocities, with no floating point. Dot is the base of
 * SqrMagnitude and ProjectOnPlane, while Magnitude measures through FPMath.Length and serves
 * Distance, Normalized and ClampMagnitude. Results are new values, but the fields are open to
 * writing, so code that holds a vector by reference can change it in place.
 */
namespace Vorlan.Lockstep;

/// <summary>A fixed-point vector in a left-handed world: X right, Y up, Z forward.</summary>
public partial struct FPVector3(FP x, FP y, FP z) : IEquatable<FPVector3>
{
    public FP X = x;
    public FP Y = y;
    public FP Z = z;

    public static FPVector3 Zero => default;
    public static FPVector3 One => new(1, 1, 1);
    public static FPVector3 Right => new(1, 0, 0);
    public static FPVector3 Left => new(-1, 0, 0);
    public static FPVector3 Up => new(0, 1, 0);
    public static FPVector3 Forward => new(0, 0, 1);
    public static FPVector3 Back => new(0, 0, -1);

    /// <summary>
    /// Squares the components before adding them, so large vectors overflow here well before their
    /// Magnitude does.
    /// </summary>
    public readonly FP SqrMagnitude => Dot(this, this);
    public readonly FP Magnitude => FPMath.Length(X, Y, Z);

    /// <summary>The same direction with length 1; zero stays zero.</summary>
    public readonly FPVector3 Normalized
    {
        get
        {
            // Without this, zero would be divided by its own length of zero.
            if (this == Zero)
                return Zero;
            // Scaling first lets the length be measured at a size that suits fixed point. The
            // division then takes out whatever length is left, so the factor need not be exact.
            var scaled = this * FPMath.NormalizingScale(X, Y, Z);
            return scaled / scaled.Magnitude;
        }
    }

    /// <summary>
    /// The world's Z becomes the Y of the result, which FPVector2.XOY turns back into Z. The height
    /// is lost on the way.
    /// </summary>
    public readonly FPVector2 XZ => new(X, Z);

    /// <summary>The vector without its height.</summary>
    public readonly FPVector3 XOZ => new(X, FP.Zero, Z);

    /// <summary>
    /// The order of the operands sets the sign: Right with Up gives Forward, and Up with Right
    /// gives Back.
    /// </summary>
    public static FPVector3 Cross(FPVector3 a, FPVector3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    /// <summary>Removes the part along a unit normal.</summary>
    public static FPVector3 ProjectOnPlane(FPVector3 vector, FPVector3 normal) => vector - normal * Dot(vector, normal);

    public static FP Dot(FPVector3 a, FPVector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static FP Distance(FPVector3 a, FPVector3 b) => (a - b).Magnitude;

    /// <summary>
    /// Spares the root, but must be compared with a squared limit: for a reach of 3, compare with
    /// 9.
    /// </summary>
    public static FP DistanceSquared(FPVector3 a, FPVector3 b) => (a - b).SqrMagnitude;

    public static FPVector3 Min(FPVector3 a, FPVector3 b) => new(FPMath.Min(a.X, b.X), FPMath.Min(a.Y, b.Y), FPMath.Min(a.Z, b.Z));

    public static FPVector3 Max(FPVector3 a, FPVector3 b) => new(FPMath.Max(a.X, b.X), FPMath.Max(a.Y, b.Y), FPMath.Max(a.Z, b.Z));

    public static FPVector3 Abs(FPVector3 a) => new(FPMath.Abs(a.X), FPMath.Abs(a.Y), FPMath.Abs(a.Z));

    /// <summary>
    /// Works on each axis alone. Penetration uses it with minus and plus the extents to find the
    /// point of a box nearest to another point.
    /// </summary>
    public static FPVector3 Clamp(FPVector3 value, FPVector3 min, FPVector3 max) => Min(Max(value, min), max);

    /// <summary>
    /// Keeps the direction and shortens only what is too long: (0, -80, 0) with a limit of 56
    /// becomes about (0, -56, 0).
    /// </summary>
    public static FPVector3 ClampMagnitude(FPVector3 vector, FP maxLength) =>
        vector.Magnitude > maxLength ? vector.Normalized * maxLength : vector;

    /// <summary>
    /// With a step of 2, going from 0 to 5 along X passes 2 and 4 and then stops at 5.
    /// </summary>
    public static FPVector3 MoveTowards(FPVector3 from, FPVector3 to, FP maxStep) => from + ClampMagnitude(to - from, maxStep);

    public static FPVector3 operator -(FPVector3 a) => new(-a.X, -a.Y, -a.Z);
    public static FPVector3 operator +(FPVector3 a, FPVector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static FPVector3 operator -(FPVector3 a, FPVector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static FPVector3 operator *(FPVector3 a, FP b) => new(a.X * b, a.Y * b, a.Z * b);
    public static FPVector3 operator *(FP a, FPVector3 b) => b * a;
    public static FPVector3 operator *(FPVector3 a, int b) => new(a.X * b, a.Y * b, a.Z * b);
    public static FPVector3 operator /(FPVector3 a, FP b) => new(a.X / b, a.Y / b, a.Z / b);
    public static FPVector3 operator /(FPVector3 a, int b) => new(a.X / b, a.Y / b, a.Z / b);
    /// <summary>
    /// Compares the components with no tolerance, so a vector that is merely tiny does not count as
    /// Zero.
    /// </summary>
    public static bool operator ==(FPVector3 a, FPVector3 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;
    public static bool operator !=(FPVector3 a, FPVector3 b) => !(a == b);

    public readonly bool Equals(FPVector3 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is FPVector3 other && this == other;

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}
