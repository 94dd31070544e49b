/*
 * Draws the views of the running cameras with one shared draw list, quad stream and shadow map,
 * refilled for one camera at a time. For a view, Prepare collects the draws and updates the
 * shadows, a target is then bound and cleared, and DrawView paints opaque meshes, sky, ground
 * blends, outlined meshes and airborne blends in that order. Prepare must come before the target
 * is bound, because the shadow map binds a surface of its own. Cameras with a target texture go
 * first, and RestoreFlatDrawing closes the work by resetting the state that flat drawing relies
 * on.
 */
using System.Runtime.InteropServices;

namespace Vorlan.Engine.Platform;

/// <summary>Draws what the cameras see, and leaves the drawing library as it expects to be for flat drawing.</summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Pictures outside the window are drawn this many times as wide and high, to smooth their edges.</summary>
    private const int OVERSAMPLING = 2;

    /// <summary>Opaque draws handed on at a time: a software renderer starts on them while the rest are described.</summary>
    private const int OPAQUE_DRAWS_AT_A_TIME = 16;

    private readonly DrawList m_list = new();
    private readonly GpuMeshes m_meshes = new();
    private readonly QuadStream m_quads = new();
    private readonly ShaderProgram m_outline = new("outline", "outline");
    private readonly CoverPass m_sky = new("sky");
    private readonly CoverPass m_resolve = new("resolve");
    private readonly EdgeSmoother m_smoother;
    private readonly GpuTextures m_textures;
    private readonly ShadowMap m_shadows;
    private readonly SurfacePainter m_painter;
    private readonly LateShowing m_showing;

    /// <summary>
    /// Keyed by pixel size, so targets of equal size share one surface. That works because DrawInto
    /// copies the picture out before another view is drawn.
    /// </summary>
    private readonly GpuCache<Vector2, Surface> m_oversampled =
        new(size => new Surface((int)size.X, (int)size.Y, withDepth: true), surface => surface.Dispose());

    public SceneRenderer(GpuTextures textures, bool isSoftware, LateShowing showing)
    {
        m_textures = textures;
        m_showing = showing;
        m_shadows = new ShadowMap(isSoftware ? 1024 : 2048, m_meshes);
        m_painter = new SurfacePainter(textures, m_shadows);
        m_smoother = new EdgeSmoother(isSoftware);
        // Comes last, since it draws with the list, painter and smoother set up above.
        WarmUp();
    }

    /// <summary>
    /// Draws every camera's view. A frame that is still to be shown is shown once the first view that goes into the window has
    /// drawn its shadows, or at the end if none does.
    /// </summary>
    public void DrawCameras(bool smoothsEdges)
    {
        for (var i = 0; i < Camera.Running.Count; i++)
        {
            if (Camera.Running[i] is { Target: { } target } camera)
                DrawInto(m_textures.SurfaceOf(target), camera);
        }

        var hasWindow = false;
        for (var i = 0; i < Camera.Running.Count; i++)
        {
            if (Camera.Running[i].Target is not null)
                continue;

            // Done before the window is taken, so that the shadows are drawn while a pending frame
            // still waits. Only the ratio of the size is used, so it needs no scaling to display
            // pixels.
            var lighting = Prepare(Camera.Running[i], Camera.Running[i].PixelSize);
            if (!hasWindow)
                TakeWindow();
            hasWindow = true;
            DrawIntoWindow(Camera.Running[i], lighting, smoothsEdges);
        }

        // Without a window camera the loop never took the window, and a pending frame would stay
        // unshown.
        if (!hasWindow)
            TakeWindow();
        RestoreFlatDrawing();
    }

    /// <summary>
    /// Goes through the same oversampled path as a camera with a target. The texture is read back
    /// before the using declaration disposes the surface.
    /// </summary>
    public Texture Photograph(Camera camera, int width, int height)
    {
        using var surface = new Surface(width, height);
        DrawInto(surface, camera);
        RestoreFlatDrawing();
        return GpuTextures.TakeOver(Raylib.LoadImageFromTexture(surface.Texture));
    }

    public void EndFrame()
    {
        m_meshes.EndFrame();
        m_oversampled.EndFrame();
    }

    public void Dispose()
    {
        // The textures and the late showing are left out, since they were handed in from outside.
        IDisposable[] owned =
            [m_meshes, m_quads, m_outline, m_sky, m_resolve, m_smoother, m_shadows, m_painter, m_oversampled];
        foreach (var resource in owned)
            resource.Dispose();
    }

    private static void Clear(Color color)
    {
        Span<byte> bytes = stackalloc byte[4];
        // An opaque colour is darkened by 0 and a fully transparent one by 1, which suits the
        // premultiplied blending in DrawView.
        color.Darker(1 - color.A).ToBytes(bytes);
        Rlgl.ClearColor(bytes[0], bytes[1], bytes[2], bytes[3]);
        // Clears colour and depth. It obeys the scissor rectangle and the depth mask, so a pass
        // that turns the mask off has to turn it on again.
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// Takes the lower left corner. The viewport alone does not limit a clear, hence the scissor
    /// test, which a view as large as the display can do without.
    /// </summary>
    private static void ConfineToWindow(Vector2 corner, Vector2 size)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
        Rlgl.Scissor((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
        if (size != Display.Pixels)
            Rlgl.EnableScissorTest();
    }

    private void TakeWindow()
    {
        RestoreFlatDrawing();
        m_showing.ShowPending();
        // A main camera that is missing or covers only a part may leave pixels that no view
        // paints, so they are blackened first.
        if (Camera.Main?.Viewport != Viewport.Full)
            Clear(Color.Black);
    }

    private static void RestoreFlatDrawing()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, (int)Display.Pixels.X, (int)Display.Pixels.Y);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    // A driver compiles a shader when it first draws with it, which must not happen in the middle of a fight. A software renderer
    // compiles it anew for each kind of target, and a fight may go from one to the other.
    private void WarmUp()
    {
        foreach (var draw in WarmUpDraws.All())
            m_list.Add(draw);

        var camera = new Camera { Background = Color.Black };
        // The same list is drawn twice: once into the smoother's target and once into what is
        // bound after it ends.
        m_smoother.Begin(Vector2.One);
        DrawView(camera, Lighting.Current, Vector2.One);
        m_smoother.End(Vector2.Zero, Vector2.One);
        DrawView(camera, Lighting.Current, Vector2.One);
        RestoreFlatDrawing();
    }

    private void DrawInto(Surface target, Camera camera)
    {
        // A target of 256 by 128 is drawn at 512 by 256, so four texels go into one pixel of the
        // result.
        var large = m_oversampled[target.Size * OVERSAMPLING];
        var lighting = Prepare(camera, target.Size);
        large.Bind();
        Clear(camera.Background ?? lighting.Horizon);
        DrawView(camera, lighting, target.Size);

        target.Bind();
        // The depth test would otherwise still be on from DrawView. Blending is already off,
        // because that ends with DrawBlended, so the copy replaces the target's pixels and needs
        // no clear before it.
        Rlgl.DisableDepthTest();
        m_resolve.Use().Set("source", large.Texture);
        m_resolve.Draw();
    }

    private void DrawIntoWindow(Camera camera, Lighting lighting, bool smoothsEdges)
    {
        // Camera rectangles are in window units counted from the top, the viewport in pixels
        // counted from the bottom. With a window of 800 by 600 on 1600 by 1200 pixels, the density
        // is 2, and a view at (0, 0) of 800 by 300 gets the size 1600 by 600 and the corner (0,
        // 600).
        var density = Display.Pixels / Application.WindowSize;
        var (origin, size) = (camera.PixelOrigin * density, camera.PixelSize * density);
        var corner = origin with { Y = Display.Pixels.Y - origin.Y - size.Y };
        if (smoothsEdges)
            m_smoother.Begin(size);
        else
            ConfineToWindow(corner, size);
        // Without a background the horizon colour stays wherever the sky is not drawn.
        Clear(camera.Background ?? lighting.Horizon);
        // Only the clear needed the scissor, as the viewport already clips the meshes.
        Rlgl.DisableScissorTest();
        DrawView(camera, lighting, size);
        if (smoothsEdges)
            m_smoother.End(corner, size);
    }

    /// <summary>
    /// Fills the shared list, quads and shadow map for this camera. What it leaves is valid until
    /// the next call, so the view must be drawn before another is prepared.
    /// </summary>
    private Lighting Prepare(Camera camera, Vector2 size)
    {
        var lighting = camera.Lighting ?? Lighting.Current;
        m_list.Collect(camera, size.X / size.Y);
        m_quads.Upload(m_list.Corners);

        // A camera that sees no scenery must not cost the others their map.
        var seesScenery = SeesScenery();
        // Updating with an empty list would change the map's hash and force a redraw for the next
        // camera. Withdraw only moves the area away, so the drawn map can be used again.
        if (m_list.StaticCasters.Count > 0 || seesScenery)
            m_shadows.Update(m_list.StaticCasters, lighting.ToKey, lighting.ShadowReach);
        else
            m_shadows.Withdraw();

        // Only scenery takes the moving shadows.
        if (seesScenery)
        {
            // Relies on Update having set the area, which the branch above ensures whenever
            // scenery is seen.
            m_shadows.DrawMoving(m_list.MovingCasters, lighting.ToKey);
            Display.FinishDrawing();
        }

        return lighting;
    }

    private bool SeesScenery()
    {
        foreach (ref readonly var draw in CollectionsMarshal.AsSpan(m_list.Opaque))
        {
            if (draw.IsStatic)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The size serves only for its aspect ratio; the viewport must have been set by the caller.
    /// </summary>
    private void DrawView(Camera camera, Lighting lighting, Vector2 size)
    {
        // A change of blend mode also changes the program in use, so it comes first.
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        // Must follow Prepare, since the painter reads the shadow area and the view's matrix from
        // what that left.
        m_painter.BeginView(m_list, lighting);
        var opaque = CollectionsMarshal.AsSpan(m_list.Opaque);
        // With 40 draws the slices are 0 to 16, 16 to 32 and 32 to 40.
        for (var first = 0; first < opaque.Length; first += OPAQUE_DRAWS_AT_A_TIME)
        {
            DrawMeshes(opaque[first..Math.Min(first + OPAQUE_DRAWS_AT_A_TIME, opaque.Length)]);
            Display.StartDrawing();
        }

        if (camera.Background is null)
            DrawSky(camera, lighting, size.X / size.Y);
        Display.StartDrawing();
        // Blends on the ground come before the outlined meshes, which then paint over them. Those
        // in the air come last and are tested against the depth of the outlined bodies.
        DrawBlended(onGround: true);
        Display.StartDrawing();
        DrawOutlined(size.X / size.Y);
        DrawBlended(onGround: false);
    }

    private void DrawMeshes(ReadOnlySpan<MeshDraw> draws)
    {
        foreach (ref readonly var draw in draws)
            m_meshes.Draw(m_painter.Use(draw), draw);
    }

    private void DrawSky(Camera camera, Lighting lighting, float aspect)
    {
        // Right and up are scaled to reach the edges of the view at distance 1. A field of view of
        // 60 degrees gives a half height of 0.577, and at an aspect of 2 a half width of 1.155.
        var halfHeight = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        var (forward, right, up) = (camera.Node.Forward, camera.Node.Right * halfHeight * aspect, camera.Node.Up * halfHeight);
        // The sum is the height of the steepest ray through a corner. Looking 45 degrees down with
        // that field of view gives -0.707 + 0.408, which is below 0: no sky is in view and the
        // horizon colour suffices.
        if (forward.Y + MathF.Abs(right.Y) + MathF.Abs(up.Y) <= 0)
            return;

        var sky = m_sky.Use();
        sky.Set("forward", forward);
        sky.Set("right", right);
        sky.Set("up", up);
        sky.Set("toKey", lighting.ToKey);
        sky.Set("zenith", lighting.Zenith);
        sky.Set("horizon", lighting.Horizon);
        sky.Set("glow", lighting.Rim);
        m_sky.Draw();
        // The painter would otherwise take its own program to be still in use and skip setting it.
        m_painter.Interrupt();
    }

    private void DrawOutlined(float aspect)
    {
        var rest = CollectionsMarshal.AsSpan(m_list.Outlined);
        while (rest is [{ Outline: { } outline }, ..])
        {
            // Neighbours with an equal outline form one run, so A, A, B gives runs of 2 and 1. The
            // hulls of a run all precede its bodies, so bodies that overlap on screen share one
            // line around them.
            var count = 1;
            while (count < rest.Length && rest[count].Outline == outline)
                count++;
            DrawHull(rest[..count], outline, aspect);
            DrawMeshes(rest[..count]);
            Display.StartDrawing();
            rest = rest[count..];
        }
    }

    // The hull leaves no depth, so the body covers all of it but the line around the silhouette.
    private void DrawHull(ReadOnlySpan<MeshDraw> draws, Outline outline, float aspect)
    {
        m_outline.Use().Set("viewProjection", m_list.ViewProjection);
        // Clip space is 2 high, so a width of a hundredth of the reference height becomes 0.02.
        // Dividing x by the aspect keeps the line equally thick both ways.
        m_outline.Set("width", new Vector2(1 / aspect, 1) * outline.Width * 2 / Outline.REFERENCE_HEIGHT);
        m_outline.Set("color", outline.Color);
        Rlgl.DisableDepthMask();
        // A double-sided material drawn before may have left culling off.
        Rlgl.EnableBackfaceCulling();
        foreach (ref readonly var draw in draws)
            m_meshes.Draw(m_outline, draw, MeshForm.Hull);
        Rlgl.EnableDepthMask();
        m_painter.Interrupt();
    }

    private void DrawBlended(bool onGround)
    {
        Rlgl.EnableColorBlend();
        // Blended draws are hidden by nearer opaque ones but leave no depth, so they do not cut
        // holes into each other and their order in the list decides.
        Rlgl.DisableDepthMask();
        foreach (ref readonly var draw in CollectionsMarshal.AsSpan(m_list.Blended))
        {
            // The comparison with AIRBORNE is evaluated first; a draw is skipped when its side of
            // that limit is not the one asked for.
            if (onGround != draw.Order < DrawList.AIRBORNE)
                continue;

            if (draw.Mesh is { } mesh)
                m_meshes.Draw(m_painter.Use(mesh), mesh);
            else
                DrawQuads(draw.Quads);
        }

        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
    }

    private void DrawQuads(QuadRun run)
    {
        m_painter.UseForQuads(run.Material);
        m_quads.Draw(run);
    }
}
