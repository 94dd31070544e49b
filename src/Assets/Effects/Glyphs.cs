using static Vorlan.Engine.EffectSprites;

namespace Vorlan.Zelvo.Assets;

/// <summary>The drawn shapes of effects, to be tinted. The small ones have a darker rim, so that they show on any floor.</summary>
internal static class Glyphs
{
    /// <summary>The jagged flash of a blow.</summary>
    public static Texture Bang => field ??= Paint(128, point =>
    {
        var length = 0.8f + 0.18f * MathF.Sin(MathF.Round(TurnOf(point) * 9) % 9 * 2.4f);
        return Edge(float.Lerp(length, 0.36f, MathF.Pow(OffSpoke(point, 9), 0.7f)) - point.Length(), 0.04f);
    });

    public static Texture FiveStar => field ??= Inked(point => (1 / float.Lerp(1.05f, 2.1f, OffSpoke(point, 5)) - point.Length()) * 0.75f);

    public static Texture Plus => field ??= Inked(point => MathF.Min(0.9f - Max(Vector2.Abs(point)), 0.38f - Min(Vector2.Abs(point))));

    public static Texture Chevron => field ??= Inked(point =>
        MathF.Min(0.9f - MathF.Abs(point.X), (0.45f - MathF.Abs(point.Y - 0.4f + MathF.Abs(point.X) * 0.9f)) * 0.75f));

    public static Texture Flame => field ??=
        Inked(point => Drop(point with { X = point.X + 0.13f * MathF.Sin(point.Y * 4) * (point.Y + 0.6f) }), 0.85f);

    /// <summary>A cloud of fire in its own colours, in bands from a pale heart to a red rim.</summary>
    public static Texture Blaze => field ??= Texture.Paint(128, 128, uv =>
    {
        var point = uv * 2 - Vector2.One;
        var rim = 0.96f - 0.22f * MathF.Pow(OffSpoke(point, 6), 2);
        var fromHeart = (point - new Vector2(0, 0.1f)).Length() / rim;
        var colour = Color.Lerp(Hues.Ember, Hues.Amber, Edge(0.8f - fromHeart, 0.05f));
        colour = Color.Lerp(colour, Color.Hex(0xFFF08A), Edge(0.52f - fromHeart, 0.05f));
        return colour.WithAlpha(Edge(rim - point.Length(), 0.04f));
    });

    public static Texture Petal => field ??= Inked(point => 0.55f * (0.9f - point.Y * point.Y) - MathF.Abs(point.X), 0.8f);

    public static Texture Bubble => field ??= Paint(64, point =>
        Edge(0.92f - point.Length(), 0.06f)
        * MathF.Max(0.25f + MathF.Pow(point.Length(), 5), Edge(0.2f - (point - new Vector2(-0.3f, 0.35f)).Length(), 0.06f)));

    public static Texture Snowflake => field ??= Inked(point =>
    {
        var arm = Fold(point, 6);
        var twig = MathF.Min(0.09f - MathF.Abs(arm.Y - 0.45f - arm.X * 0.8f) * 0.8f, 0.3f - arm.X);
        return MathF.Max(MathF.Min(0.11f - arm.X, 0.95f - arm.Y), twig) + 0.03f;
    }, 1);

    public static Texture Skull => field ??= Inked(point =>
    {
        var half = point with { X = MathF.Abs(point.X) };
        var bone = MathF.Max(0.76f - (half - new Vector2(0, 0.18f)).Length(), MathF.Min(0.45f - half.X, 0.4f - MathF.Abs(half.Y + 0.52f)));
        var holes = MathF.Min((half - new Vector2(0.3f, 0.05f)).Length() - 0.1f, (half - new Vector2(0.15f, -0.8f)).Length() + 0.02f);
        return MathF.Min(bone, MathF.Max(holes, 0.05f));
    }, 0.2f, size: 192);

    /// <summary>A thin cut across the picture, from top to bottom.</summary>
    public static Texture Cut => field ??= Paint(128, point => Edge(0.1f * (1 - MathF.Abs(point.Y)) - MathF.Abs(point.X), 0.02f));

