namespace Vorlan.Engine;

/// <summary>Rotations in degrees. A positive yaw turns +Z towards +X; a positive pitch tips +Z down.</summary>
public static class Rotations
{
    /// <summary>Rolls about Z, then pitches about X, then yaws about Y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>The pitch, yaw and roll that <see cref="Euler(Vector3)"/> turns back into this rotation.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        var level = float.Hypot(axes.M31, axes.M33);

        // Looking straight up or down, yaw and roll turn about the same axis.
        var (yaw, roll) = level > 1e-4f
            ? (MathF.Atan2(axes.M31, axes.M33), MathF.Atan2(axes.M12, axes.M22))
            : (MathF.Atan2(-axes.M13, axes.M11), 0);
        return Vector3.RadiansToDegrees(new Vector3(MathF.Atan2(-axes.M32, level), yaw, roll));
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        var halfway = new Quaternion(Vector3.Cross(from, to), 1 + Vector3.Dot(from, to));
        return halfway.W > 1e-6f
            ? Quaternion.Normalize(halfway)
            : Around(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY), 180);
    }

    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), float.DegreesToRadians(degrees));

    /// <summary>Points +Z along the direction, without roll. No direction gives no rotation.</summary>
    public static Quaternion Look(Vector3 direction) =>
        Euler(float.RadiansToDegrees(MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z))), YawOf(direction), 0);

    public static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));
}
