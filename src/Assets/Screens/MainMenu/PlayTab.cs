/*
 * Lays out the play page over the scene and returns the MainMenuPlayScreen that runs it. The left
 * column stacks links, offers and the large play button, built by small helpers that share Link
 * and Offer. On the right each hero gets a clear button over its figure and a plate with portrait
 * and name below it, both placed from the same screen fractions. Widgets that change or can be
 * pressed leave the helpers through out parameters and As, and end up in the screen's fields.
 */
using static Vorlan.Engine.UI.Figure;

namespace Vorlan.Zelvo.Assets;

/// <summary>The ways to play down the left, and on the right the two heroes, who show through from the scene.</summary>
internal static class PlayTab
{
    private const float COLUMN_WIDTH = 380;

    // On a canvas as narrow as it gets, 1000 units, this keeps the main hero's plate clear of the column.
    private const float PLATE_WIDTH = 240;
    /// <summary>
    /// On a canvas 1000 wide the main hero stands at 506, so the shifted plate is centred on 536
    /// and runs from 416 to 656. Unshifted it would start at 386. The second plate starts at 814 -
    /// 120 = 694, so the shift has 38 units left before the two meet.
    /// </summary>
    private const float MAIN_PLATE_SHIFT = 30;

    // Where the camera puts the two heroes, in fractions of the screen.
    private const float MAIN_HERO_X = 0.506f;
    /// <summary>
    /// This and the main hero's fraction must follow the camera: the buttons and plates are placed
    /// from them and would otherwise drift off the figures.
    /// </summary>
    private const float SECONDARY_HERO_X = 0.814f;
    private const float CHIN_Y = 0.64f;

    /// <summary>
    /// The hand has two layers. The lines and the box joined by + form one white shape, so no seams
    /// show between fingers and palm, and the blue box is a layer of its own colour.
    /// </summary>
    private static readonly Icon s_hand = new()
    {
        {
            Line(17, 40, 14, 40, 58) + Line(16, 55, 44, 55, 60) + Line(16, 69, 48, 69, 62) + Line(14, 81, 54, 81, 66)
                + Box(59, 70, 56, 38, 16) + Line(15, 19, 58, 38, 78),
            Color.White, Color.Hex(0xCAD6F7)
        },
        { Box(60, 90, 44, 11, 4), Theme.Blue },
    };

    /// <summary>
    /// Builds the whole page in one expression, then wires it. The heroes are not widgets here, so
    /// this middle part of the page has to stay clear for the scene behind it.
    /// </summary>
    public static MainMenuPlayScreen Create()
    {
        var page = new Widget("Play page")
        {
            Children =
            {
                new Panel
                {
                    // The shade darkens the left 42 percent of the page behind the column and
                    // fades out sideways towards the heroes.
                    Anchor = Anchor.Between(0, 0, 0.42f, 1),
                    Color = Theme.Ink.WithAlpha(0.5f),
                    FadeTo = Theme.Ink.WithAlpha(0),
                    FadesSideways = true,
                },
                Figure("Main hero", MAIN_HERO_X).As(out var mainFigure),
                Figure("Second hero", SECONDARY_HERO_X).As(out var secondFigure),
                Plate("YOU", Theme.Blue, MAIN_HERO_X, MAIN_PLATE_SHIFT, out var mainImage, out var mainName).As(out var mainPlate),
                Plate("ALLY", Theme.Green, SECONDARY_HERO_X, 0, out var secondImage, out var secondName).As(out var secondPlate),
                new Row
                {
                    Anchor = Anchor.TopRight,
                    Margin = MainMenu.CounterMargin,
                    Gap = 16,
                    Children =
                    {
                        EnergyButton(out var energy).As(out var energyButton),
                        new Chip(Icons.Gem, "-").As(out var gems),
                    },
                },
                new WarningNote("Could not connect to server")
                {
                    Anchor = Anchor.TopRight,
                    Margin = MainMenu.TabMargin,
                }.As(out var outage),
                new Column
                {
                    Anchor = Anchor.Left,
                    Margin = new(Left: Theme.MARGIN),
                    Width = COLUMN_WIDTH,
                    Gap = 12,
                    Stretch = true,
                    Children =
                    {
                        Pair(
                            Link("Leaderboard", Icons.Leaderboard).As(out var leaderboards),
                            Link("Rewards", Icons.Gift).As(out var referrals)),
                        Pair(Link("Custom Lobby", Icons.Social).As(out var lobby), ModeLink(out var mode).As(out var otherModes)),
                        Offer("More Modes", "Co-op, battle royal, doubles, escape", Icons.Skull, Theme.Blue).As(out var homeMenu),
                        Offer("Tournament", "Three fights in a row, for a high score", Icons.Trophy, Theme.Purple).As(out var tournament),
                        PlayButton(out var cost).As(out var play),
                    },
                },
            },
        };
        // Each hero has two buttons, the plate and the figure, and both go into one list so that
        // either can be pressed for the same hero. The finger hint is spawned on the main plate
        // and also has it as its target.
        return new MainMenuPlayScreen
        {
            m_playButton = play,
            m_otherModesButton = otherModes,
            m_mainHeroButtons = [mainPlate, mainFigure],
            m_secondaryHeroButtons = [secondPlate, secondFigure],
            m_lobbyButton = lobby,
            m_tournamentButton = tournament,
            m_leaderboardsButton = leaderboards,
            m_referralsButton = referrals,
            m_homeMenuButton = homeMenu,
            m_energyButton = energyButton,
            m_otherModesModeDisplay = mode,
            m_mainHeroImage = mainImage.Picture,
            m_secondaryHeroImage = secondImage.Picture,
            m_mainHeroName = mainName,
            m_secondaryHeroName = secondName,
            m_energyText = energy.Count,
            m_energyTimer = energy.Countdown,
            m_energyCostText = cost,
            m_energyFill = energy.Filled,
            m_purpleGemnsText = gems.Text,
            m_outageNote = outage,
            m_fingerHint = Finger(mainPlate).Spawn(mainPlate),
        }.On(page);
    }

