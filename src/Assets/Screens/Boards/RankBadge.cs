namespace Vorlan.Zelvo.Assets;

/// <summary>A place on a board: gold, silver or bronze for the first three.</summary>
internal sealed class RankBadge : Panel
{
    public RankBadge(string rank = "")
    {
        (Size, Radius, Slant, Gloss) = (new Vector2(56, 44), 10, 0.14f, 0.2f);
        Text = Children.Add(new Text(rank, Theme.Heading) { Anchor = Anchor.Fill, Margin = (5, 0), FontSize = 24, SmallestScale = 0.4f });
    }

    public Text Text { get; }

    protected override void OnAnimate(float seconds) => this.Raised(Text.Value switch
    {
        "1" => Theme.Gold,
        "2" => Color.Hex(0xB9C6E4),
        "3" => Color.Hex(0xD98443),
        _ => Theme.Navy,
    });
}
