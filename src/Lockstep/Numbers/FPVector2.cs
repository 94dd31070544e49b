/*
 * Plane arithmetic built on the operators of FP and on FPMath, with no floating point. The methods
 * that limit a vector lean on one another: MoveTowards calls ClampMagnitude, which calls
 * Normalized, which measures with Magnitude. The operators return new values and leave their
 * operands alone, though X and Y can be written directly.
 */
namespace Vorlan.Lockstep;

/// <summary>A fixed-point vector in a plane; on the ground its Y is the world's Z.</summary>
public partial struct FPVector2(FP x, FP y) : IEquatable<FPVector2>
{
    public FP X = x;
    public FP Y = y;

    public static FPVector2 Zero => default;
    public static FPVector2 Right => new(1, 0);

    /// <summary>
    /// Grows with the square of the length, so it runs out of range far sooner than Magnitude:
    /// (300, 400) gives 250000 for a length of 500.
    /// </summary>
    public readonly FP SqrMagnitude => Dot(this, this);
    public readonly FP Magnitude => FPMath.Length(X, Y, FP.Zero);

    /// <summary>The same direction with length 1; zero stays zero.</summary>
    public readonly FPVector2 Normalized
    {
        get
        {
            // Zero has no direction, and going on would divide by a length of zero.
            if (this == Zero)
                return Zero;
            // The factor cancels in the division below, so it changes the size at which the length
            // is measured but not the direction.
            var scaled = this * FPMath.NormalizingScale(X, Y, FP.Zero);
            return scaled / scaled.Magnitude;
        }
    }

    /// <summary>The vector laid on the ground.</summary>
    public readonly FPVector3 XOY => new(X, FP.Zero, Y);

    /// <summary>Turned a quarter anticlockwise.</summary>
    public readonly FPVector2 Perpendicular => new(-Y, X);

    /// <summary>Positive when <paramref name="b"/> lies anticlockwise of <paramref name="a"/>.</summary>
    public static FP Cross(FPVector2 a, FPVector2 b) => a.X * b.Y - a.Y * b.X;

    public static FP Dot(FPVector2 a, FPVector2 b) => a.X * b.X + a.Y * b.Y;

    public static FP Distance(FPVector2 a, FPVector2 b) => (a - b).Magnitude;

    public static FPVector2 Scale(FPVector2 a, FPVector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static FPVector2 Min(FPVector2 a, FPVector2 b) => new(FPMath.Min(a.X, b.X), FPMath.Min(a.Y, b.Y));

    public static FPVector2 Max(FPVector2 a, FPVector2 b) => new(FPMath.Max(a.X, b.X), FPMath.Max(a.Y, b.Y));

    public static FPVector2 Abs(FPVector2 a) => new(FPMath.Abs(a.X), FPMath.Abs(a.Y));

    /// <summary>
    /// The upper limit is applied last and wins if the two cross: 0 held between 5 and 3 gives 3.
    /// </summary>
    public static FPVector2 Clamp(FPVector2 value, FPVector2 min, FPVector2 max) => Min(Max(value, min), max);

    /// <summary>
    /// A t outside 0 to 1 is clamped, so 1.5 ends at the target and not beyond it.
    /// </summary>
    public static FPVector2 Lerp(FPVector2 from, FPVector2 to, FP t) => from + (to - from) * FPMath.Clamp01(t);

    /// <summary>
    /// With a limit of 2, (3, 4) has length 5 and becomes about (1.2, 1.6). A vector within the
    /// limit comes back untouched, without the rounding of a normalisation.
    /// </summary>
    public static FPVector2 ClampMagnitude(FPVector2 vector, FP maxLength) =>
        vector.Magnitude > maxLength ? vector.Normalized * maxLength : vector;

    /// <summary>
    /// Once the gap is no longer than maxStep the whole of it is added, so the result lands on the
    /// target and does not swing around it.
    /// </summary>
    public static FPVector2 MoveTowards(FPVector2 from, FPVector2 to, FP maxStep) => from + ClampMagnitude(to - from, maxStep);

    public static FPVector2 operator -(FPVector2 a) => new(-a.X, -a.Y);
    public static FPVector2 operator +(FPVector2 a, FPVector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static FPVector2 operator -(FPVector2 a, FPVector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static FPVector2 operator *(FPVector2 a, FP b) => new(a.X * b, a.Y * b);
    public static FPVector2 operator *(FP a, FPVector2 b) => b * a;
    public static FPVector2 operator *(FPVector2 a, int b) => new(a.X * b, a.Y * b);
    public static FPVector2 operator /(FPVector2 a, FP b) => new(a.X / b, a.Y / b);
    public static FPVector2 operator /(FPVector2 a, int b) => new(a.X / b, a.Y / b);
    public static bool operator ==(FPVector2 a, FPVector2 b) => a.X == b.X && a.Y == b.Y;
    public static bool operator !=(FPVector2 a, FPVector2 b) => !(a == b);

    public readonly bool Equals(FPVector2 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is FPVector2 other && this == other;

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => $"({X}, {Y})";
}
