/*
 * Builds particle effects as nodes, from materials that all instances share. Fire returns a
 * finished node, so Diorama wraps the call in a template, while Falling returns the template
 * itself; either way each Build gets its own particles.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>What moves in the air of a place.</summary>
internal static class Atmosphere
{
    private static readonly Material s_flame = EffectSprites.Paint(64, Teardrop).Blended();
    private static readonly Material s_halo = EffectSprites.Glow.Additive(Color.Hex(0xFF8A2A, 0.4f));
    private static readonly Material s_flake = EffectSprites.Disc.Blended();

    /// <summary>
    /// Diorama passes the scale of the prop that burns, so the flames grow with it.
    /// </summary>
    public static Node Fire(float scale) => new("Fire")
    {
        LocalScale = new Vector3(scale),
        Children =
        {
            new ParticleSystem
            {
                // A single glow starts with each half-second loop and fades in and out, so that it
                // does not pop.
                Material = s_halo,
                Loops = true,
                Duration = 0.5f,
                Bursts = [(0, 1)],
                Size = (3.6f, 4.2f),
                ColorOverLife = new((0, Color.White.WithAlpha(0)), (0.5f, Color.White), (1, Color.White.WithAlpha(0))),
            },
            new ParticleSystem
            {
                Material = s_flame,
                Loops = true,
                Rate = 14,
                Emitter = Emitters.Fountain(8, radius: 0.35f),
                Life = (0.45f, 0.7f),
                Speed = (1.6f, 2.6f),
                Size = (1.2f, 1.7f),
                Angle = (-12, 12),
                SizeOverLife = new((0, 0.6f), (0.2f, 1), (1, 0.1f)),
                ColorOverLife = new((0, Color.Hex(0xFFF3A8)), (0.3f, Color.Hex(0xFFB52E)), (1, Color.Hex(0xF0451E))),
            },
        },
    };

    /// <summary>Snow, petals or leaves that drift down over the arena.</summary>
    public static Template<Node> Falling(Color color, Color other, float rate, float size) => () => new Node("Falling")
    {
        LocalPosition = Vector3.UnitY * 8,
        Components =
        {
            new ParticleSystem
            {
                // Rate times life gives the number in the air: 5 a second for 4 to 6 seconds keeps
                // about 25 aloft. They grow from nothing and shrink back to it, so none appears or
                // vanishes abruptly.
                Material = s_flake,
                Loops = true,
                Rate = rate,
                Emitter = Emitters.Box(64, 10, 60),
                Life = (4, 6),
                Speed = (0.5f, 1.5f),
                Size = (size * 0.6f, size),
                Gravity = 0.9f,
                Drag = 0.5f,
                Orbit = 3,
                Color = color,
                OtherColor = other,
                SizeOverLife = new((0, 0), (0.15f, 1), (0.8f, 1), (1, 0)),
                ColorOverLife = ColorCurve.White,
            },
        },
    };

    private static float Teardrop(Vector2 point)
    {
        // The second factor narrows the shape upwards: half width is about 0.60 at Y -0.5, 0.53 at
        // 0 and 0.27 at 0.5. Max keeps the root from turning into NaN near the top and bottom,
        // where the final 0.08 makes the width negative.
        var halfWidth = MathF.Sqrt(MathF.Max(0, 0.9f - point.Y * point.Y)) * (0.64f - 0.4f * point.Y) - 0.08f;
        return EffectSprites.Edge(halfWidth - MathF.Abs(point.X), 0.1f);
    }
}
