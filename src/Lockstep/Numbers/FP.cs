/*
 * Stores a number as a 64-bit count of 1/65536 steps and does its arithmetic on that integer, so
 * no floating-point rounding enters the results. Integers and decimals convert implicitly, while
 * raw counts enter only through FromRaw. Multiplication and decimal conversion round to the
 * nearest step, but division drops the remainder.
 */
using System.Globalization;

namespace Vorlan.Lockstep;

/// <summary>
/// A fixed-point number with 16 fraction bits. Write constants as integers or decimal literals (<c>FP radius = 0.25m</c>),
/// and keep those of a hot loop in a static field.
/// </summary>
public readonly partial struct FP : IEquatable<FP>, IComparable<FP>, IComparable
{
    public const int FRACTION_BITS = 16;
    public const long RAW_ONE = 1L << FRACTION_BITS;
    public const long RAW_HALF = RAW_ONE / 2;

    private const NumberStyles TEXT_STYLE = NumberStyles.Float;

    /// <summary>
    /// The value times 65,536, so 1.5 is held as 98,304.
    /// </summary>
    public readonly long RawValue;

    private FP(long raw) => RawValue = raw;

    public static FP Zero => default;
    public static FP Half => new(RAW_HALF);
    public static FP One => new(RAW_ONE);
    public static FP MinValue => new(long.MinValue);
    public static FP MaxValue => new(long.MaxValue);

    /// <summary>The largest value that can be squared without overflow (just under 32,768).</summary>
    public static FP UsableMax => new(int.MaxValue);

    /// <summary>The whole part, rounded down.</summary>
    public int AsInt => (int)(RawValue >> FRACTION_BITS);

    public static FP FromRaw(long raw) => new(raw);

    /// <summary>
    /// Widened before the shift, which would otherwise push large numerators out of an int. The
    /// result is cut toward zero: 1/3 gives raw 21,845.
    /// </summary>
    public static FP Ratio(int numerator, int denominator) => new(((long)numerator << FRACTION_BITS) / denominator);

    /// <summary>Reads decimal text such as "-12.5", rounding to the nearest value.</summary>
    public static FP Parse(ReadOnlySpan<char> text) =>
        TryParse(text, out var value) ? value : throw new FormatException($"\"{text}\" is not a fixed-point number");

    public static bool TryParse(ReadOnlySpan<char> text, out FP value)
    {
        // The range test must come before the conversion to FP, whose cast to long throws when the
        // scaled number does not fit.
        var isValid = decimal.TryParse(text, TEXT_STYLE, CultureInfo.InvariantCulture, out var number)
            && decimal.Abs(number) <= long.MaxValue >> FRACTION_BITS;
        value = isValid ? number : Zero;
        return isValid;
    }

    public static implicit operator FP(int value) => new((long)value << FRACTION_BITS);
    /// <summary>
    /// 0.1 scales to 6553.6 and is stored as 6554.
    /// </summary>
    public static implicit operator FP(decimal value) => new((long)decimal.Round(value * RAW_ONE, MidpointRounding.AwayFromZero));

    public static FP operator -(FP a) => new(-a.RawValue);
    public static FP operator +(FP a, FP b) => new(a.RawValue + b.RawValue);
    public static FP operator -(FP a, FP b) => new(a.RawValue - b.RawValue);
    /// <summary>
    /// The raw product carries 32 fraction bits and must fit a long before the shift, which limits
    /// results to about 2^31. Adding half a step rounds to nearest, with ties going up.
    /// </summary>
    public static FP operator *(FP a, FP b) => new((a.RawValue * b.RawValue + RAW_HALF) >> FRACTION_BITS);
    public static FP operator *(FP a, int b) => new(a.RawValue * b);
    public static FP operator *(int a, FP b) => new(a * b.RawValue);
    /// <summary>
    /// The dividend is shifted first to keep the fraction bits, so its magnitude must stay below
    /// 2^31. A zero divisor throws.
    /// </summary>
    public static FP operator /(FP a, FP b) => new((a.RawValue << FRACTION_BITS) / b.RawValue);
    /// <summary>
    /// An integer divisor needs no shift, so the dividend may use the whole range.
    /// </summary>
    public static FP operator /(FP a, int b) => new(a.RawValue / b);
    /// <summary>
    /// Takes the sign of the dividend: -3.5 % 2 is -1.5.
    /// </summary>
    public static FP operator %(FP a, FP b) => new(a.RawValue % b.RawValue);

    public static bool operator ==(FP a, FP b) => a.RawValue == b.RawValue;
    public static bool operator !=(FP a, FP b) => a.RawValue != b.RawValue;
    public static bool operator <(FP a, FP b) => a.RawValue < b.RawValue;
    public static bool operator >(FP a, FP b) => a.RawValue > b.RawValue;
    public static bool operator <=(FP a, FP b) => a.RawValue <= b.RawValue;
    public static bool operator >=(FP a, FP b) => a.RawValue >= b.RawValue;

    public bool Equals(FP other) => RawValue == other.RawValue;

    public override bool Equals(object? obj) => obj is FP other && Equals(other);

    public override int GetHashCode() => RawValue.GetHashCode();

    public int CompareTo(FP other) => RawValue.CompareTo(other.RawValue);

    /// <summary>
    /// Null sorts first; any other type than FP, even a boxed int, fails the cast.
    /// </summary>
    int IComparable.CompareTo(object? other) => other is null ? 1 : CompareTo((FP)other);

    /// <summary>Five decimals at most, which is enough to parse back to the same value.</summary>
    public override string ToString() => ToString("0.#####");

    public string ToString(string format) => ((decimal)RawValue / RAW_ONE).ToString(format, CultureInfo.InvariantCulture);
}
