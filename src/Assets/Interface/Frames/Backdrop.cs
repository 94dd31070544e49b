/*
 * Paints the panel's gradient, then a staggered grid of faint silhouettes that slides diagonally.
 * The silhouettes are built once and shared, and the slide comes from unscaled time, so nothing is
 * stored between frames.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>Fills the screen behind a page: a deep gradient with a drifting pattern of crossed swords and shields.</summary>
public class Backdrop : Panel
{
    private const float SPACING = 190;
    private const float DRIFT = 9;

    private static readonly Icon[] s_motifs = [Motif(Icons.Swords), Motif(Icons.Shield)];

    public Backdrop(Color? color = null)
    {
        var hue = color ?? Color.Hex(0x2451C4);
        (Anchor, Color, FadeTo, Clips) = (Anchor.Fill, hue, Color.Lerp(hue, Theme.Ink, 0.68f), true);
    }

    protected override void PaintGraphic(Painter painter, Area area)
    {
        base.PaintGraphic(painter, area);
        painter.ClipTo(area);
        var (shift, faint) = ((float)(Time.UnscaledNow * DRIFT % SPACING), Color.White.WithAlpha(0.04f));
        // Two rows span one SPACING, so when the shift wraps at 190 each motif lands where its
        // like stood and no jump shows. Negative rows index too: -1 & 1 is 1.
        for (var row = -2; row * SPACING / 2 < area.Size.Y + SPACING / 2; row++)
        {
            for (var x = shift - SPACING - (row & 1) * SPACING / 2; x < area.Size.X + SPACING / 2; x += SPACING)
                painter.DrawSprite(s_motifs[row & 1], Area.Around(new(x, row * SPACING / 2 + shift), new(62)), faint);
        }
    }

    /// <summary>
    /// Joins the icon's layers into one white figure, so overlaps don't show through the faint
    /// tint.
    /// </summary>
    private static Icon Motif(Icon icon)
    {
        var motif = new Icon { { icon.Aggregate((all, figure) => all + figure).Turned(-12), Color.White } };
        motif.Outline = 0;
        return motif;
    }
}
