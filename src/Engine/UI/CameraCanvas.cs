namespace Vorlan.Engine.UI;

/// <summary>
/// A canvas over one camera's part of the window, for <see cref="WorldPin"/>s. It is drawn while that camera draws there.
/// </summary>
public class CameraCanvas : Canvas
{
    public CameraCanvas(string? name = null) : base(name) => SortOrder = -100;

    /// <summary>The main camera unless another is set.</summary>
    public Camera? Camera { get => field ?? Camera.Main; set; }

    protected override Area Viewport =>
        Camera?.Viewport is { } view ? Area.Of(new(view.Width, view.Height)).Move(new(view.X, view.Y)) : Area.Unit;

    internal override bool IsDrawn => base.IsDrawn && Camera is { IsRunning: true, Target: null };
}
