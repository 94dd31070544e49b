/*
 * Stacks two inset layers on a coloured, bordered square: a white sheen that fades out, then the
 * Picture, which starts without a sprite for the caller to fill.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>A hero's portrait on a square of the team's colour.</summary>
public sealed class PortraitTile : Panel
{
    public PortraitTile(float size, Color? color = null)
    {
        (Size, Radius, Color) = (new Vector2(size), MathF.Min(22, size * 0.22f), color ?? Theme.Blue);
        (Border, BorderColor, Shadow, CatchesPointer) = (size < 100 ? Theme.BORDER : 4, Theme.Ink, 3, false);
        // Reads Radius and Border, so both must be set first; size 80 gives 17.6 - 3 = 14.6, which
        // keeps the inner corners concentric with the outer ones.
        var (inner, light) = (Radius - Border, Color.White.WithAlpha(0.22f));
        Children.Add(new Panel
        {
            Anchor = Anchor.Fill,
            Margin = Border,
            Radius = inner,
            Color = light,
            FadeTo = light.WithAlpha(0),
            CatchesPointer = false,
        });
        Picture = Children.Add(new Picture { Anchor = Anchor.Fill, Margin = Border, Radius = inner, Fit = PictureFit.Cover });
    }

    public Picture Picture { get; }
}
