/*
 * Renders small scenes in a real window and checks single pixels against colours worked out from
 * the geometry. Place and SpawnCamera put components on nodes of their own, and Glowing gives a
 * ball whose colour lighting does not alter. The tests then read a Screenshot or a Photograph,
 * either at fixed pixels or through WorldToScreen, which ties a world point to its pixel.
 */
using Vorlan.Engine.Platform;
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.WindowTests;

public sealed class PictureTests : IDisposable
{
    private static readonly Color s_red = new(1, 0, 0);
    private static readonly Color s_green = new(0, 1, 0);
    private static readonly Color s_blue = new(0, 0, 1);

    /// <summary>
    /// xUnit makes a new instance for each test, so cameras and nodes spawned by one test are not
    /// in the picture of another.
    /// </summary>
    private readonly TestGame m_game = TestGame.Empty(window: true);

    private RaylibWindow Window => (RaylibWindow)m_game.Host.Window;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void ALitSceneShowsItsShadowsOutlineAndEffectsWhereTheCameraSaysTheyAre()
    {
        var camera = SpawnCamera(new Vector3(0, 14, -18));
        new Lighting { KeyDirection = new(1, -1, 0) }.Spawn();
        // The box is 2 high with its centre at -1, so the floor's surface lies at y = 0, where the
        // ground probes below are taken.
        new MeshRenderer(Box(60, 2, 60).At(0, -1, 0).Paint(Color.Hex(0x999999)).ToMesh()) { IsStatic = true, CastsShadow = false }.Spawn();
        new MeshRenderer(Box(2, 5, 2, 0.2f).At(-9, 2.5f, 4).ToMesh()) { IsStatic = true }.Spawn();
        var figure = Place(new MeshRenderer(Ball(1.5f, 16).ToMesh(), new Material { MainColor = s_red, Gloss = 1 }), 5, 3, 4);
        new Outline { Color = s_blue, Width = 12 }.On(figure);
        var quarter = EffectSprites.Disc.Blended(s_green);
        quarter.SetFloat("_Fill", 0.25f);
        Place(new Decal { Material = quarter, Size = new(7, 7) }, -6, 2, -5);
        Place(new ParticleSystem { Material = EffectSprites.Star.Additive(s_blue), Bursts = [(0, 30)], Speed = (0, 4) }, 0, 2, 0);
        var comet = Place(new TrailRenderer { Material = EffectSprites.Ribbon.Blended(s_red), Life = 1, Width = 1.5f }, 0, 1, -5);
        // Half a unit a frame for 16 frames takes the comet from x = 0 to x = 8, so the probe at x
        // = 6 looks at trail behind its head.
        for (var frame = 0; frame < 16; frame++)
        {
            comet.Position += Vector3.UnitX / 2;
            m_game.Step();
        }

        m_game.Shot("lit-scene");
        var picture = Window.Screenshot();
        var sunlit = At(new(0, 0, 9)).G;
        Assert.True(camera.WorldToScreen(figure.Position).X > 640);
        Assert.True(At(figure.Position) is { R: > 0.6f, B: < 0.5f });
        // The ball reaches 1.5 from its centre, so 1.65 along the camera's up axis lands just
        // outside it, on the outline.
        Assert.Equal(s_blue, At(figure.Position + camera.Node.Up * 1.65f));
        // The light falls one unit sideways for each unit down. The pillar, 5 high with its right
        // side at x = -8, shades the floor as far as x = -3, and the ball at (5, 3, 4) shades (8,
        // 0, 4).
        Assert.All([At(new(-5, 0, 4)), At(new(8, 0, 4))], shaded => Assert.True(shaded.G < 0.8f * sunlit));
        // Both points lie 2 from the disc's centre on opposite sides. A fill of a quarter covers
        // the first and must leave the second as bright as bare floor.
        Assert.Equal((s_green, sunlit), (At(new(-6, 0, -3)), At(new(-6, 0, -7)).G));
        Assert.True(At(new(0, 2, 0)).B > 0.9f);
        Assert.True(At(new(6, 1, -5)) is { R: > 0.9f, G: < 0.1f });
        Assert.Empty(m_game.Logged);

        Color At(Vector3 point) => picture[(int)camera.WorldToScreen(point).X, (int)camera.WorldToScreen(point).Y];
    }

    [Fact]
    public void EachCameraSeesItsOwnLayersInItsOwnPartOfTheWindow()
    {
        // Both balls and both cameras share their positions, so just layer and viewport keep them
        // apart: half 0 has mask 1 and starts at 0, half 1 has mask 2 and starts at 0.5.
        foreach (var (half, color) in new[] { s_red, s_green }.Index())
        {
            var camera = SpawnCamera(new Vector3(0, 0, -10));
            (camera.Viewport, camera.LayerMask) = (new Viewport(0, half / 2f, 1, 0.5f), 1 << half);
            Place(Glowing(color), 0, 0, 0).Layer = half;
        }

        var picture = Window.Screenshot();

        Assert.Equal((s_red, s_green), (picture[640, 180], picture[640, 540]));
    }

    [Fact]
    public void PhotographsAndRenderTexturesAreUprightAndClearWhereNothingIs()
    {
        var studio = SpawnCamera(new Vector3(0, 0, -10));
        (studio.Background, studio.LayerMask, studio.Target) = (Color.Clear, 1, new RenderTexture(64, 64));
        Place(Glowing(s_red), 0, 2, 0);
        // Layer 1 hides the decal from the studio, whose mask is 1, so the studio does not draw
        // the surface that shows its own target.
        Place(new Decal { Material = studio.Target.Blended(), Size = new(7, 7) }, 0, 0, 0).Layer = 1;
        // The tiny step back in z gives the downward view a definite up direction, so that +z is
        // at the top of the picture.
        var viewer = SpawnCamera(new Vector3(0, 10, -0.01f));
        (viewer.Background, viewer.LayerMask) = (s_blue, 1 << 1);

        var (photograph, picture) = (studio.Photograph(64, 64), Window.Screenshot());

        Assert.Equal((s_red, 0), (photograph[32, 14], photograph[32, 50].A));
        Assert.Equal((s_red, s_blue), (picture[640, 170], picture[640, 550]));
    }

    private static MeshRenderer Glowing(Color color) => new(Ball(1).ToMesh(), new Material { Shading = Shading.Unlit, MainColor = color });

    private static Node Place(Component component, float x, float y, float z) =>
        component.On(new Node { LocalPosition = new(x, y, z) }).Spawn().Node;

    /// <summary>
    /// The camera is turned to face the origin, so the position must not be the origin itself.
    /// </summary>
    private static Camera SpawnCamera(Vector3 position) =>
        new Camera().On(new Node { LocalPosition = position, LocalRotation = Rotations.Look(-position) }).Spawn();
}
