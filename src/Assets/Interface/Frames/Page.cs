namespace Vorlan.Zelvo.Assets;

/// <summary>A whole screen: a backdrop, a bar with a back button and a title, and a body below that eases in.</summary>
public class Page : Backdrop
{
    private const float BAR_HEIGHT = 84;

    public Page(string title, Sprite? icon = null, Color? color = null) : base(color)
    {
        (Name, Title) = (title, new Text(title, Theme.Title));
        Children.Add(Body);
        var emblem = new Picture(icon, 50) { Active = icon is not null, Margin = new(Left: 6) };
        Children.Add(TopBar(Back, emblem, Title, new Spacer(), Tools));
    }

    public Text Title { get; }

    /// <summary>Escape and the pad's B press it too.</summary>
    public IconButton Back { get; } = new(nameof(Back), Icons.Back) { Width = 76, IsCancel = true };

    /// <summary>The right end of the bar, for a home button or counters.</summary>
    public Row Tools { get; } = new() { Gap = Theme.GAP };

    /// <summary>All the room under the bar. Give it a flow, or anchor its children.</summary>
    public Widget Body { get; } = new(nameof(Body))
    {
        Anchor = Anchor.Fill,
        Margin = new(Theme.MARGIN, BAR_HEIGHT + 20, Theme.MARGIN, Theme.MARGIN),
        Gap = 16,
    };

    /// <summary>The bar along the top of a page.</summary>
    public static Panel TopBar(params Widget[] content) => new()
    {
        Anchor = Anchor.TopEdge,
        Margin = new(Left: -8, Top: -8, Right: -8),
        Height = BAR_HEIGHT + 8,
        Color = Theme.Navy,
        FadeTo = Theme.Night,
        Border = Theme.BORDER,
        BorderColor = Theme.Ink,
        Shadow = 5,
        Flow = Flow.Row,
        Gap = 14,
        Padding = new(Theme.MARGIN + 8, 8, Theme.MARGIN + 8, 3),
        Children = { content },
    };

    protected override void OnAnimate(float seconds)
    {
        var arrival = Ease.OutCubic.At((ShownFor + seconds) / 0.25f);
        (Body.Alpha, Body.Offset) = (arrival, new Vector2(0, -24 * (1 - arrival)));
    }
}
