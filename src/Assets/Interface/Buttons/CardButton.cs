namespace Vorlan.Zelvo.Assets;

/// <summary>A card that can be pressed, for a face of your own: a hero, a mode, an offer, a row of a list.</summary>
public class CardButton : PushButton
{
    public CardButton(Color? color = null)
    {
        this.Raised(color ?? Theme.Slate).Sounding();
        (Radius, Lip, Shadow, Padding) = (Theme.RADIUS, 6, 4, new Edges(12, 12, 12, 18));
    }

    /// <summary>Rims the card in gold.</summary>
    public bool IsChosen { get; set; }

    protected override void PaintGraphic(Painter painter, Area area)
    {
        base.PaintGraphic(painter, area);
        if (!IsChosen)
            return;

        painter.DrawBox(area.Grow(5), new BoxStyle(Color.Clear, Radius + 5) { Border = 3, BorderColor = Theme.Ink });
        painter.DrawBox(area.Grow(3), new BoxStyle(Color.Clear, Radius + 3) { Border = 4.5f, BorderColor = Theme.Gold });
    }
}
