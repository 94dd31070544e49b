namespace Vorlan.Engine.Platform;

/// <summary>
/// A square of the ground with the casters flattened on to it along the key light, blurred: a soft shadow for one look-up. A map
/// that stays sharp is only blurred into another's.
/// </summary>
internal sealed class ShadowMap(int size, GpuMeshes meshes, bool staysSharp = false) : IDisposable
{
    /// <summary>The heights that a map tells apart.</summary>
    public static readonly string[] Definitions = ["LOWEST_CASTER -4.0", "CASTER_RANGE 28.0"];

    private const int GL_ONE = 1;
    private const int GL_MAX = 0x8008;

    private readonly ShaderProgram m_caster = new("caster", "caster", Definitions);
    private readonly CoverPass m_blur = new("blur");
    private readonly CoverPass m_overlay = new("blur", "INTO_BLUE");
    private readonly Surface m_sharp = new(2 * size, 2 * size);

    // Tiling a power of two is the cheapest look-up that a software renderer has.
    private readonly Surface? m_soft = staysSharp ? null : new(size, size, repeats: true);
    private int? m_drawnHash;

    // The texels that hold another map's shadows, from the first to beyond the last.
    private (Vector2 Min, Vector2 Max) m_overlaid;

    public Texture2D Texture => m_soft!.Texture;

    /// <summary>The centre's x and z, and one over the reach.</summary>
    public Vector3 Area { get; private set; }

    /// <summary>Covers the ground up to the reach from the origin.</summary>
    public void Update(List<MeshDraw> casters, Vector3 toKey, float reach) => Update(casters, toKey, Vector2.Zero, reach);

    /// <summary>Covers as little as it can, so that shadows are finer when their casters are close together.</summary>
    public void UpdateToFit(List<MeshDraw> casters, Vector3 toKey)
    {
        const float MOST_REACH = 48;
        var flatten = Flattening(toKey);
        var ground = casters.Count > 0 ? casters[0].Bounds.Transformed(flatten) : default;
        foreach (var caster in casters)
            ground = Bounds.Union(ground, caster.Bounds.Transformed(flatten));

        // The size changes in steps and the centre by whole texels, or the edges would crawl.
        var reach = MathF.Min(MathF.Ceiling(MathF.Max(ground.Extents.X, ground.Extents.Z) * 1.06f / 4 + 0.1f) * 4, MOST_REACH);
        var texel = 2 * reach / size;
        Update(casters, toKey, Vector2.Round(new Vector2(ground.Center.X, ground.Center.Z) / texel) * texel, reach);
    }

    /// <summary>
    /// Blurs the other map's shadows into this one's blue channel, over as little as they cover, so that a surface finds both in
    /// one look-up. What the last call put there is wiped.
    /// </summary>
    public void Overlay(ShadowMap other)
    {
        var wiped = m_overlaid;
        m_overlaid = TexelsUnder(other.Area);
        var (min, max) = IsEmpty(wiped) ? m_overlaid
            : IsEmpty(m_overlaid) ? wiped
            : (Vector2.Min(wiped.Min, m_overlaid.Min), Vector2.Max(wiped.Max, m_overlaid.Max));
        if (IsEmpty((min, max)))
            return;

        m_soft!.Bind();
        Rlgl.DisableDepthTest();
        Rlgl.ColorMask(false, false, true, false);
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        Rlgl.EnableScissorTest();
        other.Blur(m_overlay, other.MappingFrom(this));
        Rlgl.DisableScissorTest();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Moves the area out of the way until the next update, without losing what was drawn.</summary>
    public void Withdraw() => Area = new Vector3(1000, 1000, 0.01f);

    /// <summary>The offset and the scale that turn a place in the other map into the same place in this one.</summary>
    public Vector3 MappingFrom(ShadowMap other)
    {
        var scale = Area.Z / other.Area.Z;
        return new Vector3(((other.Area - Area).AsVector2() * Area.Z + new Vector2(1 - scale)) / 2, scale);
    }

    public void Dispose()
    {
        m_caster.Dispose();
        m_blur.Dispose();
        m_overlay.Dispose();
        m_sharp.Dispose();
        m_soft?.Dispose();
    }

    private static Matrix4x4 Flattening(Vector3 toKey) =>
        Matrix4x4.Identity with { M21 = -toKey.X / toKey.Y, M22 = 0, M23 = -toKey.Z / toKey.Y };

    private void Update(List<MeshDraw> casters, Vector3 toKey, Vector2 center, float reach)
    {
        Area = new Vector3(center, 1 / reach);
        var hash = HashCode.Combine(toKey, Area);
        foreach (var caster in casters)
            hash = HashCode.Combine(hash, caster.Mesh, caster.Bounds);
        if (hash == m_drawnHash)
            return;

        m_drawnHash = hash;
        Rlgl.DisableDepthTest();
        DrawCasters(casters, toKey);
        if (m_soft is null)
            return;

        m_soft.Bind();
        Blur(m_blur, new Vector3(0, 0, 1));
        m_overlaid = default;
    }

    /// <summary>
    /// The texels under another map's area, and one more around them for the filter, but not the rim, which must stay clear.
    /// </summary>
    private (Vector2 Min, Vector2 Max) TexelsUnder(Vector3 other)
    {
        var (center, reach) = (new Vector2(other.X, other.Y), new Vector2(1 / other.Z));
        var (first, last) = (TexelAt(center - reach), TexelAt(center + reach));
        return (Vector2.Max(Vector2.Round(first, MidpointRounding.ToNegativeInfinity) - Vector2.One, Vector2.One),
            Vector2.Min(Vector2.Round(last, MidpointRounding.ToPositiveInfinity) + Vector2.One, new Vector2(size - 1)));

        Vector2 TexelAt(Vector2 ground) => ((ground - Area.AsVector2()) * Area.Z + Vector2.One) * size / 2;
    }

    private static bool IsEmpty((Vector2 Min, Vector2 Max) texels) => !Vector2.LessThanAll(texels.Min, texels.Max);

    private void DrawCasters(List<MeshDraw> casters, Vector3 toKey)
    {
        m_sharp.Bind();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendFactors(GL_ONE, GL_ONE, GL_MAX);
        Rlgl.SetBlendMode(BlendMode.Custom);
        m_caster.Use().Set("toKey", toKey);
        m_caster.Set("area", Area);
        foreach (var caster in casters)
            meshes.Draw(m_caster, caster, caster.IsStatic ? MeshForm.Whole : MeshForm.Rough);
    }

    /// <summary>Into the surface that is bound, given the offset and the scale from its places to this map's.</summary>
    private void Blur(CoverPass pass, Vector3 mapping)
    {
        var blur = pass.Use();
        blur.Set("source", m_sharp.Texture);
        blur.Set("spread", 0.9f / size);
        blur.Set("mapping", mapping);
        pass.Draw();
    }
}
