/*
 * Builds the two pages that list replays, and the rows for both. Browser has filters and shows a
 * few rows at a time with buttons to turn the page, while PlainList puts its rows in a scroll
 * view. Each passes Entry to its screen as the factory for rows, along with the widget that the
 * rows go into and a note for an empty list. Entry in turn makes its hero portraits with Slot.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The two lists of replays, and their row.</summary>
internal static class ReplayPages
{
    /// <summary>
    /// Sets both the height of the browser's card and the screen's limit of rows, so the two can't
    /// drift apart. The card is 5 * (78 + 6) + 32 = 452 high; five rows with four gaps and two
    /// margins of 16 need 446.
    /// </summary>
    private const int ROWS_PER_PAGE = 5;
    private const float ROW_HEIGHT = 78;
    private const float ROW_GAP = 6;

    /// <summary>What a page's body has room for across the narrowest window.</summary>
    private const float WIDTH = 940;

    public static ReplayTabbableScreen Browser()
    {
        // The order matters: the screen gets the buttons and their Lit marks as two arrays that
        // are matched by index. The grid takes its number of columns from the length, so a further
        // filter still fits in one row.
        TabButton[] filters =
            [new("All", Icons.Swords), new("Ranked", Icons.Crown), new("Tournament", Icons.Trophy), new("Custom", Icons.Social)];
        var page = new Page("Replays", Icons.Video, Theme.Violet)
        {
            Tools = { Children = { new IconButton("Home", Icons.Home).As(out var home) } },
            Body =
            {
                Flow = Flow.Column,
                Gap = 10,
                Children =
                {
                    new Grid { Width = WIDTH, Columns = filters.Length, Stretch = true, Gap = 10, Children = { filters } },
                    new Card
                    {
                        Size = new(WIDTH, ROWS_PER_PAGE * (ROW_HEIGHT + ROW_GAP) + 32),
                        Children =
                        {
                            new Column { Anchor = Anchor.TopEdge, Margin = 16, Stretch = true, Gap = ROW_GAP }.As(out var list),
                            NoReplays().As(out var empty),
                        },
                    },
                    new Row
                    {
                        Children =
                        {
                            new IconButton("Previous page", Icons.Left) { Width = 90 }.As(out var previous),
                            new Text("", Theme.Heading) { Width = 180 }.As(out var pageText),
                            new IconButton("Next page", Icons.Right) { Width = 90 }.As(out var next),
                        },
                    },
                },
            },
        };
        // The list starts empty and Entry is passed uncalled. The back button is the page's own,
        // while Home is an extra one among the tools.
        return new ReplayTabbableScreen
        {
            m_playSoundEvents = true,
            m_replayElementPrefab = Entry,
            m_replayElementParent = list,
            m_emptyNote = empty,
            m_pageText = pageText,
            m_previousButton = previous,
            m_nextButton = next,
            m_backButton = page.Back,
            m_homeButton = home,
            m_filterButtons = filters,
            m_filterMarks = [.. filters.Select(filter => filter.Lit)],
            m_maxReplaysPerScreen = ROWS_PER_PAGE,
        }.On(page);
    }

    /// <summary>
    /// The simpler page has no filters and no page buttons, so it sets no limit of rows and relies
    /// on scrolling.
    /// </summary>
    public static MenuReplaysScreen PlainList()
    {
        // Both are made before the page because the page's card and the screen below each refer to
        // them.
        var (view, empty) = (new ScrollView(), NoReplays());
        var page = new Page("Replays", Icons.Video, Theme.Violet)
        {
            Body = { Children = { new Card { Width = WIDTH, Padding = new(4, 8, 4, 14), Children = { view, empty } } } },
        };
        // Rows go into the view's content and not into the view itself, so that they scroll. The
        // page's back button serves as the home button here.
        return new MenuReplaysScreen
        {
            m_playSoundEvents = true,
            m_replayElementPrefab = Entry,
            m_replayElementParent = view.Content,
            m_emptyNote = empty,
            m_homeButton = page.Back,
        }.On(page);
    }

    private static EmptyNote NoReplays() => new("No replays here yet. Finish a match and it will be waiting for you.", Icons.Video);

    /// <summary>
    /// Makes one blank row; the texts and portraits are filled later through the ReplayElement. The
    /// client must exist by then, as the hero database is read from its settings.
    /// </summary>
    private static ReplayElement Entry()
    {
        // A practice yard puts three dummies against one hero.
        ReplayHeroImageDisplay[] allies = [Slot(Theme.Blue), Slot(Theme.Blue)];
        ReplayHeroImageDisplay[] opponents = [Slot(Theme.Red), Slot(Theme.Red), Slot(Theme.Red)];
        // The column with mode and time grows into whatever width the fixed parts leave, which
        // keeps the portraits and the button at the right end. The two arrays are placed in the
        // row as they are, so their order is also the order on screen.
        var row = new ListRow
        {
            Height = ROW_HEIGHT,
            Gap = 6,
            Children =
            {
                new Text("", Theme.Heading) { Width = 140, Align = Alignment.Left }.As(out var result),
                new Column
                {
                    Grow = 1,
                    Align = Alignment.Left,
                    Children =
                    {
                        new Text("", Theme.Caption) { FontSize = 22 }.As(out var mode),
                        new Text("", Theme.Small).As(out var time),
                    },
                },
                allies,
                new Text("VS", Theme.Heading) { Width = 56, Color = Theme.Gold, IsItalic = true },
                opponents,
                new ConfirmButton("Watch", Icons.Play) { Height = 56, Margin = new(Left: 40) }.As(out var play),
            },
        };
        // The same arrays that were laid out above go to the element, two places for allies and
        // three for opponents.
        return new ReplayElement
        {
            m_replayTimestamp = time,
            m_replayResultText = result,
            m_replayResultVictoryColour = Theme.Gold,
            m_replayResultDefeatColour = Theme.Red.Lighter(0.25f),
            m_gameModeText = mode,
            m_playButton = play,
            m_modeDatabase = ModeCatalogue.Modes,
            m_heroImageDisplays = allies,
            m_opponentImageDisplays = opponents,
            m_heroVisualDatabase = Client.Instance!.Settings.HeroVisualDatabase,
        }.On(row);
    }

    /// <summary>
    /// Returns the display component, already attached to its tile, so that one object can serve
    /// both as a child of the row and as an entry in the element's arrays.
    /// </summary>
    private static ReplayHeroImageDisplay Slot(Color team)
    {
        var face = new PortraitTile(62, team);
        return new ReplayHeroImageDisplay { m_heroImage = face.Picture }.On(face);
    }
}
