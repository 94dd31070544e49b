using System.Numerics;

namespace Vorlan.Lockstep;

/// <summary>Rounding, clamping, roots and trigonometry in integer arithmetic. The trigonometric functions work in radians.</summary>
public static class FPMath
{
    // The series are summed with 30 fraction bits, so that their error vanishes in the final rounding.
    private const int FINE_BITS = 30;
    private const int EXTRA_BITS = FINE_BITS - FP.FRACTION_BITS;
    private const long FINE_ONE = 1L << FINE_BITS;
    private const long FINE_PI = 3373259426;
    private const long FINE_HALF_PI = FINE_PI / 2;
    private const long FINE_TAN_EIGHTH_PI = 444758426;

    public static FP Abs(FP value) => value.RawValue < 0 ? -value : value;

    /// <summary>-1 for a negative value, else 1.</summary>
    public static int Sign(FP value) => value.RawValue < 0 ? -1 : 1;

    public static FP Min(FP a, FP b) => a < b ? a : b;

    public static FP Max(FP a, FP b) => a > b ? a : b;

    public static FP Clamp(FP value, FP min, FP max) => value < min ? min : value > max ? max : value;

    public static FP Clamp01(FP value) => Clamp(value, FP.Zero, FP.One);

    public static FP Floor(FP value) => FP.FromRaw(value.RawValue & -FP.RAW_ONE);

    public static FP Ceiling(FP value) => -Floor(-value);

    /// <summary>Halves round up.</summary>
    public static FP Round(FP value) => Floor(value + FP.Half);

    public static int FloorToInt(FP value) => value.AsInt;

    public static int CeilToInt(FP value) => Ceiling(value).AsInt;

    public static FP MoveTowards(FP from, FP to, FP maxStep) => from + Clamp(to - from, -maxStep, maxStep);

    public static FP ToRadians(FP degrees) => FromFine(degrees.RawValue * (FINE_PI / 180) >> FP.FRACTION_BITS);

    public static FP ToDegrees(FP radians) => FP.FromRaw((radians.RawValue << FINE_BITS) / (FINE_PI / 180));

    /// <summary>Rounded down.</summary>
    public static FP Sqrt(FP value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value.RawValue, nameof(value));
        return value.RawValue < 1L << 47
            ? FP.FromRaw(IntegerSqrt(value.RawValue << FP.FRACTION_BITS))
            : FP.FromRaw(IntegerSqrt(value.RawValue) << FP.FRACTION_BITS / 2);
    }

    public static FP Sin(FP radians) => FromFine(FineSin(radians.RawValue << EXTRA_BITS));

    public static FP Cos(FP radians) => FromFine(FineSin((radians.RawValue << EXTRA_BITS) + FINE_HALF_PI));

    public static FP Acos(FP value)
    {
        var cosine = Clamp(value, -FP.One, FP.One).RawValue << EXTRA_BITS;
        return FromFine(FineAtan2(IntegerSqrt(FINE_ONE * FINE_ONE - cosine * cosine), cosine));
    }

    /// <summary>The angle of the point (x, y) in [-π, π]; 0 at the origin.</summary>
    public static FP Atan2(FP y, FP x) => FromFine(FineAtan2(y.RawValue, x.RawValue));

    /// <summary>The length of a vector, exact to the last bit even when its square is too small for a fixed-point number.</summary>
    internal static FP Length(FP x, FP y, FP z)
    {
        var shift = ExcessBits(Abs(x).RawValue | Abs(y).RawValue | Abs(z).RawValue);
        var (a, b, c) = (x.RawValue >> shift, y.RawValue >> shift, z.RawValue >> shift);
        return FP.FromRaw(IntegerSqrt(a * a + b * b + c * c) << shift);
    }

    /// <summary>The power of two that lifts a short vector to where dividing by its length loses nothing.</summary>
    internal static int NormalizingScale(FP x, FP y, FP z) =>
        1 << Math.Max(0, BitOperations.LeadingZeroCount((ulong)(Abs(x).RawValue | Abs(y).RawValue | Abs(z).RawValue | 1)) - 40);

    private static int ExcessBits(long magnitude) => Math.Max(0, 64 - FINE_BITS - BitOperations.LeadingZeroCount((ulong)magnitude));

    private static FP FromFine(long fine) => FP.FromRaw((fine + (1L << EXTRA_BITS - 1)) >> EXTRA_BITS);

    private static long IntegerSqrt(long square)
    {
        if (square == 0)
            return 0;

        // Newton's method falls monotonically from a first guess that is never too small.
        var halfBits = (BitOperations.Log2((ulong)square) + 1) / 2;
        var root = ((1L << halfBits) + (square >> halfBits)) / 2;
        while (root * root > square)
            root = (root + square / root) / 2;
        return root;
    }

    private static long FineSin(long angle)
    {
        angle %= 2 * FINE_PI;
        if (Math.Abs(angle) > FINE_PI)
            angle -= Math.Sign(angle) * 2 * FINE_PI;
        if (Math.Abs(angle) > FINE_HALF_PI)
            angle = Math.Sign(angle) * FINE_PI - angle;

        var square = angle * angle >> FINE_BITS;
        var sum = FINE_ONE - square / 110;
        sum = FINE_ONE - (square * sum >> FINE_BITS) / 72;
        sum = FINE_ONE - (square * sum >> FINE_BITS) / 42;
        sum = FINE_ONE - (square * sum >> FINE_BITS) / 20;
        sum = FINE_ONE - (square * sum >> FINE_BITS) / 6;
        return angle * sum >> FINE_BITS;
    }

    private static long FineAtan2(long y, long x)
    {
        var shift = ExcessBits(Math.Abs(x) | Math.Abs(y));
        var (run, rise) = (Math.Abs(x) >> shift, Math.Abs(y) >> shift);
        if (run == 0 && rise == 0)
            return 0;

        var angle = rise <= run ? FineAtan((rise << FINE_BITS) / run) : FINE_HALF_PI - FineAtan((run << FINE_BITS) / rise);
        if (x < 0)
            angle = FINE_PI - angle;
        return y < 0 ? -angle : angle;
    }

    private static long FineAtan(long slope)
    {
        // The series converges quickly only near zero, so steep slopes are measured from the diagonal.
        if (slope > FINE_TAN_EIGHTH_PI)
            return FINE_PI / 4 - FineAtan(((FINE_ONE - slope) << FINE_BITS) / (FINE_ONE + slope));

        var square = slope * slope >> FINE_BITS;
        var sum = FINE_ONE / 9 - square / 11;
        sum = FINE_ONE / 7 - (square * sum >> FINE_BITS);
        sum = FINE_ONE / 5 - (square * sum >> FINE_BITS);
        sum = FINE_ONE / 3 - (square * sum >> FINE_BITS);
        sum = FINE_ONE - (square * sum >> FINE_BITS);
        return slope * sum >> FINE_BITS;
    }
}
