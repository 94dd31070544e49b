/*
 * Lays out the home menu on a board four columns wide, with a row of mode cards above three rows
 * of plain fields. Data gives a field a look that knows its own place, made by Link, Placed or
 * Mode, and all of these end in Place, which turns a column and a height into anchors and margins.
 * Create feeds the data and the style to one menu on the board and wraps it in a page. Because
 * columns are fractions of the board, a narrow canvas needs only a new board width.
 */
using Quantum.Zelvo;
using Vorlan.UI;
using WidgetAsset = Vorlan.Engine.AssetReference<Vorlan.Engine.Template<Vorlan.UI.UIElement>>;

namespace Vorlan.Zelvo.Assets;

/// <summary>The home menu as a board of four rows, on which each of its fields has its place.</summary>
internal static class HomePage
{
    private const float MODE_HEIGHT = 330;
    private const float LINE_HEIGHT = 66;
    /// <summary>
    /// The line constants are distances from the board's top to a row's top. They build on one
    /// another: 346 for the battle line, 434 for the online line and 514 for the links. Changing
    /// MODE_HEIGHT moves all the rows below it.
    /// </summary>
    private const float BATTLE_LINE = MODE_HEIGHT + 16;
    private const float ONLINE_LINE = BATTLE_LINE + LINE_HEIGHT + 22;
    private const float LINKS_LINE = ONLINE_LINE + LINE_HEIGHT + 14;
    private const float WIDTH = 1240;

    // Each field takes its share of the board's width, which on a canvas as narrow as 1000 units keeps the page's margins.
    private const float NARROW_WIDTH = Canvas.NARROWEST - 2 * Theme.MARGIN;

    public static MainMenuScreen Create()
    {
        // The last row ends the board: 514 + 66 makes it 580 high.
        var board = new Widget("Home menu") { Size = new(WIDTH, LINKS_LINE + LINE_HEIGHT) };
        // Only the width changes, because the fields are anchored to quarters of it and follow by
        // themselves.
        new NarrowArrangement { m_fullWidth = Canvas.DesignSize.X, m_arrange = isNarrow => board.Width = isNarrow ? NARROW_WIDTH : WIDTH }
            .On(board);
        // A copy, so other menus keep the shared style. The input and drop-down get their places
        // here, through the style, while the buttons get theirs in Data. The horizontal container
        // becomes a bare widget, so that it does not line up fields that already have a place.
        var style = DeclarativeMenus.Style with
        {
            m_inputAsset = Placed(DeclarativeMenus.Style.m_inputAsset!, ONLINE_LINE, column: 1, span: 2),
            m_dropdownAsset = Placed(DeclarativeMenus.Style.m_dropdownAsset!, BATTLE_LINE, column: 0, span: 2),
            m_containerAssets = new() { m_horizontalLayoutAsset = new(() => new UIContainer().On(new Widget())) },
        };
        // The same board stands in for both layouts, so the menu looks alike whichever is chosen.
        var menu = new UIScriptableMenu { m_scriptableObject = Data(), m_style = style, m_layouts = new(board, board) }.On(board);
        var page = new Page("More Modes", Icons.Skull) { Body = { Children = { menu } } };
        return new MainMenuScreen { m_playSoundEvents = true, m_scriptableMenu = menu, m_backButton = page.Back }.On(page);
    }

    // The arenas come first in the list of stages, so a place in the drop-down is a place in that list.
    private static UIMenuHome Data() => new()
    {
        HeaderLeft = { Settings = { AssetOverride = Link(Icons.Gear, LINKS_LINE, 3) }, Config = { Disabled = true } },
        HeaderRight = { QuestLogs = { Disabled = true }, Notification = { Disabled = true }, ShopDailyClaims = { Disabled = true } },
        Logo = { Disabled = true },
        CouchCoop =
        {
            FirstSelectedNavigation = true,
            AssetOverride = Mode(0, "Up to four on one screen", Icons.Pad, Color.Hex(0x2FB457), HeroType.Enhancer, HeroType.Ranger),
        },
        BattleRoyal = { AssetOverride = Mode(1, "Six heroes enter. One is left.", Icons.Crown, Theme.Red, HeroType.Warrior) },
        BattleRoyalDoubles =
        {
            AssetOverride = Mode(2, "Four pairs, one winner", Icons.Swords, Theme.Purple, HeroType.Guardian, HeroType.ImperialMage),
        },
        GtfoMode = { AssetOverride = Mode(3, "Escape two packs, all alone", Icons.Skull, Color.Hex(0xF07F22), HeroType.ImperialRanger) },
        StageSelect = { Options = [.. StageCatalogue.Arenas.Select(stage => stage.Name)] },
        BattleOffline = { AssetOverride = Placed(DeclarativeMenus.ButtonAsset(() => new MainButton("", Icons.Swords)), BATTLE_LINE, 2, 2) },
        HostOnline = { AssetOverride = Link(Icons.Globe, ONLINE_LINE, 0) },
        JoinOnline = { AssetOverride = Link(Icons.Next, ONLINE_LINE, 3) },
        UnrankedLobby = { AssetOverride = Link(Icons.Social, LINKS_LINE, 0) },
        Hero = { AssetOverride = Link(Icons.Heroes, LINKS_LINE, 1) },
        Replays = { AssetOverride = Link(Icons.Video, LINKS_LINE, 2) },
    };

