/*
 * Picks, compiles and feeds the variants of the surface shader. BeginView stores the list and
 * lighting; Use then selects a variant and sends only what has changed since the last call. That
 * saving rests on m_last matching the real state of the graphics card, so whoever uses another
 * program or changes the culling must call Interrupt.
 */
namespace Vorlan.Engine.Platform;

/// <summary>Sets up the surface shader for one material after another, with the cheapest variant that shows it.</summary>
internal sealed class SurfacePainter(GpuTextures textures, ShadowMap shadows) : IDisposable
{
    private readonly Dictionary<Variant, ShaderProgram> m_programs = [];
    /// <summary>
    /// A program keeps its uniforms, so the values of the view are sent once per view to a variant,
    /// and only if it is used.
    /// </summary>
    private readonly HashSet<Variant> m_toldOfView = [];
    private (DrawList List, Lighting Lighting) m_view;
    private (Material? Material, Variant Variant, Color Tint) m_last;

    /// <summary>
    /// The names end up in upper case as definitions in the shader, so renaming one changes what is
    /// compiled.
    /// </summary>
    private enum Light
    {
        Unlit,
        Scenery,
        Figure,
    }

    public void BeginView(DrawList list, Lighting lighting)
    {
        m_view = (list, lighting);
        m_toldOfView.Clear();
        Interrupt();
    }

    /// <summary>To be called when another program has been used.</summary>
    public void Interrupt() => m_last = default;

    /// <summary>
    /// The first match wins: an unlit static mesh is Unlit, while a lit static one that blends
    /// counts as Figure.
    /// </summary>
    public ShaderProgram Use(in MeshDraw draw) =>
        Use(draw.Material, draw switch
        {
            { Material.Shading: Shading.Unlit } => Light.Unlit,
            { IsStatic: true, Material.Blend: Blend.Opaque } => Light.Scenery,
            _ => Light.Figure,
        }, draw.Tint);

    public void UseForQuads(Material material)
    {
        Use(material, Light.Unlit, Color.White).Set("world", Matrix4x4.Identity);
        // Overrides the culling that Use has just set. The interruption afterwards makes the next
        // Use set it again, even for the same material.
        Rlgl.DisableBackfaceCulling();
        Interrupt();
    }

    public void Dispose()
    {
        foreach (var program in m_programs.Values)
            program.Dispose();
    }

    /// <summary>
    /// Takes over the shadow map's definitions, so that both shaders agree on the heights it
    /// stores. Lit textured scenery adds SCENERY and TEXTURED.
    /// </summary>
    private static ShaderProgram Compile(Variant variant) => new("surface", "surface",
        [.. ShadowMap.Definitions, $"{variant.Light}".ToUpperInvariant(), variant.IsTextured ? "TEXTURED" : "PLAIN"]);

    private ShaderProgram Use(Material material, Light light, Color tint)
    {
        var variant = new Variant(light, material.MainTex is not null);
        if (!m_programs.TryGetValue(variant, out var program))
            m_programs[variant] = program = Compile(variant);
        // After an interruption the stored material is null, which matches no real one, so
        // everything below runs.
        if (m_last == (material, variant, tint))
            return program;

        m_last = (material, variant, tint);
        // Must precede the setters, because uniforms go to the program in use.
        program.Use();
        if (m_toldOfView.Add(variant))
            SetView(program, m_view.List, m_view.Lighting);
        SetMaterial(program, material, tint);
        SetState(material);
        return program;
    }

    private void SetView(ShaderProgram program, DrawList list, Lighting lighting)
    {
        program.Set("viewProjection", list.ViewProjection);
        program.Set("eye", list.Eye);
        // Wrapped every hour, 3725 seconds to 125, since a float loses its fine steps as it grows.
        program.Set("time", (float)(Time.Now % 3600));
        program.Set("fogRange", new Vector2(lighting.FogStart, lighting.FogEnd));
        program.Set("fogColor", lighting.Horizon);
        program.Set("toKey", lighting.ToKey);
        program.Set("key", lighting.Key);
        program.Set("ambient", lighting.Ambient);
        program.Set("bounce", lighting.Bounce);
        // Slot 1 leaves slot 0 to the material's texture.
        program.Set("shadows", shadows.Texture, slot: 1);
        program.Set("shadowArea", shadows.Area);
    }

    private void SetMaterial(ShaderProgram program, Material material, Color tint)
    {
        program.Set("mainColor", (material.MainColor * tint).ToVector());
        program.Set("shadowColor", material.OverallShadowColor);
        program.Set("emission", material.Emission);
        program.Set("rimColor", m_view.Lighting.Rim.Darker(1 - material.Rim));
        program.Set("gloss", material.Gloss);
        program.Set("sway", material.Sway);
        // Gives (0, 1) for Opaque, (1, 1) for Alpha and (1, 0) for Additive, so that one
        // premultiplied blend mode serves them all.
        program.Set("blend", new Vector2(material.Blend == Blend.Opaque ? 0 : 1, material.Blend == Blend.Additive ? 0 : 1));
        if (material.MainTex is { } texture)
            program.Set("mainTex", textures[texture]);
    }

    private static void SetState(Material material)
    {
        if (material.IsDoubleSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Compared by value as a dictionary key; three lights, textured or not, make at most six
    /// programs.
    /// </summary>
    private readonly record struct Variant(Light Light, bool IsTextured);
}
