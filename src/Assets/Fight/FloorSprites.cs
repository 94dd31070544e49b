using static Vorlan.Engine.EffectSprites;

namespace Vorlan.Zelvo.Assets;

/// <summary>The white pictures that mark the floor, to be tinted. Their top points forwards.</summary>
internal static class FloorSprites
{
    /// <summary>A bold rim around a faint disc.</summary>
    public static Texture TeamRing => field ??= Paint(128, point =>
        Edge(0.96f - point.Length(), 0.03f) * MathF.Max(Edge(point.Length() - 0.8f, 0.03f), 0.15f + 0.35f * point.LengthSquared()));

    /// <summary>A thin ring with a pointer, to go around a team ring.</summary>
    public static Texture PlayerRing => field ??= Paint(256, point => MathF.Max(
        Edge(0.03f - MathF.Abs(point.Length() - 0.655f), 0.02f),
        Edge(MathF.Min((0.98f - point.Y - MathF.Abs(point.X)) * 0.7f, point.Length() - 0.73f), 0.02f) * (point.Y > 0.6f ? 1 : 0)));

    /// <summary>Four corners of a sight.</summary>
    public static Texture Sight => field ??= Paint(256, point =>
    {
        var (near, far) = (MathF.Min(MathF.Abs(point.X), MathF.Abs(point.Y)), MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)));
        var arc = MathF.Min(0.035f - MathF.Abs(point.Length() - 0.8f), near - 0.26f);
        var tooth = MathF.Min((far - 0.68f) * 0.55f - near, 0.95f - far);
        return Edge(MathF.Max(arc, tooth), 0.02f);
    });

    public static Texture DashedRing => field ??= Paint(512, point =>
        Edge(0.008f - MathF.Abs(point.Length() - 0.985f), 0.005f) * Edge(MathF.Sin(MathF.Atan2(point.X, point.Y) * 36) + 0.3f, 0.3f));

    public static Texture Rim => field ??= Paint(256, point => Edge(0.022f - MathF.Abs(point.Length() - 0.97f), 0.012f));

    /// <summary>A warning's outline, with a light wash inside.</summary>
    public static Texture Warning => field ??= Paint(256, point => Outlined(1 - point.Length(), 0.062f, 0.012f));

    /// <summary>What fills a warning: brightest along its advancing edge.</summary>
    public static Texture Swell => field ??=
        Paint(128, point => Edge(0.985f - point.Length(), 0.02f) * (0.3f + 0.42f * MathF.Pow(point.Length(), 5)));

    /// <summary>A warning's outline for a strip of any length. It starts faintly at its top.</summary>
    public static Texture Lane => field ??= Paint(128, point =>
        Outlined(MathF.Min(1 - MathF.Abs(point.X), (1 + point.Y) * 6), 0.17f, 0.04f) * Maths.Clamp01((1 - point.Y) * 4));

    public static Texture LaneSwell => field ??= Paint(64, point =>
        Edge(0.95f - MathF.Abs(point.X), 0.06f) * Maths.Clamp01((1 - point.Y) * 3) * (0.4f + 0.4f * MathF.Pow((1 - point.Y) / 2, 4)));

    private static float Outlined(float inside, float rim, float softness) =>
        Edge(inside - softness, softness) * MathF.Max(Edge(rim - inside, softness), 0.27f);
}
