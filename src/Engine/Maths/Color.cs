/*
 * Blends, tints and converts colours by way of Vector4, so one operation treats all four channels
 * alike, on the sRGB values as they stand. Construction and multiplication leave channels
 * unclamped; ToBytes limits them on the way out.
 */
namespace Vorlan.Engine;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// Black underneath: halfway from this to White is a half-transparent grey, not a fainter
    /// white.
    /// </summary>
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Color Lerp(Color from, Color to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>From red, green, blue and alpha, a byte each.</summary>
    public static Color FromBytes(ReadOnlySpan<byte> bytes) => FromVector(new Vector4(bytes[0], bytes[1], bytes[2], bytes[3]) / 255);

    public static Color operator *(Color left, Color right) => FromVector(left.ToVector() * right.ToVector());

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The target takes this colour's alpha, so only red, green and blue move: 0.2 by 0.5 gives
    /// 0.6.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>Multiplies all but the alpha, and may go beyond 1.</summary>
    public Color Brightened(float factor) => this * new Color(factor, factor, factor);

    public Vector4 ToVector() => new(R, G, B, A);

    public void ToBytes(Span<byte> bytes)
    {
        // The cast to byte truncates, so adding 0.5 rounds to nearest: 0.5 becomes 128, and 1
        // becomes 255.5, which still fits as 255.
        var scaled = Vector4.Clamp(ToVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        (bytes[0], bytes[1], bytes[2], bytes[3]) = ((byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W);
    }
}