    /// <summary>
    /// This button has no picture or text, as the hero in the scene shows through it. It spans from
    /// 130 above the chin line to 250 below it. It is left out of navigation, where the plate
    /// stands for the same hero.
    /// </summary>
    private static PushButton Figure(string name, float x) =>
        new PushButton
        {
            Name = name,
            Anchor = Anchor.CenteredOn(x, CHIN_Y),
            Size = new(280, 380),
            Offset = new(0, -60),
            IsNavigable = false,
        }.Sounding();

    /// <summary>
    /// Centred 306 below the chin line and 78 high, the plate begins at 267 below it, 17 units
    /// under the bottom of the figure's button. The shift moves it sideways without moving the
    /// figure. Portrait and name are handed out for the screen to fill.
    /// </summary>
    private static CardButton Plate(string role, Color color, float x, float shift, out PortraitTile portrait, out Text name) => new(Theme.Navy)
    {
        Anchor = Anchor.CenteredOn(x, CHIN_Y),
        Offset = new(shift, -306),
        Size = new(PLATE_WIDTH, 78),
        Flow = Flow.Row,
        Gap = 10,
        Padding = new(8, 0, 14, 6),
        Children =
        {
            new PortraitTile(58, color).As(out portrait),
            new Text("", Theme.Heading) { Grow = 1, Align = Alignment.Left }.As(out name),
            new Picture(Icons.Replay, 30) { Color = Theme.Mist },
            new Badge(role, color) { Anchor = Anchor.Top, Offset = new(0, 18) },
        },
    };

    /// <summary>
    /// Builds the pointing hand and its ring, with the hint script on their common parent so that
    /// one alpha fades both.
    /// </summary>
    private static FingerHint Finger(Control target)
    {
        // The hint starts transparent and lets the pointer through, since it lies on top of the
        // very control it invites the player to press.
        var hint = new Widget("Hint")
        {
            Anchor = Anchor.Right,
            Size = new(58),
            Alpha = 0,
            BlocksPointer = false,
            Children =
            {
                new Panel
                {
                    Anchor = Anchor.Center,
                    Size = new(44),
                    Radius = Panel.ROUND,
                    Color = Theme.Gold.WithAlpha(0.35f),
                    Border = 4,
                    BorderColor = Theme.Gold,
                }.As(out var circle),
                new Picture(s_hand, 66)
                {
                    Anchor = Anchor.Center with { Pivot = new(0.6f, 0.1f) },
                    Offset = new(46, -28),
                }.As(out var finger),
            },
        };
        return new FingerHint
        {
            m_fingerIndicatorCanvasGroup = hint,
            m_fingerIndicator = finger,
            m_fingerCircleIndicator = circle,
            m_target = target,
        }.On(hint);
    }

