namespace Vorlan.Zelvo.Assets;

/// <summary>The navy panel that things stand on. Give it a flow and it fits itself around them.</summary>
public class Card : Panel
{
    public Card(Color? color = null)
    {
        (Color, FadeTo) = ((color ?? Theme.Navy).Lighter(0.03f), (color ?? Theme.Navy).Darker(0.14f));
        (Radius, Border, BorderColor, Lip) = (Theme.RADIUS, Theme.BORDER, Theme.Ink, 6);
        (Padding, Gap) = (new Edges(16, 16, 16, 22), Theme.GAP);
    }
}

/// <summary>A dark hollow in a card or a page, for a list or a read-out.</summary>
public class Well : Panel
{
    public Well() => (Color, Radius, Gap) = (Theme.Ink.WithAlpha(0.5f), 14, Theme.GAP);
}

/// <summary>A line of a list, as wide as the list, with its children side by side.</summary>
public class ListRow : Panel
{
    public ListRow(Color? color = null)
    {
        (Color, Radius, Lip, Height) = (color ?? Theme.Slate, 12, 4, 64);
        (Flow, Align, Gap, Padding) = (Flow.Row, Alignment.Left, Theme.GAP, new Edges(18, 0, 14, 4));
    }
}

/// <summary>Darkens the screen and keeps the pointer, the keys and the pads from all but what it holds, until it goes.</summary>
public class Veil : Panel
{
    private const float DARKNESS = 0.74f;

    public Veil() => (Anchor, Color, IsModal) = (Anchor.Fill, Theme.Ink.WithAlpha(DARKNESS), true);

    protected override void OnAnimate(float seconds) => Color = Color.WithAlpha(DARKNESS * Maths.Progress(ShownFor + seconds, 0.12f));
}
