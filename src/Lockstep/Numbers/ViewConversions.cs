using System.Numerics;

namespace Vorlan.Lockstep;

// The only floating point in the runtime: views read through these, and local input is quantised before it is sent.
// A rule that used them would no longer give the same result on every machine.

public readonly partial struct FP
{
    public float AsFloat => RawValue / (float)RAW_ONE;
    public double AsDouble => RawValue / (double)RAW_ONE;

    public static FP FromFloat(float value) => new(float.IsFinite(value) ? (long)Math.Round((double)value * RAW_ONE) : 0);
}

public partial struct FPVector2
{
    public readonly Vector2 ToVector2() => new(X.AsFloat, Y.AsFloat);
}

public partial struct FPVector3
{
    public static FPVector3 FromVector3(Vector3 value) => new(FP.FromFloat(value.X), FP.FromFloat(value.Y), FP.FromFloat(value.Z));

    public readonly Vector3 ToVector3() => new(X.AsFloat, Y.AsFloat, Z.AsFloat);
}

public partial struct FPQuaternion
{
    public readonly Quaternion ToQuaternion() =>
        this == default ? Quaternion.Identity : Quaternion.Normalize(new(X.AsFloat, Y.AsFloat, Z.AsFloat, W.AsFloat));
}
