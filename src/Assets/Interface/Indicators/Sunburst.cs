/*
 * Shows a texture that is painted once and shared by the instances; the angle follows ShownFor and
 * wraps at 360 degrees.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>Slowly turning rays, to put behind a prize or a victory.</summary>
public sealed class Sunburst : Picture
{
    private const int RAYS = 12;

    private static readonly Texture s_rays = Texture.Paint(256, 256, point =>
    {
        var offset = 2 * point - Vector2.One;
        var fade = Maths.Clamp01(1 - offset.Length());
        // The sine runs through 12 periods round the centre, one for each ray; the factor 3 and
        // the clamp give the rays firm edges.
        var ray = Maths.Clamp01(0.5f + 3 * MathF.Sin(MathF.Atan2(offset.Y, offset.X) * RAYS));
        return Color.White.WithAlpha(fade * float.Lerp(fade * fade, 1, ray * 0.7f));
    });

    public Sunburst(float size, Color? color = null) : base(s_rays, size) => (Anchor, Color) = (Anchor.Center, color ?? Theme.Gold);

    protected override void OnAnimate(float seconds) => Angle = -ShownFor * 12 % 360;
}
