/*
 * Creates a texture once, in OnCreate, and makes it both the camera's target and the picture's
 * sprite. Its size is fixed at that moment, so later changes to the picture or the scale do not
 * reach it. OnDestroy unlinks it from both unless CleanupOnDestroy is off.
 */
namespace Vorlan.Zelvo;

/// <summary>Gives a camera a texture of its own, and shows that in a picture.</summary>
public sealed class RenderTextureHelper : Component
{
    public Camera? Camera;
    public Picture? OutputImage;
    public RTSizeMode SizeMode;
    public (int Width, int Height) FixedSize = (800, 800);
    public Vector2 RenderTargetScale = Vector2.One;
    public bool CleanupOnDestroy = true;

    public enum RTSizeMode
    {
        MatchDestination,
        Fixed,
    }

    public RenderTexture? RenderTexture { get; private set; }

    protected override void OnCreate()
    {
        if (OutputImage is null)
        {
            Log.Error("Cannot create render texture without a target!");
            return;
        }

        // A negative scale still gives a positive size: -0.5 on a side of 400 makes 200.
        var pixels = Vector2.Abs(RenderTargetScale * OutputImage.WindowArea.Size);
        var (width, height) = SizeMode is RTSizeMode.Fixed ? FixedSize : ((int)pixels.X, (int)pixels.Y);
        // The casts above cut off fractions, so a side under one pixel becomes 0 and is raised to
        // 1 here.
        OutputImage.Sprite = RenderTexture = new RenderTexture(Math.Max(1, width), Math.Max(1, height));
        Camera?.Target = RenderTexture;
    }

    protected override void OnDestroy()
    {
        if (!CleanupOnDestroy || RenderTexture is null)
            return;

        OutputImage?.Sprite = null;
        Camera?.Target = null;
        RenderTexture = null;
    }
}
