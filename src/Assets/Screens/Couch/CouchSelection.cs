/*
 * Builds the couch's hero selection page and hands its live widgets to the
 * CoopCharacterSelectScreen that runs it. Create makes one set of hero buttons per team, then the
 * seats and selection boxes by slot and the ready marks by team, and Side lays out a team's half
 * from them. The arrays given to the screen hold the very widgets on the page, so their order must
 * stay by slot or by team. When the canvas is narrower than both halves need, Arrange moves the
 * heroes' names from the grids to the seats.
 */
using Vorlan.Zelvo.CouchCoop;
using static Vorlan.Zelvo.Assets.CouchStyle;

namespace Vorlan.Zelvo.Assets;

/// <summary>The choice of heroes on the couch: each team has its half of the screen, with its two seats and its grid.</summary>
internal static class CouchSelection
{
    /// <summary>Units across that both halves need with the heroes' names and roles in their grids.</summary>
    private const float FULL_WIDTH = 1276;

    /// <summary>Those of a hero's button and a seat on a narrower canvas, where the grid shows faces only and a seat its hero's name.</summary>
    private const float NARROW_BUTTON_WIDTH = 80;
    /// <summary>
    /// A narrow half takes 260 for the seat, 14 for the gap, 2 * 80 + 10 for the grid and 24 for
    /// the padding, which is 468. Two of them with the gap of 16 between come to 952.
    /// </summary>
    private const float NARROW_SEAT_WIDTH = 260;

    /// <summary>
    /// A full half takes 178 + 14 + (2 * 190 + 10) + 24 = 606, and two with their gap 1228. A
    /// change to this or to CouchSeat.WIDTH moves that sum, so FULL_WIDTH must move with it.
    /// </summary>
    private const float BUTTON_WIDTH = 190;

    public static CoopCharacterSelectScreen Create()
    {
        var heroes = MatchInterface.Heroes.GetAllHeroDatas();
        // Option runs anew for each team, because a button belongs to one grid and carries its own
        // tag and bot badge.
        ButtonOption[][] grids = [[.. heroes.Select(Option)], [.. heroes.Select(Option)]];
        // The array fixes the seats: a lazy query would build new ones at each pass, and Arrange
        // would then resize seats that are not on the page.
        var seats = Slots.Select(slot => new CouchSeat(slot)).ToArray();
        CouchCoopSelector[] boxes = [.. Slots.Select(Selector)];
        // Indexed by team, unlike the boxes and seats, which go by slot.
        CouchCoopReadyButton[] readyMarks = [ReadyMark(), ReadyMark()];
        var page = new Page("Couch Co-op", Icons.Pad)
        {
            Back = { IsCancel = false, IsNavigable = false },
            Tools = { Children = { WayOut() } },
            Body =
            {
                Flow = Flow.Column,
                Gap = 10,
                Stretch = true,
                Children =
                {
                    new Row { Gap = 16, Children = { Side(0, grids[0], seats, readyMarks[0]), Side(1, grids[1], seats, readyMarks[1]) } },
                    new Widget
                    {
                        Height = 58,
                        Children =
                        {
                            new Text("Bots take the empty seats.", Theme.Body) { Anchor = Anchor.Left, Margin = new(Left: 8) },
                            new MainButton("Start", Icons.Swords) { Size = new(340, 58), IsNavigable = false }.As(out var start),
                            new Chip(Icons.Clock) { Anchor = Anchor.Right }.As(out var demo),
                        },
                    },
                },
            },
        };
        start.Children.Add([new KeyCap("Enter"), PadKey("Start")]);
        // A box starts on the button with its slot's number in its team's grid, so slot 3 begins
        // on the fourth button of team 1. There must be at least as many heroes as slots.
        foreach (var (slot, box) in boxes.Index())
            grids[TeamOf(slot)][slot].Button.Children.Add(box);
        // Both grids are flattened into one list, since a button changes in the same way whichever
        // team it serves.
        new NarrowArrangement { m_fullWidth = FULL_WIDTH, m_arrange = isNarrow => Arrange(isNarrow, [.. grids.SelectMany(grid => grid)], seats) }
            .On(page);

        return new CoopCharacterSelectScreen
        {
            m_fadeMatchTimer = 1,
            m_countdownText = demo.Text,
            m_autoPlayPanel = demo,
            m_team1Buttons = grids[0],
            m_team2Buttons = grids[1],
            m_selectionBoxes = boxes,
            m_colourProfiles = ColourProfiles.Standard,
            m_readyButtons = readyMarks,
            m_startButton = start,
            m_leaveButton = page.Back,
        }.On(page);
    }

