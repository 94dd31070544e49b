namespace Vorlan.Engine;

/// <summary>The few numeric habits of view code that the base library lacks.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    /// <summary>Unlike <see cref="float.Lerp"/>, never leaves the range.</summary>
    public static float LerpClamped(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    /// <summary>Where the value lies between the two, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>How far something of that duration has come, from 0 to 1; what takes no time is done.</summary>
    public static float Progress(float elapsed, float duration) => duration > 0 ? Clamp01(elapsed / duration) : 1;

    public static float MoveTowards(float from, float to, float maxStep) => from + Math.Clamp(to - from, -maxStep, maxStep);

    /// <summary>The lerp factor that closes a gap at the same pace whatever the frame rate.</summary>
    public static float Damping(float sharpness, float seconds) => 1 - MathF.Exp(-sharpness * seconds);

    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2 * length) - length);

    /// <summary>A zero vector stays zero.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.LengthSquared() > 1e-12f ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <summary>A zero vector stays zero.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.LengthSquared() > 1e-12f ? Vector2.Normalize(vector) : Vector2.Zero;

    public static float Range(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());
}
