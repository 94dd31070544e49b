namespace Vorlan.Engine;

/// <summary>White pictures for particles, trails and decals, to be tinted.</summary>
public static class EffectSprites
{
    public static Texture Glow => field ??= Paint(64, point => MathF.Pow(Maths.Clamp01(1 - point.Length()), 1.8f));

    public static Texture Disc => field ??= Paint(64, point => Edge(0.94f - point.Length(), 0.06f));

    /// <summary>Solid in the middle, with a wide soft edge: a shadow.</summary>
    public static Texture Blob => field ??= Paint(64, point => Ease.InOutSine.At((1 - point.Length()) / 0.6f));

    public static Texture Ring => field ??= Paint(256, point => Edge(0.05f - MathF.Abs(point.Length() - 0.93f), 0.015f));

    /// <summary>A ring that is sharp outside and trails off inwards.</summary>
    public static Texture Shockwave => field ??= Paint(128, point => Edge(0.97f - point.Length(), 0.03f) * MathF.Pow(point.Length(), 6));

    /// <summary>A faint disc with a bright rim: a marked area.</summary>
    public static Texture RoundZone => field ??= Paint(256, point => Zone(1 - point.Length()));

    /// <summary>With four points.</summary>
    public static Texture Star =>
        field ??= Paint(64, point => Edge(1 - MathF.Sqrt(MathF.Abs(point.X)) - MathF.Sqrt(MathF.Abs(point.Y)), 0.1f));

    /// <summary>An upright needle, for sparks that face their motion.</summary>
    public static Texture Spark => field ??= Paint(64, point => Edge(0.5f * (1 - point.Y * point.Y) - MathF.Abs(point.X), 0.15f));

    /// <summary>Soft at both sides and even from top to bottom, for trails.</summary>
    public static Texture Ribbon => field ??= Paint(32, point => Edge(0.75f - MathF.Abs(point.X), 0.4f));

    /// <summary>A lumpy cloud, shaded underneath.</summary>
    public static Texture Puff => field ??= Texture.Paint(64, 64, uv =>
    {
        var point = uv * 2 - Vector2.One;
        var radius = 0.74f + 0.18f * MathF.Abs(MathF.Sin(2.5f * MathF.Atan2(point.X, point.Y)));
        var shade = 0.16f * Edge(Vector2.Distance(point, new Vector2(-0.2f, -0.3f)) - 0.85f, 0.1f);
        return Color.White.Darker(shade).WithAlpha(Edge(radius - point.Length(), 0.07f));
    });

    /// <summary>A material that lays the sprite over what is behind it.</summary>
    public static Material Blended(this Texture sprite, Color? color = null) =>
        new() { Shading = Shading.Unlit, Blend = Blend.Alpha, MainTex = sprite, MainColor = color ?? Color.White };

    /// <summary>A material that adds the sprite's light to what is behind it.</summary>
    public static Material Additive(this Texture sprite, Color? color = null) =>
        new() { Shading = Shading.Unlit, Blend = Blend.Additive, MainTex = sprite, MainColor = color ?? Color.White };

    /// <summary>A white sprite from its alpha at each point, from (-1, -1) bottom left to (1, 1).</summary>
    public static Texture Paint(int size, Func<Vector2, float> alphaAt) =>
        Texture.Paint(size, size, uv => Color.White.WithAlpha(alphaAt(new Vector2(uv.X * 2 - 1, 1 - uv.Y * 2))));

    /// <summary>The alpha at that distance inside a shape whose edge is blurred over the softness.</summary>
    public static float Edge(float inside, float softness) => Maths.Clamp01(inside / softness + 0.5f);

    private static float Zone(float inside) =>
        Edge(inside - 0.012f, 0.012f) * MathF.Max(Edge(0.052f - inside, 0.012f), 0.28f + 0.25f * Maths.Clamp01(1 - inside * 4));
}
