namespace Vorlan.Zelvo.Assets;

/// <summary>
/// Scenery that is laid out once and shown any number of times. It is merged square by square, so that a camera draws only
/// the few meshes that it sees. What is painted with less than full alpha moves in the wind.
/// </summary>
internal abstract class Diorama
{
    private const float SQUARE = 22;
    private const int OUTERMOST_SQUARE = 3;

    private static readonly Material s_lit = new() { Sway = 0.35f };
    private static readonly Material s_glowing = new() { Shading = Shading.Unlit, Sway = 0.35f };

    private readonly Dictionary<(Layer Layer, Vector2 Square), MergedMesh> m_merging = [];
    private readonly List<(Template<Node> Template, Vector3 Position)> m_effects = [];
    private readonly List<(Vector3 Center, float Radius)> m_taken = [];
    private (Layer Layer, Mesh Mesh)[]? m_meshes;

    private enum Layer
    {
        Ground,
        Standing,
        Glowing,
    }

    /// <summary>Seeded, so that a place looks the same on every visit.</summary>
    public Random Chance { get; } = new(7);

    public Node Build()
    {
        if (m_meshes is null)
        {
            LayOut();
            m_meshes = [.. m_merging.Select(entry => (entry.Key.Layer, entry.Value.ToMesh()))];
            m_merging.Clear();
        }

        return new Node(GetType().Name)
        {
            Components = { Light() },
            Children =
            {
                m_meshes.Select(entry => new MeshRenderer(entry.Mesh, entry.Layer == Layer.Glowing ? s_glowing : s_lit)
                {
                    IsStatic = true,
                    CastsShadow = entry.Layer == Layer.Standing,
                }),
                m_effects.Select(effect => new Node("Effect") { LocalPosition = effect.Position, Children = { effect.Template() } }),
            },
        };
    }

    public void Put(Prop prop, Spot spot, float scale = 1, Color? tint = null)
    {
        var extents = prop.Body.Bounds.Extents * scale;
        m_taken.Add((spot.Position, MathF.Min(extents.X, extents.Z)));
        Merge(prop, spot, scale, tint ?? Color.White);
    }

    /// <summary>Whether nothing has been put that near. Plants do not count: they may grow into each other.</summary>
    public bool IsFree(Vector3 place, float radius) => m_taken.All(taken => Vector3.Distance(place, taken.Center) > radius + taken.Radius);

    /// <summary>One of the kinds, turned any way, and a little lighter or darker than its neighbours.</summary>
    public void Plant(Prop[] kinds, Vector3 position, float scale = 1) =>
        Merge(kinds[Chance.Next(kinds.Length)], new Spot(position, Chance.Range(0, 360)), scale, Vary(Color.White, 0.07f));

    public void Play(Template<Node> effect, Vector3 position) => m_effects.Add((effect, position));

    /// <inheritdoc cref="MergedMesh.AddFan"/>
    public void Face(params ReadOnlySpan<(Vector3 Position, Color Color)> corners) =>
        MeshAt(Layer.Ground, corners[0].Position).AddFan(corners);

    public Color Vary(Color color, float amount) => color.Brightened(1 + Chance.Range(-amount, amount));

    protected abstract Lighting Light();

    protected abstract void LayOut();

    private void Merge(Prop prop, Spot spot, float scale, Color tint)
    {
        var place = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations.Yaw(spot.Yaw));
        place.Translation = spot.Position;
        MeshAt(prop.CastsShadow ? Layer.Standing : Layer.Ground, spot.Position).Add(prop.Body, place, tint);
        if (prop.Glow is { } glow)
            MeshAt(Layer.Glowing, spot.Position).Add(glow, place, Color.White);
        if (prop.Fire is { } fire)
            Play(() => Atmosphere.Fire(scale), Vector3.Transform(fire, place));
    }

    private MergedMesh MeshAt(Layer layer, Vector3 position)
    {
        var limit = new Vector2(layer == Layer.Glowing ? 0 : OUTERMOST_SQUARE);
        var key = (layer, Vector2.Clamp(Vector2.Round(new Vector2(position.X, position.Z) / SQUARE), -limit, limit));
        return m_merging.TryGetValue(key, out var mesh) ? mesh : m_merging[key] = new MergedMesh();
    }
}
