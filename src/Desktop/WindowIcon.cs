/*
 * Paints the window's icon from distances to its shapes, layer over layer, so that no image file
 * is needed.
 */
namespace Vorlan.Zelvo.Desktop;

/// <summary>A golden Z on a shield in the two teams' colours.</summary>
internal static class WindowIcon
{
    private const int SIZE = 64;

    private static readonly Color s_navy = Color.Hex(0x141C3A);
    private static readonly Vector2[] s_stroke = [new(-0.34f, 0.46f), new(0.34f, 0.46f), new(-0.3f, -0.28f), new(0.3f, -0.28f)];

    /// <summary>
    /// Maps the texture to -1 to 1 on both axes, with y upwards.
    /// </summary>
    public static Texture Paint() => Texture.Paint(SIZE, SIZE, uv => ColorAt(new Vector2(uv.X * 2 - 1, 1 - uv.Y * 2)));

    private static Color ColorAt(Vector2 point)
    {
        // Positive inside: the sides run straight at x = ±0.85 down to y = 0.2, then curve to a
        // tip near y = -0.98.
        var inShield = MathF.Min(0.92f - point.Y, 1.25f - new Vector2(MathF.Abs(point.X) + 0.4f, MathF.Min(point.Y - 0.2f, 0)).Length());
        var toStroke = s_stroke.Zip(s_stroke.Skip(1), (from, to) => DistanceToLine(point, from, to)).Min();
        var color = Color.Lerp(s_navy, Color.Hex(point.X < 0 ? 0x2F86F0u : 0xE8443Cu), Covered(inShield - 0.12f));
        // Navy reaches 0.21 from the stroke and gold 0.12, which leaves a dark rim 0.09 wide.
        color = Color.Lerp(color, s_navy, Covered(0.21f - toStroke));
        return Color.Lerp(color, Color.Hex(0xFFC83C), Covered(0.12f - toStroke)).WithAlpha(Covered(inShield));
    }

    private static float Covered(float inside) => EffectSprites.Edge(inside, 2f / SIZE);

    private static float DistanceToLine(Vector2 point, Vector2 from, Vector2 to) =>
        Vector2.Distance(point,
            Vector2.Lerp(from, to, Maths.Clamp01(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to))));
}
