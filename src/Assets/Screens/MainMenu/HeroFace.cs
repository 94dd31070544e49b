/*
 * Draws a hero's portrait inset by 2 on a bordered tile.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>A hero's portrait on a small coloured tile.</summary>
internal sealed class HeroFace : Panel
{
    private readonly Picture m_portrait = new() { Anchor = Anchor.Fill, Margin = 2, Radius = 10, Fit = PictureFit.Cover };

    public HeroFace(float size, Color color)
    {
        (Size, Radius, Color, FadeTo) = (new Vector2(size), 12, color.Lighter(0.35f), color.Darker(0.15f));
        (Border, BorderColor) = (2, Theme.Ink);
        Children.Add(m_portrait);
    }

    /// <summary>
    /// Returns the tile itself, so a caller can place it in a child list and take its picture in
    /// one expression.
    /// </summary>
    public HeroFace Showing(out Picture portrait)
    {
        portrait = m_portrait;
        return this;
    }
}
