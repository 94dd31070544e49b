/*
 * Builds the leaderboard page from two cards, the player's rating and the board, and hands every
 * widget that changes later to a MainMenuLeaderboardScreen placed on the page. Entry makes the
 * rows: one at once for the player, fixed to the bottom of the board, and others whenever the
 * screen calls m_userPrefab. The list, the notes and the spinner share one well, and the screen
 * holds a reference to each. A NarrowArrangement changes the widths of both cards together.
 */
using Quantum;
using static Vorlan.Zelvo.MainMenuLeaderboardScreen;

namespace Vorlan.Zelvo.Assets;

/// <summary>The player's rating on the left, and the board on the right.</summary>
internal static class LeaderboardPage
{
    private const float ROW_HEIGHT = 72;
    private const float ROW_GAP = 6;

    /// <summary>
    /// Painted once and shared: each row made through m_userPrefab shows this same sprite.
    /// </summary>
    private static readonly Sprite s_otherRow = Ribbon(Theme.Slate, Theme.Slate.Darker(0.15f));
    private static readonly Sprite s_ownRow = Ribbon(Color.Hex(0x2FBF5B), Color.Hex(0x14804F));

    public static MainMenuLeaderboardScreen Create()
    {
        // There is one tab for each member of LeaderboardState, in order of value and labelled
        // with its name, so a new or renamed member changes the tabs. The buttons and their marks
        // are passed on as two arrays with the same indices.
        var periods = Array.ConvertAll(Enum.GetNames<LeaderboardState>(), name => new TabButton(name) { Height = 50, Grow = 1 });
        // Stands in a column of its own and not in the list, so emptying or scrolling the list
        // leaves it in place.
        var ownRow = Entry(s_ownRow);
        var ranked = new TabButton("Ranked", Icons.Crown) { IsCurrent = true, Width = 220 };
        var tournaments = new TabButton("Tournaments", Icons.Trophy) { Width = 240 };
        var page = new Page("Leaderboard", Icons.Leaderboard) { Body = { Flow = Flow.Row } };
        page.Tools.Children.Add([ranked, tournaments]);
        // The sizes here are the wide arrangement, 330 + 886 = 1216 units for both cards. The
        // narrow one below takes 280 + 656 = 936, which leaves 64 of 1000 units for the gap and
        // margins. Change the numbers in both places.
        var ratingCard = page.Body.Children.Add(new Card
        {
            Size = new(330, 590),
            Flow = Flow.Column,
            Stretch = true,
            Children =
            {
                new Widget { Height = 190, Children = { new Sunburst(270), new Picture(Icons.Trophy, 150) } },
                new Text("Your rating", Theme.Caption) { Color = Theme.Mist },
                new Text("-", Theme.Display) { Color = Theme.Gold, FontSize = 60, Height = 70 }.As(out var rating),
                new Spacer(),
                new SecondaryButton("Back to Top", Icons.Up).As(out var backToTop),
                new SecondaryButton("My Position", Icons.Person).As(out var position),
                new MainButton("Season Tiers", Icons.Crown).As(out var expand),
            },
        });
        // The first column is for the fetched rows and grows from the top edge; the second pins
        // the player's own row to the bottom edge.
        var boardCard = page.Body.Children.Add(new Card
        {
            Size = new(886, 590),
            Flow = Flow.Column,
            Stretch = true,
            Children =
            {
                new Row { Gap = 8, Children = { periods } },
                new Well
                {
                    Grow = 1,
                    Children =
                    {
                        new Column { Anchor = Anchor.TopEdge, Margin = 10, Stretch = true, Gap = ROW_GAP }.As(out var list),
                        new Column { Anchor = Anchor.BottomEdge, Margin = 10, Stretch = true, Children = { ownRow } },
                        new EmptyNote("No scores yet. Play a match and be the first!", Icons.Trophy).As(out var empty),
                        new EmptyNote("Could not connect to server", Icons.Warning).As(out var failure),
                        new Spinner(96).As(out var spinner),
                    },
                },
            },
        });
        // On a canvas as narrow as 1000 units both cards and the gap fit within the page's margins.
        new NarrowArrangement
        {
            // The design width is the threshold handed over; the callback sets both widths in
            // either case, so going back to wide restores them.
            m_fullWidth = Canvas.DesignSize.X,
            m_arrange = isNarrow => (ratingCard.Width, boardCard.Width) = isNarrow ? (280, 656) : (330, 886),
        }.On(page);

        // Client.Instance has to exist by now, because its settings supply the hero pictures;
        // creating the page earlier throws. The prefab is a factory that makes a new slate row per
        // call, while m_playerSprite is the green ribbon that the player's own row uses.
        return new MainMenuLeaderboardScreen
        {
            m_playSoundEvents = true,
            m_userContentPanel = list,
            m_spinnerPanel = spinner,
            m_emptyNote = empty,
            m_failureNote = failure,
            m_playerLeaderboard = ownRow,
            m_leaderboardButtons = periods,
            m_periodMarks = Array.ConvertAll(periods, period => period.Lit),
            m_boardTabs = [new(MatchMode.Battle, ranked, ranked.Lit), new(MatchMode.Tournament, tournaments, tournaments.Lit)],
            m_backtoTopButton = backToTop,
            m_playerPositionButton = position,
            m_homeButton = page.Back,
            m_expandButton = expand,
            m_mmrText = rating,
            m_userPrefab = () => Entry(s_otherRow),
            m_playerSprite = s_ownRow,
            m_visualDatabase = Client.Instance!.Settings.HeroVisualDatabase,
            m_onlineCOnfig = ModeCatalogue.Leaderboards,
        }.On(page);
    }