    private static void Arrange(bool isNarrow, ButtonOption[] options, CouchSeat[] seats)
    {
        foreach (var option in options)
        {
            option.Button.Width = isNarrow ? NARROW_BUTTON_WIDTH : BUTTON_WIDTH;
            // This counts on the column that Option gives a button for the name and role. Without
            // it the lookup has nothing to switch off.
            option.Button.GetInChildren<Column>()!.Active = !isNarrow;
        }

        // A seat names its hero just when the grid does not, so the name can be read in either
        // arrangement.
        foreach (var seat in seats)
            seat.ShowsHero(isNarrow, isNarrow ? NARROW_SEAT_WIDTH : CouchSeat.WIDTH);
    }

    private static Card Side(int team, ButtonOption[] options, CouchSeat[] seats, CouchCoopReadyButton readyMark)
    {
        // Expects the seats in slot order: team 0 takes seats 0 and 1, team 1 takes 2 and 3. This
        // must agree with CouchStyle.TeamOf.
        var column = new Column { Gap = 10, Children = { seats[2 * team], seats[2 * team + 1] } };
        var grid = new Grid { Columns = 2, Gap = 10, Children = { options.Select(option => option.Button) } };
        // The halves mirror each other: the seats lie at the outer edges and the grids meet in the
        // middle.
        Widget[] fromTheLeft = team == 0 ? [column, grid] : [grid, column];
        return new Card(Color.Lerp(TeamColour(team), Theme.Night, 0.55f))
        {
            Flow = Flow.Column,
            Gap = 6,
            Padding = new(12, 6, 12, 18),
            Shadow = 5,
            Children =
            {
                new Row { Height = 38, Gap = 14, Children = { new Text(TeamName(team), Theme.Heading), readyMark } },
                new Row { Gap = 14, Children = { fromTheLeft } },
            },
        };
    }

    private static ButtonOption Option(HeroVisualData hero)
    {
        var portrait = new PortraitTile(66, Theme.Navy) { Shadow = 0, Picture = { Sprite = hero.CharacterSelectionSprite } };
        // Starts hidden and without text. The CouchCoopSelectedImage below gets both the badge and
        // its text, so the screen can fill it in.
        var tag = new Badge("") { Anchor = Anchor.Center, FadeTo = null, Active = false };
        var bot = new Badge("AI", Theme.Purple) { Anchor = Anchor.Center, Active = false };
        portrait.Children.Add([tag, bot]);
        return new ButtonOption
        {
            HeroType = hero.HeroType,
            Button = new CardButton
            {
                Size = new(BUTTON_WIDTH, 83),
                Radius = 14,
                Lip = 5,
                Shadow = 2,
                Swell = 4,
                IsNavigable = false,
                Flow = Flow.Row,
                Gap = 8,
                Padding = new(7, 4, 6, 9),
                Children =
                {
                    portrait,
                    new Column
                    {
                        Width = 104,
                        Stretch = true,
                        Children =
                        {
                            new Text(hero.HeroName, Theme.Caption) { Align = Alignment.Left },
                            new Text(hero.Role, Theme.Small) { Align = Alignment.Left, Wraps = true },
                        },
                    },
                },
            },
            SelectedImage = new CouchCoopSelectedImage { m_image = tag, m_text = tag.Text }.On(tag),
            AIIndicator = bot,
            m_CharacterImage = portrait.Picture,
        };
    }

    // Team-mates may be on the same hero, so one frame lies inside the other and their tags keep to different corners.
    private static CouchCoopSelector Selector(int slot)
    {
        // Even slots are the first of their team: 0 and 2 get the outer frame, 1 and 3 the inner
        // one.
        var (isFirst, tag) = (slot % 2 == 0, PlayerTag(slot));
        // The radii follow from the button's own 14: a frame 5 units outside it needs 19, and one
        // 1 unit outside needs 15, which keeps the corners concentric.
        var frame = new Panel
        {
            Anchor = Anchor.Fill,
            Margin = isFirst ? -5 : -1,
            Radius = isFirst ? 19 : 15,
            Color = PlayerColour(slot).WithAlpha(0.16f),
            Border = 5,
            BorderColor = PlayerColour(slot).Lighter(0.25f),
        };
        // At its full size, its 16-unit type is still 9 pixels tall on the smallest usual screen.
        tag.Anchor = Anchor.CenteredOn(0.92f, isFirst ? 1 : 0.04f);
        // The box covers the whole button, so it must not block the pointer, or the button beneath
        // could not be clicked.
        return new CouchCoopSelector { m_colourPanels = [frame, tag] }
            .On(new Widget("Selector") { Anchor = Anchor.Fill, BlocksPointer = false, Children = { frame, tag } });
    }

    private static CouchCoopReadyButton ReadyMark()
    {
        var badge = new Badge("READY", Theme.Green);
        // The component sits on the entrance that wraps the badge, while its image is the badge
        // itself.
        return new CouchCoopReadyButton { m_image = badge }.On(new Entrance { FromScale = 2, Children = { badge } });
    }
}
