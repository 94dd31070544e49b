/*
 * Assembles the how-to-play screen: a horizontal strip of equally wide pages, each with a film and
 * its words, above a row of buttons and pips. Screen creates the lessons once, has Page build a
 * sheet for each and hands the widgets to FTUEScreen. When the canvas changes between full and
 * narrow, a callback resizes the strip, the sheets and the films. PageKeeper notes the current
 * page before that, and scrolls back to it once the layout has caught up.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>How to play, in five pages: a film on the left, and on the right a few words and the keys.</summary>
internal static class Tutorial
{
    private const float PAGE_WIDTH = 1232;

    // On a canvas as narrow as 1000 units a page keeps the screen's margins, and its film shrinks to leave the words their room.
    private const float NARROW_PAGE_WIDTH = Canvas.NARROWEST - 2 * Theme.MARGIN;
    /// <summary>
    /// Takes a film from 640 by 450 units to 416 by 292.5.
    /// </summary>
    private const float NARROW_FILM_SCALE = 0.65f;

    /// <summary>
    /// Each read builds five new films, so read it once per screen and keep the result.
    /// </summary>
    private static Lesson[] Lessons =>
    [
        new(
            "Move",
            "Run anywhere in the arena. You can also drag the stick on the screen with the mouse.",
            new MovingFilm(), ControlLine.Move),
        new(
            "Get in range",
            "Your hero attacks by itself whenever an enemy is close enough. Your job is to pick the fight.",
            new AttackingFilm(), ControlLine.Move),
        new(
            "Dodge",
            "Red on the ground means that a big hit is coming. Dash out of it before it lands.",
            new DodgingFilm(), ControlLine.Dodge),
        new(
            "Unleash abilities",
            "Your ability comes back after a few seconds. Save your single-use move for the right moment.",
            new AbilitiesFilm(), ControlLine.Ability, ControlLine.SingleUse),
        new(
            "Win as a pair",
            "Your second hero fights at your side. Knock out both enemies to win, and then rub it in.",
            new WinningFilm(), ControlLine.Taunt, ControlLine.Pause),
    ];

    public static FTUEScreen Screen()
    {
        // The same film objects must go into the sheets, the resizing and the list of players; a
        // second read of Lessons would yield others.
        var lessons = Lessons;
        var screen = new Backdrop
        {
            Name = "How to Play",
            Children =
            {
                new Text("How to Play", Theme.Title) { Anchor = Anchor.Top, Margin = 22 },
                new IconButton("Close", Icons.Close, Theme.Red)
                {
                    Anchor = Anchor.TopRight,
                    Margin = (Theme.MARGIN, 16),
                    IsCancel = true,
                }.As(out var close),
                new ScrollView
                {
                    IsHorizontal = true,
                    Name = "Pages",
                    Anchor = Anchor.Center,
                    Size = new(PAGE_WIDTH, 510),
                    Offset = new(0, 8),
                    Content = { Gap = 0, Padding = 0 },
                    Thumb = { Active = false },
                }.As(out var pages),
                new Row
                {
                    Anchor = Anchor.Bottom,
                    Margin = Theme.MARGIN,
                    Gap = 40,
                    Children =
                    {
                        new SecondaryButton("Back", Icons.Left) { Width = 220, Height = 68 }.As(out var previous),
                        new Row { Gap = 12 }.As(out var pips),
                        new MainButton("Next", Icons.Right) { Width = 220, Height = 68, IsDefault = true }.As(out var next),
                        new MainButton("Let's go!", Icons.Swords) { Width = 220, Height = 68, IsDefault = true }.As(out var finish),
                    },
                },
            },
        };
        Widget[] sheets = [.. lessons.Select(Page)];
        pages.Content.Children.Add(sheets);
        // Taken before the arrangement can resize a film, so that the scale applies to the full
        // size; scaling the current size would compound, to 0.65 and then 0.4225.
        var filmSize = lessons[0].Film.Size;
        var keeper = new PageKeeper { m_pages = pages }.On(screen);
        new NarrowArrangement
        {
            m_fullWidth = Canvas.DesignSize.X,
            m_arrange = isNarrow =>
            {
                var width = isNarrow ? NARROW_PAGE_WIDTH : PAGE_WIDTH;
                // Must come before the widths change, because Keep works the page out from the old
                // scroll and the old width.
                keeper.Keep(width);
                pages.Width = width;
                // Sheets and view share one width, which is what lets a page number become a
                // scroll position by multiplication.
                foreach (var sheet in sheets)
                    sheet.Width = width;
                foreach (var lesson in lessons)
                    lesson.Film.Size = isNarrow ? filmSize * NARROW_FILM_SCALE : filmSize;
            },
        }.On(screen);
        return new FTUEScreen
        {
            m_screenElementParent = pages.Content,
            m_pipParent = pips,
            m_pipPrefab = Pip,
            m_scrollView = pages,
            m_closeButton = close,
            m_previousButton = previous,
            m_nextButton = next,
            m_finishButton = finish,
            m_videoPlayers = [.. lessons.Select(lesson => lesson.Film.Player)],
        }.On(screen);
    }

    private static Widget Page(Lesson lesson)
    {
        var words = new Column
        {
            Grow = 1,
            Gap = 10,
            Stretch = true,
            Children =
            {
                new Text(lesson.Title, Theme.Title) { FontSize = 42, Color = Theme.Gold, Align = Alignment.Left },
                new Text(lesson.Words, Theme.Body) { FontSize = 23, Wraps = true, Align = Alignment.Left, Margin = new(Bottom: 16) },
            },
        };
        words.Children.Add([.. lesson.Controls.Select(control => control.Row())]);
        return new Widget
        {
            Width = PAGE_WIDTH,
            Components = { new FTUEScreenElement() },
            Children =
            {
                new Card
                {
                    // With no gap between the pages, these margins alone leave 12 units between
                    // neighbouring cards.
                    Anchor = Anchor.Fill,
                    Margin = 6,
                    Flow = Flow.Row,
                    Gap = 24,
                    Padding = new(20, 16, 24, 22),
                    Children = { lesson.Film, words },
                },
            },
        };
    }

    /// <summary>
    /// Handed to FTUEScreen as a function; each call makes a new dot with its own component.
    /// </summary>
    private static FTUEScreenPip Pip()
    {
        var dot = new Panel { Size = new(22), Radius = Panel.ROUND, Border = Theme.BORDER, BorderColor = Theme.Ink };
        return new FTUEScreenPip { m_inactiveColour = Theme.Slate, m_activeColour = Theme.Gold, m_image = dot }.On(dot);
    }

    /// <summary>Keeps the page in view when the pages change width, once the view has been laid out at the new width.</summary>
    private sealed class PageKeeper : Component
    {
        public required ScrollView m_pages;

        /// <summary>
        /// The page to restore and the width to wait for; null when nothing is pending.
        /// </summary>
        private (float Page, float Width)? m_kept;

        /// <summary>
        /// Rounds to the nearest page, so that a scroll caught in motion settles on one: 2500 in a
        /// view 1232 wide is 2.03, hence page 2.
        /// </summary>
        public void Keep(float width)
        {
            // Before the first layout the width is zero, so there is no page to keep and nothing
            // to divide by.
            if (m_pages.ActualSize.X > 0)
                m_kept ??= (MathF.Round(m_pages.Scroll / m_pages.ActualSize.X), width);
        }

        protected override void OnLateUpdate()
        {
            if (m_kept is not var (page, width) || m_pages.ActualSize.X != width)
                return;

            // Page 2 sits at 2464 in a view 1232 wide; at a width of 900 it would sit at 1800.
            m_pages.Scroll = page * width;
            // Cleared so that the scroll is restored once and then left free to move.
            m_kept = null;
        }
    }

    private sealed record Lesson(string Title, string Words, Film Film, params ControlLine[] Controls);
}