    /// <summary>
    /// The meter is a child of the button, so the whole bar can be pressed and not just the plus
    /// sign. The radius of 20 is half the height, which rounds the ends fully.
    /// </summary>
    private static PushButton EnergyButton(out EnergyBar meter) => new PushButton
    {
        Name = "Energy",
        Size = new(190, 40),
        Radius = 20,
        Margin = new(Left: 12),
        Children = { new EnergyBar().As(out meter), new Picture(Icons.Plus, 24) { Anchor = Anchor.Right, Margin = 10 } },
    }.Sounding();

    /// <summary>
    /// Of the column's 380 units the gap of 12 leaves 368, or 184 for each half, which is why the
    /// captions in these links are small.
    /// </summary>
    private static Grid Pair(Widget left, Widget right) => new() { Columns = 2, Stretch = true, Gap = 12, Children = { left, right } };

    private static CardButton Link(string caption, Icon icon) =>
        Link(new Picture(icon), new Text(caption, Theme.Caption) { FontSize = 19 });

    /// <summary>
    /// Sets the size of the icon and the growth of the caption on the widgets passed in, so
    /// whatever the caller set for these two is overwritten.
    /// </summary>
    private static CardButton Link(Picture icon, Widget caption)
    {
        (icon.Size, caption.Grow) = (new Vector2(42), 1);
        return new CardButton { Height = 68, Flow = Flow.Row, Gap = 4, Padding = new(10, 0, 10, 6), Children = { icon, caption } };
    }

    /// <summary>
    /// The icon and the name start empty and belong to the display on this link, which writes the
    /// picked mode into them. The screen gets the display as well as the button.
    /// </summary>
    private static CardButton ModeLink(out UIGameModeDisplay display)
    {
        // Both widgets are made first because the link and the display need the same instances.
        var (icon, name) = (new Picture(), new Text("", Theme.Caption) { FontSize = 18 });
        var link = Link(icon, new Column { Gap = -2, Children = { new Text("Last picked", Theme.Small), name } });
        display = new UIGameModeDisplay { m_modeNameText = name, m_modeImage = icon }.On(link);
        return link;
    }

    /// <summary>
    /// The text column grows beside the icon, which gives the detail a bounded width to wrap in.
    /// </summary>
    private static CardButton Offer(string title, string detail, Icon icon, Color color) => new(color)
    {
        Height = 98,
        Gloss = 0.14f,
        Flow = Flow.Row,
        Gap = 12,
        Padding = new(14, 0, 12, 6),
        Children =
        {
            new Picture(icon, 64),
            new Column
            {
                Grow = 1,
                Align = Alignment.Left,
                Children = { new Text(title, Theme.Heading), new Text(detail, Theme.Caption) { FontSize = 16, Wraps = true, Align = Alignment.Left } },
            },
        },
    };

    /// <summary>
    /// With this button's 140 the column's rows are 68, 68, 98, 98 and 140 high, and four gaps of
    /// 12 bring it to 520, so a taller row here lengthens the whole column. The bottom padding
    /// equals the lip of 11, which centres the content on the face above the lip; change the two
    /// together. The cost starts empty and is written by the screen.
    /// </summary>
    private static CardButton PlayButton(out Text cost) => new(Theme.Gold)
    {
        Name = "Ranked",
        IsDefault = true,
        Height = 140,
        Radius = 20,
        Lip = 11,
        Gloss = 0.26f,
        Flow = Flow.Row,
        Gap = 14,
        Padding = new(Bottom: 11),
        Children =
        {
            new Picture(Icons.Swords, 92),
            new Column
            {
                Gap = -4,
                Children =
                {
                    new Text("PLAY", Theme.Title) { FontSize = 62 },
                    new Row
                    {
                        Gap = 2,
                        Children =
                        {
                            new Text("Ranked 2v2", Theme.Caption) { Margin = new(Right: 8) },
                            new Picture(Icons.Energy, 28),
                            new Text("", Theme.Caption).As(out cost),
                        },
                    },
                },
            },
        },
    };
}
