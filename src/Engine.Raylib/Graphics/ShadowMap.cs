namespace Vorlan.Engine.Platform;

/// <summary>
/// A square of the ground with the fixed casters flattened on to it along the key light, blurred, and the moving ones drawn
/// over them: every shadow for one look-up.
/// </summary>
internal sealed class ShadowMap(int size, GpuMeshes meshes) : IDisposable
{
    /// <summary>The heights that a map tells apart.</summary>
    public static readonly string[] Definitions = ["LOWEST_CASTER -4.0", "CASTER_RANGE 28.0"];

    private const int GL_ONE = 1;
    private const int GL_MAX = 0x8008;

    private readonly ShaderProgram m_caster = new("caster", "caster", Definitions);
    private readonly ShaderProgram m_movingCaster = new("caster", "caster", [.. Definitions, "MOVING"]);
    private readonly CoverPass m_blur = new("blur");
    private readonly Surface m_sharp = new(2 * size, 2 * size);

    // Tiling a power of two is the cheapest look-up that a software renderer has.
    private readonly Surface m_soft = new(size, size, repeats: true);
    private int? m_drawnHash;

    // The texels that hold the moving casters' shadows, from the first to beyond the last.
    private (Vector2 Min, Vector2 Max) m_moving;

    public Texture2D Texture => m_soft.Texture;

    /// <summary>The centre's x and z, and one over the reach.</summary>
    public Vector3 Area { get; private set; }

    /// <summary>Covers the ground up to the reach from the origin with the fixed casters' shadows, unless they are drawn.</summary>
    public void Update(List<MeshDraw> casters, Vector3 toKey, float reach)
    {
        Area = new Vector3(Vector2.Zero, 1 / reach);
        var hash = HashCode.Combine(toKey, Area);
        foreach (var caster in casters)
            hash = HashCode.Combine(hash, caster.Mesh, caster.Bounds);
        if (hash == m_drawnHash)
            return;

        m_drawnHash = hash;
        Rlgl.DisableDepthTest();
        DrawFixedCasters(casters, toKey);
        m_soft.Bind();
        var blur = m_blur.Use();
        blur.Set("source", m_sharp.Texture);
        blur.Set("spread", 0.9f / size);
        m_blur.Draw();
        m_moving = default;
    }

    /// <summary>
    /// Draws the moving casters' shadows into the blue channel, straight and unblurred, since a pass of its own each frame would
    /// cost a software renderer more than the whole of the shadows. What the last call drew is wiped.
    /// </summary>
    public void DrawMoving(List<MeshDraw> casters, Vector3 toKey)
    {
        var wiped = m_moving;
        m_moving = TexelsUnder(casters, Flattening(toKey));
        var (min, max) = IsEmpty(wiped) ? m_moving
            : IsEmpty(m_moving) ? wiped
            : (Vector2.Min(wiped.Min, m_moving.Min), Vector2.Max(wiped.Max, m_moving.Max));
        if (IsEmpty((min, max)))
            return;

        m_soft.Bind();
        Rlgl.DisableDepthTest();
        Rlgl.ColorMask(false, false, true, false);
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        Rlgl.EnableScissorTest();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        DrawCasters(m_movingCaster, casters, toKey, MeshForm.Rough);
        Rlgl.DisableScissorTest();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Moves the area out of the way until the next update, without losing what was drawn.</summary>
    public void Withdraw() => Area = new Vector3(1000, 1000, 0.01f);

    public void Dispose()
    {
        m_caster.Dispose();
        m_movingCaster.Dispose();
        m_blur.Dispose();
        m_sharp.Dispose();
        m_soft.Dispose();
    }

    private static Matrix4x4 Flattening(Vector3 toKey) =>
        Matrix4x4.Identity with { M21 = -toKey.X / toKey.Y, M22 = 0, M23 = -toKey.Z / toKey.Y };

    /// <summary>
    /// The texels under the casters' shadows, and one more around them for the filter, but not the rim, which must stay clear.
    /// </summary>
    private (Vector2 Min, Vector2 Max) TexelsUnder(List<MeshDraw> casters, in Matrix4x4 flatten)
    {
        if (casters.Count == 0)
            return default;

        var ground = casters[0].Bounds.Transformed(flatten);
        foreach (var caster in casters)
            ground = Bounds.Union(ground, caster.Bounds.Transformed(flatten));
        var (first, last) = (TexelAt(ground.Min), TexelAt(ground.Max));
        return (Vector2.Max(Vector2.Round(first, MidpointRounding.ToNegativeInfinity) - Vector2.One, Vector2.One),
            Vector2.Min(Vector2.Round(last, MidpointRounding.ToPositiveInfinity) + Vector2.One, new Vector2(size - 1)));

        Vector2 TexelAt(Vector3 place) => ((new Vector2(place.X, place.Z) - Area.AsVector2()) * Area.Z + Vector2.One) * size / 2;
    }

    private static bool IsEmpty((Vector2 Min, Vector2 Max) texels) => !Vector2.LessThanAll(texels.Min, texels.Max);

    private void DrawFixedCasters(List<MeshDraw> casters, Vector3 toKey)
    {
        m_sharp.Bind();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        DrawCasters(m_caster, casters, toKey, MeshForm.Whole);
    }

    private void DrawCasters(ShaderProgram program, List<MeshDraw> casters, Vector3 toKey, MeshForm form)
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendFactors(GL_ONE, GL_ONE, GL_MAX);
        Rlgl.SetBlendMode(BlendMode.Custom);
        program.Use().Set("toKey", toKey);
        program.Set("area", Area);
        foreach (var caster in casters)
            meshes.Draw(program, caster, form);
    }
}
