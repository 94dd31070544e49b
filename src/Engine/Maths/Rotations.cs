namespace Vorlan.Engine;

/// <summary>Rotations in degrees. A positive yaw turns +Z towards +X; a positive pitch tips +Z down.</summary>
public static class Rotations
{
    /// <summary>Rolls about Z, then pitches about X, then yaws about Y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), float.DegreesToRadians(degrees));

    /// <summary>Points +Z along the direction, without roll. No direction gives no rotation.</summary>
    public static Quaternion Look(Vector3 direction) =>
        Euler(float.RadiansToDegrees(MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z))), YawOf(direction), 0);

    public static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));
}
