using Vorlan.VFX;

namespace Vorlan.Zelvo.Assets;

/// <summary>
/// What effects are made of, meant for <c>using static</c>. Each part is a node that goes off once, at once; see
/// <see cref="EffectAssembly"/> for placing, delaying and repeating it. Lives are in seconds.
/// </summary>
internal static class EffectParts
{
    /// <summary>Just above whatever is painted on the floor.</summary>
    private const float FLOOR = Decal.HEIGHT + 0.04f;

    private static readonly Material s_sheet = new() { Shading = Shading.Unlit, Blend = Blend.Alpha, IsDoubleSided = true };
    private static readonly Material s_solid = new() { Gloss = 0.5f, Emission = new(0.1f, 0.1f, 0.1f) };
    private static readonly Material s_glowing = new() { Shading = Shading.Unlit };

    private static readonly FloatCurve s_pop = new((0, 0.55f), (0.25f, 1), (0.6f, 0.85f), (1, 0));
    private static readonly FloatCurve s_hold = new((0, 0.2f), (0.1f, 1.1f), (0.18f, 1), (0.75f, 1), (1, 0));
    private static readonly FloatCurve s_swell = new((0, 0.4f), (0.2f, 1), (1, 0.6f));
    private static readonly FloatCurve s_shrink = new((0.5f, 1), (1, 0));
    private static readonly FloatCurve s_spread = FloatCurve.Eased(0.2f, 1, Ease.OutQuint);
    private static readonly FloatCurve s_closeIn = FloatCurve.Eased(1, 0.1f, Ease.InQuad);
    private static readonly ColorCurve s_fadeInAndOut =
        new((0, Color.White.WithAlpha(0)), (0.25f, Color.White), (0.6f, Color.White), (1, Color.White.WithAlpha(0)));
    private static readonly ColorCurve s_burnOut =
        new((0.25f, Color.White), (0.5f, Color.Hex(0xFF8A5A)), (0.7f, Color.Hex(0x5A4A70, 0.7f)), (1, Color.Hex(0x4A4870, 0)));

    /// <summary>A picture that pops up in front of whatever it is in.</summary>
    public static Node Flash(
        Texture picture, Color colour, float size, float life = 0.2f, Spread angle = default, float nearer = 3) => Part(new()
        {
            Material = picture.Blended(colour),
            IsLocal = true,
            Life = life,
            Size = size,
            Angle = angle,
            Nearer = nearer,
            SizeOverLife = s_pop,
            ColorOverLife = ColorCurve.White,
        });

    /// <summary>The flash of a blow, with a white heart.</summary>
    public static Node Impact(Color colour, float size, float life = 0.2f) => new()
    {
        Children =
        {
            Flash(Glyphs.Bang, colour, size, life, (0, 360)),
            Flash(Glyphs.Bang, Color.White, size * 0.6f, life, (0, 360), nearer: 3.2f).At(0, 0.02f, 0),
        },
    };

    public static Node Sparks(Color colour, int count, float speed, Emitter? from = null) => Part(count, new()
    {
        Material = EffectSprites.Spark.Blended(),
        Color = colour,
        OtherColor = colour.Lighter(0.8f),
        Emitter = from ?? Emitters.Sphere(0.4f),
        Facing = ParticleFacing.Motion,
        Life = (0.22f, 0.4f),
        Speed = (speed * 0.6f, speed),
        Size = (0.35f, 0.55f),
        Stretch = 0.07f,
        Drag = 5,
        Nearer = 1.5f,
        SizeOverLife = s_shrink,
    });

    /// <summary>Streaks that rush into the node from that far away.</summary>
    public static Node Gather(Color colour, int count, float radius, float elevation = 50) => Part(count, new()
    {
        Material = EffectSprites.Spark.Blended(),
        Color = colour,
        OtherColor = Color.White,
        Emitter = Emitters.Ring(radius, (0, elevation)).Reversed(radius),
        Facing = ParticleFacing.Motion,
        IsLocal = true,
        Life = 0.28f,
        Speed = radius / 0.3f,
        Size = (0.3f, 0.5f),
        Stretch = 0.07f,
        ColorOverLife = s_fadeInAndOut,
    });

