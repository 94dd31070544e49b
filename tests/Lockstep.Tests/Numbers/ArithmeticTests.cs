/*
 * Compares fixed-point numbers, vectors and rotations with exact integers or with the platform's
 * floating-point results. CsCheck draws the operands from the generators below, and each
 * comparison sets how far a result may stray: not at all for products and quotients, one raw step
 * for trigonometry, 0.001 for directions. The integer checks work on raw values, which are the
 * number times 65536.
 */
using System.Numerics;
using CsCheck;

namespace Vorlan.Lockstep.Tests;

public sealed class ArithmeticTests
{
    private const double LAST_BIT = 1.0 / FP.RAW_ONE;

    // Small values are drawn as often as large ones, because that is where precision is lost.
    private static readonly Gen<FP> s_number = Gen.Select(Gen.Int, Gen.Int[0, 30], (raw, shift) => FP.FromRaw(raw >> shift));
    private static readonly Gen<FP> s_degrees = Gen.Int[-360 << 16, 360 << 16].Select(raw => FP.FromRaw(raw));
    private static readonly Gen<FPVector3> s_vector = Gen.Select(s_number, s_number, s_number, (x, y, z) => new FPVector3(x, y, z));
    /// <summary>
    /// Static fields are set in the order they are written, so the generators it draws on have to
    /// stand above it.
    /// </summary>
    private static readonly Gen<FPQuaternion> s_rotation =
        Gen.Select(s_degrees, s_degrees, s_degrees, (x, y, z) => FPQuaternion.Euler(x, y, z));

    [Fact]
    public void ProductsRoundQuotientsTruncateAndRootsRoundDown() => Gen.Select(s_number, s_number).Sample((a, b) =>
    {
        // BigInteger keeps the reference free of overflow. Adding half before the shift rounds to
        // the nearest step, with halves going up: 1.5 raw steps give 2, and -1.5 give -1.
        Assert.Equal(((BigInteger)a.RawValue * b.RawValue + 0x8000) >> 16, (a * b).RawValue);
        // BigInteger division drops the fraction towards zero, so -0.5 raw steps become 0.
        if (b != 0)
            Assert.Equal(((BigInteger)a.RawValue << 16) / b.RawValue, (a / b).RawValue);

        BigInteger root = FPMath.Sqrt(FPMath.Abs(a)).RawValue;
        // The root must be the largest raw value whose square still fits: for 2 that is 92681, as
        // the exact root is 92681.9 steps.
        Assert.InRange(BigInteger.Abs(a.RawValue) << 16, root * root, (root + 1) * (root + 1) - 1);
    }, iter: 5000);

    [Fact]
    public void TrigonometryIsRightToTheLastBit() => Gen.Select(s_number, s_number).Sample((a, b) =>
    {
        var unit = a % 1;
        Assert.Equal(Math.Sin(a.AsDouble), FPMath.Sin(a).AsDouble, LAST_BIT);
        Assert.Equal(Math.Cos(a.AsDouble), FPMath.Cos(a).AsDouble, LAST_BIT);
        Assert.Equal(Math.Atan2(a.AsDouble, b.AsDouble), FPMath.Atan2(a, b).AsDouble, LAST_BIT);
        Assert.Equal(Math.Acos(unit.AsDouble), FPMath.Acos(unit).AsDouble, LAST_BIT);
    }, iter: 5000);

    [Fact]
    public void TextSurvivesARoundTripAndNonsenseIsRefused()
    {
        s_number.Sample(value => FP.Parse(value.ToString()) == value, iter: 2000);
        Assert.Equal(6554, FP.Parse("0.1").RawValue);
        Assert.Equal(-655, FP.Parse("-0.01").RawValue);
        Assert.All(["", "fast", "1,5", "NaN", "1e20"], text => Assert.False(FP.TryParse(text, out _)));
    }

    [Fact]
    public void VectorsOfAnyLengthNormaliseAndZeroStaysZero()
    {
        Assert.Equal(FPVector3.Zero, FPVector3.Zero.Normalized);
        s_vector.Where(vector => vector != FPVector3.Zero)
            .Sample(vector => AssertNear(Vector3.Normalize(vector.ToVector3()), vector.Normalized), iter: 2000);
    }

    [Fact]
    public void LookRotationFacesItsDirectionAndTakesTheUpAxisItIsGiven()
    {
        AssertNear(Vector3.UnitX, FPQuaternion.FromYaw(90) * FPVector3.Forward);
        s_rotation.Sample(rotation =>
        {
            // Both axes come from one rotation and so stand at right angles, which lets
            // LookRotation satisfy the two together.
            var (forward, up) = (rotation * FPVector3.Forward, rotation * FPVector3.Up);
            AssertNear(forward.ToVector3(), FPQuaternion.LookRotation(forward) * FPVector3.Forward);
            AssertNear(up.ToVector3(), FPQuaternion.LookRotation(forward, up) * FPVector3.Up);
        }, iter: 1000);
    }

    /// <summary>
    /// At 180 degrees both ways round are equally short, so pairs close to that are left out.
    /// </summary>
    [Fact]
    public void TurnsTakeTheShortWayAtAnEvenPace() =>
        Gen.Select(s_rotation, s_rotation, Gen.Int[0, 100])
        .Where((from, to, _) => FPQuaternion.Angle(from, to) < 179).Sample((from, to, percent) =>
        {
            var between = FPQuaternion.Slerp(from, to, FP.Ratio(percent, 100));
            var expected = Quaternion.Slerp(from.ToQuaternion(), to.ToQuaternion(), percent / 100f);
            // Compared by the direction they give, because a quaternion and its negative are the
            // same rotation.
            AssertNear(Vector3.Transform(Vector3.UnitZ, expected), between * FPVector3.Forward);

            // Here percent serves as degrees: a step of 100 towards a target 40 away must stop at
            // 40.
            var turned = FPQuaternion.Angle(from, FPQuaternion.RotateTowards(from, to, percent));
            Assert.Equal(Math.Min(percent, FPQuaternion.Angle(from, to).AsDouble), turned.AsDouble, 0.05);
        }, iter: 1000);

    private static void AssertNear(Vector3 expected, FPVector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual.ToVector3()) < 0.001f, $"Expected {expected}, found {actual}");
}
