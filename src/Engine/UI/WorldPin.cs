namespace Vorlan.Engine.UI;

/// <summary>
/// A widget that keeps its pivot on a point of the world, as seen by its <see cref="CameraCanvas"/>'s camera or else the main one.
/// It is placed after the cameras have moved, so it never lags.
/// </summary>
public class WorldPin : Widget
{
    private Vector2 m_place;
    private bool m_isBehindCamera;

    public WorldPin() => (Anchor, Size) = (Anchor.CenteredOn(0, 0), Vector2.Zero);

    /// <summary>When it is destroyed the pin stays where it last was.</summary>
    public Node? Target { get; set; }

    /// <summary>Added to the target's position; without a target it is the point itself.</summary>
    public Vector3 Point { get; set; }

    /// <summary>Holds the pin inside the canvas, these fractions of its size away from the edges.</summary>
    public Vector2? ScreenMargin { get; set; }

    internal override bool IsDrawn => base.IsDrawn && !m_isBehindCamera;

    private protected override Matrix3x2 ToParent => base.ToParent * Matrix3x2.CreateTranslation(m_place);

    internal override void Animate(float seconds)
    {
        if (Active && Container is { } container && (Canvas is CameraCanvas canvas ? canvas.Camera : Camera.Main) is { } camera)
            Follow(camera, container);
        base.Animate(seconds);
    }

    private void Follow(Camera camera, Widget container)
    {
        var seen = camera.WorldToScreen((Target?.Position ?? Vector3.Zero) + Point);
        var pixel = new Vector2(seen.X, seen.Y);
        if (ScreenMargin is { } margin)
            pixel = Vector2.Clamp(pixel, Canvas!.WindowClip.At(margin), Canvas.WindowClip.At(Vector2.One - margin));

        m_isBehindCamera = seen.Z <= 0;
        if (float.IsFinite(pixel.X + pixel.Y))
            m_place = container.FromWindow(pixel);
    }
}