    /// <summary>
    /// The colour depends on X alone, so a strip one pixel high is enough; the row stretches it to
    /// its full size. Halfway along, at X = 0.5, it is an even mix of both colours.
    /// </summary>
    private static Sprite Ribbon(Color left, Color right) => Texture.Paint(32, 1, point => Color.Lerp(left, right, point.X));

    // All of it hangs from the border, so that a blank row shows nothing.
    private static LeaderboardUserUi Entry(Sprite ribbon)
    {
        // The ribbon lies beside the border and not under it, which is why it is handed out
        // separately as m_backgroundImage. The badge, portraits, name and score are the border's
        // children and show or vanish with it. The border's own fill is clear, to let the ribbon
        // through, and the second portrait's left margin of -6 tucks it against the first.
        var row = new Widget("Record")
        {
            Height = ROW_HEIGHT,
            Children =
            {
                new Picture(ribbon) { Anchor = Anchor.Fill, Fit = PictureFit.Stretch, Radius = 13 }.As(out var background),
                new ListRow(Color.Clear)
                {
                    Anchor = Anchor.Fill,
                    Lip = 0,
                    Border = 2,
                    BorderColor = Theme.Ink,
                    Padding = (16, 0),
                    Children =
                    {
                        new RankBadge { Margin = new(Right: 6) }.As(out var rank),
                        new PortraitTile(58).As(out var mainHero),
                        new PortraitTile(58) { Margin = new(Left: -6, Right: 6) }.As(out var secondHero),
                        new Text("", Theme.Heading) { FontSize = 24, Grow = 1, Align = Alignment.Left }.As(out var name),
                        new Text("", Theme.Heading) { Color = Theme.Gold }.As(out var score),
                        new Picture(Icons.Trophy, 40),
                    },
                }.As(out var border),
            },
        };
        // The rank goes into the badge's own text, and RankBadge picks its colour from that
        // string: exactly "1", "2" or "3" gives a medal colour, anything else navy.
        return new LeaderboardUserUi
        {
            m_backgroundImage = background,
            m_boarderImage = border,
            m_rankText = rank.Text,
            m_usernameText = name,
            m_scoreText = score,
            m_mainHeroImage = mainHero.Picture,
            m_secondaryHeroImage = secondHero.Picture,
        }.On(row);
    }
}
