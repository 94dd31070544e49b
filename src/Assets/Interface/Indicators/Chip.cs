namespace Vorlan.Zelvo.Assets;

/// <summary>A count beside its icon, such as gems or trophies.</summary>
public sealed class Chip : Panel
{
    public Chip(Sprite icon, string value = "0")
    {
        (Height, MinWidth, Radius, Color, Margin) = (40, 118, 13, Theme.Ink.WithAlpha(0.78f), new Edges(Left: 12));
        (Flow, Gap, Padding) = (Flow.Row, 8, new Edges(44, 0, 16, 0));
        Icon = Children.Add(new Picture(icon, 50) { Anchor = Anchor.Left, Offset = new(-12, 1) });
        Text = Children.Add(new Text(value, Theme.Caption) { FontSize = 22 });
    }

    public Picture Icon { get; }

    public Text Text { get; }
}

/// <summary>A small slanted label that draws the eye: "NEW", a rank, a price cut.</summary>
public sealed class Badge : Panel
{
    public Badge(string value, Color? color = null)
    {
        this.Raised(color ?? Theme.Red);
        (Height, MinWidth, Radius, Slant, Flow, Padding, CatchesPointer) = (30, 34, 7, 0.16f, Flow.Row, (12, 0), false);
        Text = Children.Add(new Text(value, Theme.Caption) { FontSize = 16 });
    }

    public Text Text { get; }
}