    /// <summary>Broken ground, seen from above.</summary>
    public static Texture Cracks => field ??= Paint(256, point =>
    {
        var reach = point.Length();
        var zigzag = (Maths.PingPong(reach * 7 + MathF.Sin(TurnOf(point) * MathF.Tau * 2), 1) - 0.5f) * 0.3f;
        var arm = Fold(Vector2.Transform(point, Matrix3x2.CreateRotation(zigzag)), 9);
        return Edge(MathF.Max(0.055f * (0.95f - reach) - arm.X, 0.17f - reach), 0.012f);
    });

    /// <summary>A magic circle: two rings with beads between them, around a wheel of diamonds.</summary>
    public static Texture Runes => field ??= Paint(256, point =>
    {
        var (reach, arm) = (point.Length(), Fold(point, 8));
        var rings = MathF.Max(0.028f - MathF.Abs(reach - 0.96f), 0.016f - MathF.Abs(reach - 0.76f));
        var beads = 0.045f - (Fold(point, 12) - new Vector2(0, 0.86f)).Length();
        var diamonds = 0.06f - arm.X - MathF.Abs(arm.Y - 0.56f) * 0.4f;
        return MathF.Max(Edge(MathF.Max(rings, MathF.Max(beads, diamonds)), 0.012f), Edge(0.96f - reach, 0.01f) * 0.18f);
    });

    /// <summary>An open flower, seen from above.</summary>
    public static Texture Lotus => field ??= Paint(256, point =>
    {
        var inner = 0.6f - 0.26f * MathF.Pow(1 - OffSpoke(point, 8), 1.5f) - point.Length();
        var outer = 0.97f - 0.34f * MathF.Pow(OffSpoke(point, 8), 1.5f) - point.Length();
        var lines = MathF.Max(0.026f - MathF.Abs(inner), MathF.Max(0.032f - MathF.Abs(outer), 0.014f - MathF.Abs(point.Length() - 0.16f)));
        return MathF.Max(Edge(lines, 0.014f), Edge(outer, 0.01f) * (inner > 0 ? 0.3f : 0.5f));
    });

    /// <summary>A ring that is struck through.</summary>
    public static Texture Ban => field ??= Inked(point =>
        MathF.Max(0.17f - MathF.Abs(point.Length() - 0.78f),
            MathF.Min(0.16f - MathF.Abs(point.X + point.Y) * 0.7f, 0.9f - point.Length())), 0.4f);

    private static Texture Inked(Func<Vector2, float> insideAt, float rim = 0.55f, int size = 64) => Texture.Paint(size, size, uv =>
    {
        var blur = 3.2f / size;
        var inside = insideAt(new Vector2(uv.X * 2 - 1, 1 - uv.Y * 2));
        return Color.White.Darker((1 - rim) * Edge(0.1f - inside, blur)).WithAlpha(Edge(inside, blur));
    });

    private static float Drop(Vector2 point) => point.Y < -0.35f
        ? 0.58f - (point - new Vector2(0, -0.35f)).Length()
        : 0.58f * MathF.Cos((point.Y + 0.35f) * 1.2f) - MathF.Abs(point.X);

    private static float Max(Vector2 pair) => MathF.Max(pair.X, pair.Y);

    private static float Min(Vector2 pair) => MathF.Min(pair.X, pair.Y);

    /// <summary>From 0 at the top, clockwise to 1.</summary>
    private static float TurnOf(Vector2 point) => Maths.Repeat(MathF.Atan2(point.X, point.Y) / MathF.Tau, 1);

    /// <summary>0 on one of that many spokes, and 1 halfway between two.</summary>
    private static float OffSpoke(Vector2 point, int spokes) => Maths.PingPong(TurnOf(point) * spokes * 2, 1);

    /// <summary>The point as seen from its nearest spoke: X is away from it and Y along it.</summary>
    private static Vector2 Fold(Vector2 point, int spokes)
    {
        var (sin, cos) = float.SinCosPi(OffSpoke(point, spokes) / spokes);
        return new Vector2(sin, cos) * point.Length();
    }
}