    /// <summary>
    /// Takes one quarter of a row. Nothing checks for overlaps, so a row's columns must be shared
    /// out by hand: on the online line, hosting has 0, the input 1 and 2, and joining 3.
    /// </summary>
    private static WidgetAsset Link(Icon icon, float line, int column) =>
        Placed(DeclarativeMenus.ButtonAsset(() => new GameButton("", icon, Theme.Slate)), line, column);

    /// <summary>
    /// Wraps the asset in a new one that places whatever the first one makes, so a fresh element is
    /// placed at each use. The wrapped asset must have a factory.
    /// </summary>
    private static WidgetAsset Placed(WidgetAsset asset, float line, int column, int span = 1) =>
        new(() => Place(asset.Asset!(), line, LINE_HEIGHT, column, span));

    /// <summary>
    /// A field spans whole quarters less 7 units at each side. Column 1 with a span of 2 runs from
    /// 0.25 to 0.75, which on the full 1240 is 317 to 923.
    /// </summary>
    private static UIElement Place(UIElement element, float line, float height, int column, int span)
    {
        var widget = element.RectTransform;
        // Both anchors lie on the board's top edge, so the height is a fixed number, and the pivot
        // at the top makes the field hang down from its line.
        widget.Anchor = Anchor.Between(column / 4f, 1, (column + span) / 4f, 1) with { Pivot = Anchor.Top.Pivot };
        (widget.Height, widget.Margin) = (height, new Edges(7, line, 7, 0));
        return element;
    }

    /// <summary>
    /// Calls Place directly and not through Placed, because a card needs MODE_HEIGHT and not the
    /// height of a line.
    /// </summary>
    private static WidgetAsset Mode(int column, string blurb, Icon icon, Color color, params HeroType[] cast) => new(() =>
    {
        var card = new CardButton(color)
        {
            Flow = Flow.Column,
            Stretch = true,
            Gap = 4,
            Children =
            {
                new Well
                {
                    // The picture takes the height that the title and blurb leave, so a blurb of
                    // two lines costs picture and not text.
                    Grow = 1,
                    Margin = new(Bottom: 26),
                    Children =
                    {
                        new Widget { Clips = true, Children = { new Sunburst(420, color.Lighter(0.5f)) } },
                        new Row { Anchor = Anchor.Fill, Gap = 4, Children = { cast.Select(Portrait) } },
                        new Picture(icon, 72) { Anchor = Anchor.Bottom, Offset = new(0, -28) },
                    },
                },
                new Text("", Theme.Heading) { Height = 36 }.As(out var title),
                // A narrow board gives the blurb a second line rather than shrink it.
                new Text(blurb, Theme.Caption) { FontSize = 16, Wraps = true },
            },
        };

        // The hosting screen plays the click.
        card.Get<UIButtonSoundHandler>()!.m_clickSoundDisable = true;
        // The title starts empty and is handed over as the button's label, so the mode's name
        // comes from the menu's data.
        return Place(new UIButton { m_button = card, m_label = title }.On(card), 0, MODE_HEIGHT, column, 1);
    });

    /// <summary>
    /// Covers its space instead of fitting inside it, so a card can hold one hero or two without
    /// bare edges.
    /// </summary>
    private static Picture Portrait(HeroType hero) => new(HeroPortraits.Of(hero)) { Fit = PictureFit.Cover, Radius = 14 };
}