    /// <summary>Little pictures that drift, twirl if they have a spin, and shrink away.</summary>
    public static Node Motes(
        Texture picture, Color colour, int count, Emitter from, float speed, float size,
        float life = 0.7f, float spin = 0, float lift = 0) =>
        Part(count, new()
        {
            Material = picture.Blended(),
            Color = colour,
            OtherColor = colour.Lighter(0.22f),
            Emitter = from,
            Life = (life * 0.7f, life),
            Speed = (speed * 0.5f, speed),
            Size = (size * 0.65f, size),
            Angle = (-spin, spin),
            Spin = (-spin, spin),
            Drag = 3,
            Gravity = -lift,
            SizeOverLife = s_hold,
            ColorOverLife = ColorCurve.White,
        });

    /// <summary>A ring that races out along the floor.</summary>
    public static Node Wave(Color colour, float radius, float life = 0.45f, float degrees = 360) =>
        Sheet(Sheets.Band(colour, MathF.Min(0.45f, 1.7f / radius), degrees), radius, life, s_spread, ColorCurve.FadeOut).At(0, FLOOR, 0);

    /// <summary>A ring that closes in along the floor.</summary>
    public static Node Undertow(Color colour, float radius, float life) =>
        Sheet(Sheets.Band(colour, MathF.Min(0.3f, 1.4f / radius), 360), radius, life, s_closeIn, s_fadeInAndOut).At(0, FLOOR, 0);

    /// <summary>A jagged wall that races outwards.</summary>
    public static Node Crown(Color colour, float radius, float height, float life = 0.4f, float degrees = 360) =>
        Sheet(Sheets.Crown(colour, height / radius, (int)(degrees / 20), degrees), radius, life, s_spread, ColorCurve.FadeOut);

    /// <summary>A blade's arc around the node, sweeping clockwise through its front.</summary>
    public static Node Slash(
        Color colour, float radius, float life = 0.22f, float degrees = 170, float width = 0.42f, float sweep = 70, float facing = 0) =>
        Sheet(Sheets.Crescent(colour, degrees, width), radius, life, new((0, 0.85f), (0.4f, 1)), ColorCurve.FadeOut)
            .With(arc => (arc.Angle, arc.Spin) = (facing - sweep / 2, sweep / life));

    /// <summary>A stab along +Z.</summary>
    public static Node Thrust(Color colour, float length, float width, float life = 0.22f) =>
        Sheet(Sheets.Dart(colour, width / length / 2), length, life, s_spread, ColorCurve.FadeOut);

    public static Node Dome(Color colour, float radius, float life) =>
        Sheet(Sheets.Dome(colour), radius, life, Unfolding(life), Lingering(life));

    /// <summary>A picture that unfolds on the floor, stays, and fades.</summary>
    public static Node Mark(Texture picture, Color colour, float radius, float life, float spin = 0) => Part(new()
    {
        Material = picture.Blended(colour),
        Facing = ParticleFacing.Ground,
        IsLocal = true,
        Life = life,
        Size = radius * 2,
        Spin = spin,
        SizeOverLife = Unfolding(life),
        ColorOverLife = Lingering(life),
    }).At(0, FLOOR, 0);

    /// <summary>Pieces that are flung up and fall.</summary>
    public static Node Debris(Mesh piece, Color colour, int count, float speed, float size, float radius = 0.3f) => Part(count, new()
    {
        Material = s_solid,
        Mesh = piece,
        Color = colour,
        Emitter = Emitters.Ring((0, radius), (35, 80)),
        Life = (0.5f, 0.8f),
        Speed = (speed * 0.6f, speed),
        Size = (size * 0.55f, size),
        Angle = (0, 360),
        Spin = (-500, 500),
        Gravity = 42,
        SizeOverLife = s_shrink,
        ColorOverLife = ColorCurve.White,
    });

