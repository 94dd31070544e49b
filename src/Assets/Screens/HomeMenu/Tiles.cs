using Vorlan.UI;
using WidgetAsset = Vorlan.Engine.AssetReference<Vorlan.Engine.Template<Vorlan.UI.UIElement>>;

namespace Vorlan.Zelvo.Assets;

/// <summary>The look of the hero pages' lists: each item is a card in a grid, on which its fields have their places.</summary>
internal static class Tiles
{
    private const float GRID_WIDTH = 1256;
    private const float INSET = 10;
    private const float GAP = 10;

    // A narrower canvas, down to the narrowest, keeps the same margin and takes as many columns as fit.
    private static readonly float s_narrowGridWidth = Canvas.NARROWEST - (Canvas.DesignSize.X - GRID_WIDTH);

    public static UIStyle Style(int columns, Vector2 size, Flow flow = Flow.None) => DeclarativeMenus.Style with
    {
        m_labelAsset = Line(() => new Text("", Theme.Caption) { FontSize = 22, Height = 34 }),
        m_toggleAsset = null,
        m_scrollRectAsset = new(() => Grid(columns, size.X)),
        m_scrollItemAsset = new(() => new UIElement().On(
            new Card { Size = size, Flow = flow, Stretch = true, Gap = 2, Shadow = 4, Padding = new(INSET, INSET, INSET, INSET + 4) })),
        m_containerAssets = new() { m_horizontalLayoutAsset = new(() => new UIContainer().On(new Group())) },
    };

    public static WidgetAsset Line(Template<Text> template) => new(() =>
    {
        var text = template();
        return new UIElement { m_label = text }.On(text);
    });

    /// <summary>A sentence along the bottom of its card.</summary>
    public static Label Note(string text, float height, float fontSize) => new(text)
    {
        AssetOverride = Line(() => new Text("", Theme.Body)
        {
            FontSize = fontSize,
            Wraps = true,
            Anchor = Anchor.BottomEdge,
            Height = height,
            Margin = new(INSET, 0, INSET, INSET + 4),
        }),
    };

    /// <summary>A button that is a large picture in rays of light, over its name.</summary>
    /// <param name="footroom">What it leaves free at the bottom of its card.</param>
    public static WidgetAsset Poster(Color color, bool isPortrait, float footroom = 0) => new(() =>
    {
        var picture = isPortrait ? new Picture { Anchor = Anchor.Fill, Fit = PictureFit.Cover, Radius = 14 } : new Picture(null, 160);
        var rays = new Widget { Clips = true, Children = { new Sunburst(420, color.Lighter(0.5f)) } };
        var card = new CardButton(color)
        {
            Grow = 1,
            Flow = Flow.Column,
            Stretch = true,
            Gap = 2,
            Padding = new(7, 7, 7, 10),
            Children =
            {
                new Well { Grow = 1, Children = { rays, picture } },
                new Text("", Theme.Heading) { Height = isPortrait ? 32 : 52, FontSize = isPortrait ? 23 : 32 }.As(out var name),
            },
        };
        if (footroom > 0)
            (card.Anchor, card.Margin) = (Anchor.Fill, new Edges(Bottom: footroom));

        // The hosting screen plays the click.
        card.Get<UIButtonSoundHandler>()!.m_clickSoundDisable = true;
        return new UIButton { m_button = card, m_label = name, m_image = picture }.On(card);
    });

    /// <summary>A button with an icon and a name, along the top of its card.</summary>
    public static WidgetAsset Heading(Color color) => DeclarativeMenus.ButtonAsset(() => new GameButton("", null, color)
    {
        Anchor = Anchor.TopEdge,
        Height = 52,
        Padding = new(6, 0, 6, 6),
        Align = Alignment.Left,
        Icon = { Size = new(42) },
        Caption = { FontSize = 19 },
    });

    private static UIElement Grid(int columns, float itemWidth)
    {
        var view = new ScrollView
        {
            Width = GRID_WIDTH,
            Grow = 1,
            Content = { Flow = Flow.Grid, Columns = columns, Stretch = false, Align = Alignment.Center, Gap = GAP, Padding = 0 },
        };
        var narrowColumns = Math.Clamp((int)((s_narrowGridWidth + GAP) / (itemWidth + GAP)), 1, columns);
        new NarrowArrangement
        {
            m_fullWidth = Canvas.DesignSize.X,
            m_arrange = isNarrow => (view.Width, view.Content.Columns) =
                isNarrow ? (s_narrowGridWidth, narrowColumns) : (GRID_WIDTH, columns),
        }.On(view);
        return new UIScroll { m_scroll = view }.On(view);
    }

    /// <summary>Keeps a margin when it covers the page, and takes its share of the card when it is part of an item.</summary>
    private sealed class Group : Row
    {
        public Group() => (Anchor, Gap, Grow) = (Anchor.Fill, Theme.GAP, 1);

        protected override void OnAnimate(float seconds) =>
            (Padding, Stretch) = IgnoresLayout ? ((Theme.MARGIN, 14), false) : ((0, 3), true);
    }
}
