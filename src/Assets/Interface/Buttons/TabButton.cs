namespace Vorlan.Zelvo.Assets;

/// <summary>
/// One of a row of tabs. The current one is marked by making <see cref="Lit"/> active, and does not grey when it is locked.
/// </summary>
public sealed class TabButton : PushButton
{
    public TabButton(string caption, Sprite? icon = null)
    {
        this.Raised(Theme.Navy).Sounding();
        (Height, MinWidth, Radius, Lip, GreysOut) = (60, 150, 14, 5, false);
        (Flow, Gap, Padding) = (Flow.Row, 8, new Edges(18, 0, 18, 5));
        (Caption, Icon) = (new Text(caption, Theme.Caption) { FontSize = 22 }, new Picture(icon, 38) { Active = icon is not null });
        Children.Add([Lit, Icon, Caption]);
    }

    public Panel Lit { get; } = new Panel { Anchor = Anchor.Fill, Radius = 14, Lip = 5, Gloss = 0.22f, Active = false }.Raised(Theme.Blue);

    public Text Caption { get; }

    public Picture Icon { get; }

    public bool IsCurrent { get => Lit.Active; set => Lit.Active = value; }
}
