namespace Vorlan.Engine;

/// <summary>A share of a picture, from (0, 0) at its top left to (1, 1).</summary>
public readonly record struct Viewport(float X, float Y, float Width, float Height)
{
    public static Viewport Full => new(0, 0, 1, 1);
}

/// <summary>Looks along its node's +Z and draws what it sees into the window or a texture.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> s_running = [];

    /// <summary>In the order in which they were enabled, which is the order in which they draw.</summary>
    public static IReadOnlyList<Camera> Running => s_running;

    /// <summary>The first running camera that draws into the window.</summary>
    public static Camera? Main => s_running.Find(static camera => camera.Target is null);

    /// <summary>From the top of the picture to its bottom, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    public float Near { get; set; } = 0.5f;

    public float Far { get; set; } = 500;

    public Viewport Viewport { get; set; } = Viewport.Full;

    /// <summary>One bit for each layer that is seen.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Takes the place of the sky. In a texture or a photograph it may be transparent.</summary>
    public Color? Background { get; set; }

    /// <summary>Takes the place of the scene's lighting. It needs no node.</summary>
    public Lighting? Lighting { get; set; }

    /// <summary>Takes the place of the window, and is always filled whole.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The top left corner of the picture, in pixels of the window.</summary>
    public Vector2 PixelOrigin =>
        Target is null ? Vector2.Round(new Vector2(Viewport.X, Viewport.Y) * Application.WindowSize) : Vector2.Zero;

    public Vector2 PixelSize => Target is null
        ? Vector2.Max(Vector2.One, Vector2.Round(new Vector2(Viewport.Width, Viewport.Height) * Application.WindowSize))
        : new Vector2(Target.Width, Target.Height);

    /// <summary>Width over height.</summary>
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Pixels from the window's top left corner, and in Z the distance ahead, which is negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var clip = Vector4.Transform(point, ViewProjection(Aspect));
        var share = new Vector2(clip.X, -clip.Y) / MathF.Max(MathF.Abs(clip.W), 1e-4f) / 2 + new Vector2(0.5f);
        return new Vector3(PixelOrigin + share * PixelSize, clip.W);
    }

    /// <summary>Draws one picture now, even if this camera is disabled. Without a window it holds only the background.</summary>
    public Texture Photograph(int width, int height) => Host.Current.Window.Photograph(this, width, height);

    /// <summary>From the world to clip space, where depth runs from 0 to 1.</summary>
    public Matrix4x4 ViewProjection(float aspect) =>
        Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up)
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), aspect, Near, Far);

    protected override void OnEnable() => s_running.Add(this);

    protected override void OnDisable() => s_running.Remove(this);
}