    /// <summary>Points that burst out of the floor and sink back.</summary>
    public static Node Spikes(Mesh spike, int count, Emitter from, float length, float life = 0.9f) => Part(count, new()
    {
        Material = spike == Props.Tongue ? s_glowing : s_solid,
        Mesh = spike,
        Emitter = from,
        Facing = ParticleFacing.Motion,
        Life = (life * 0.8f, life),
        Speed = 0.01f,
        Size = (length * 0.65f, length),
        Angle = (0, 360),
        SizeOverLife = s_hold,
        ColorOverLife = ColorCurve.White,
    });

    /// <summary>Clouds that swell and thin out.</summary>
    public static Node Billow(Color colour, int count, Emitter from, float speed, float size, float life = 0.55f) => Part(count, new()
    {
        Material = EffectSprites.Puff.Blended(),
        Color = colour,
        OtherColor = colour.Lighter(0.25f),
        Emitter = from,
        Life = (life * 0.65f, life),
        Speed = (speed * 0.7f, speed),
        Size = (size * 0.9f, size * 1.4f),
        Angle = (-30, 30),
        Spin = (-50, 50),
        Drag = 5,
        Gravity = -4,
        Nearer = size * 0.5f,
        SizeOverLife = s_swell,
    });

    /// <summary>Clouds of fire that burn down to a wisp of smoke.</summary>
    public static Node Fire(int count, Emitter from, float speed, float size, float life = 0.6f) =>
        Billow(Color.White, count, from, speed, size, life)
            .With(fire => (fire.Material, fire.ColorOverLife, fire.Gravity) = (Glyphs.Blaze.Blended(), s_burnOut, -16));

    public static Node Trail(Color colour, float width, float life) => new()
    {
        Components =
        {
            new TrailRenderer
            {
                Material = EffectSprites.Ribbon.Blended(),
                Width = width,
                Life = life,
                ColorOverLife = new((0, colour.Lighter(0.7f)), (0.3f, colour), (1, colour.WithAlpha(0))),
            },
        },
    };

    /// <summary>A thing that is there for as long as its effect. It has an ink line, to stand out from the floor.</summary>
    public static Node Solid(Mesh? mesh, float size = 1, float spin = 0, Vector3? axis = null) => new()
    {
        LocalScale = new Vector3(size),
        Components =
        {
            new MeshRenderer(mesh, s_solid),
            new Outline { Color = Theme.Ink, Width = 1.6f },
            new VFXRotator { m_rotationSpeed = spin, m_rotationAxis = axis ?? Vector3.UnitY, Enabled = spin != 0 },
        },
    };

    /// <summary>A ball of flame with a coloured rim that is there for as long as its effect.</summary>
    public static Node Orb(Color colour, float size) => new()
    {
        LocalScale = new Vector3(size),
        Components =
        {
            new MeshRenderer(Props.Lump, s_glowing) { Tint = Color.Hex(0xFFF59A), CastsShadow = false },
            new Outline { Color = colour, Width = 2 + size * 2 },
        },
    };

    private static Node Sheet(Mesh mesh, float size, float life, FloatCurve sizeOverLife, ColorCurve colourOverLife) => Part(new()
    {
        Material = s_sheet,
        Mesh = mesh,
        Facing = ParticleFacing.Ground,
        IsLocal = true,
        Life = life,
        Size = size,
        SizeOverLife = sizeOverLife,
        ColorOverLife = colourOverLife,
    });

    private static FloatCurve Unfolding(float life) => new((0, 0.3f), (0.07f / life, 0.85f), (0.18f / life, 1));

    private static ColorCurve Lingering(float life) => new((MathF.Max(0.5f, 1 - 0.4f / life), Color.White), (1, Color.White.WithAlpha(0)));

    private static Node Part(ParticleSystem particles) => Part(1, particles);

    private static Node Part(int count, ParticleSystem particles)
    {
        particles.Bursts = [(0, count)];
        return particles.On(new Node()).Node;
    }
}
