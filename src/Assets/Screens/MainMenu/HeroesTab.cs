/*
 * Builds the heroes page and returns the screen that fills it. Create lays out the team card, the
 * kit card and an empty roster row, catching the widgets that change through out variables and
 * handing them to HeroesTabbableScreen and HeroKitDisplay. Texts that depend on the chosen hero
 * start empty. The roster's cards come from RosterButton, which the screen receives as a method,
 * and HeroCard is the shared drawing beneath it.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>One hero in the middle, the team to the left, the hero's kit to the right and the whole roster below.</summary>
internal static class HeroesTab
{
    /// <summary>
    /// Both side cards take this height and the same offset of 68, which keeps their edges level.
    /// </summary>
    private const float CARD_HEIGHT = 388;
    /// <summary>
    /// Besides the width of a roster card this sets its height and type, which HeroCard derives
    /// from it.
    /// </summary>
    private const float ROSTER_CARD = 114;

    public static HeroesTabbableScreen Create()
    {
        var page = new Widget("Heroes page")
        {
            Children =
            {
                new Panel { Anchor = Anchor.Between(0, 0, 1, 0.42f), Color = Theme.Ink.WithAlpha(0), FadeTo = Theme.Ink.WithAlpha(0.85f) },
                EnergyCounter.Create(),
                new Card
                {
                    Anchor = Anchor.Left,
                    Margin = new(Left: Theme.MARGIN),
                    Offset = new(0, 68),
                    Size = new(350, CARD_HEIGHT),
                    Flow = Flow.Column,
                    Gap = 16,
                    Children =
                    {
                        new Text("", Theme.Heading).As(out var slotName),
                        new Row
                        {
                            Gap = 14,
                            Align = Alignment.Bottom,
                            Children =
                            {
                                Slot(168, Theme.Blue, out var frontImage, out var front),
                                Slot(104, Theme.Slate, out var backImage, out var back),
                            },
                        },
                        new Text("You control hero 1. Hero 2 fights at your side.", Theme.Small) { Wraps = true, Width = 240 },
                        new SecondaryButton("Change the other", Icons.Replay) { Width = 290 }.As(out var toggle),
                    },
                },
                new Card
                {
                    Anchor = Anchor.Right,
                    Margin = new(Right: Theme.MARGIN),
                    Offset = new(0, 68),
                    Size = new(350, CARD_HEIGHT),
                    Flow = Flow.Column,
                    Stretch = true,
                    Gap = 10,
                    Padding = new(16, 8, 16, 22),
                    Children =
                    {
                        new Column
                        {
                            // The negative gap draws the role up under the large name, closer than
                            // the line heights alone would put it.
                            Gap = -3,
                            Children =
                            {
                                new Text("", Theme.Title) { FontSize = 44, Color = Theme.Gold }.As(out var name),
                                new Text("", Theme.Body) { Color = Theme.Mist }.As(out var role),
                            },
                        },
                        new Grid
                        {
                            Columns = 2,
                            Stretch = true,
                            Gap = 10,
                            Children = { Stat("Health", Icons.Heart, out var health), Stat("Attack", Icons.Sword, out var attack) },
                        },
                        Ability(Controls.ABILITY, out var mainAbility),
                        Ability(Controls.CONSUMABLE, out var singleUse),
                    },
                }.As(out var kit),
                new Row
                {
                    Anchor = Anchor.Bottom,
                    Margin = MainMenu.TabMargin with { Top = 0 },
                    Gap = 10,
                }.As(out var roster),
            },
        };
        // RosterButton is passed without being called, so a new card is built whenever the screen
        // invokes it. The kit display sits on the kit card, apart from the screen on the page, and
        // gets the ability database it looks things up in.
        return new HeroesTabbableScreen
        {
            m_heroButtonParent = roster,
            m_heroNameText = name,
            m_attackText = attack,
            m_healthText = health,
            m_frontText = front,
            m_backtext = back,
            m_primarySecondaryText = slotName,
            m_toggleHeroButton = toggle,
            m_frontImage = frontImage,
            m_backImage = backImage,
            m_heroButtonPrefab = RosterButton,
            m_kitDisplay = new HeroKitDisplay
            {
                m_abilityDatabase = HeroCatalogue.Abilities,
                m_roleText = role,
                m_mainAbility = mainAbility,
                m_singleUseAbility = singleUse,
            }.On(kit),
        }.On(page);
    }

    // Where the window is too narrow for the whole roster, its cards give up some of their width and keep their height and type.
    private static HeroSelectButton RosterButton()
    {
        // The card is first built at a fixed 114, because its other sizes are worked out from the
        // width: 114 * 1.08 = 123.12 high, with type of 114 * 0.15 = 17.1. The width is released
        // afterwards, so those sizes stay as they are.
        var button = HeroButton(ROSTER_CARD);
        (button.m_button.Width, button.m_button.MinWidth) = (Widget.AUTO, ROSTER_CARD);
        return button;
    }

    /// <summary>
    /// Wraps the plain card in a HeroSelectButton that knows its portrait, label and marker. Use
    /// HeroCard directly where the card needs a different script.
    /// </summary>
    public static HeroSelectButton HeroButton(float width)
    {
        var card = HeroCard(width, out var portrait, out var name, out var marker);
        return new HeroSelectButton { m_button = card, m_heroImage = portrait, m_heroLabel = name, m_selectedMarker = marker }.On(card);
    }

    /// <summary>
    /// Height, label band and type all follow from the width: at 168 the card is 181.44 high, the
    /// band 42 and the type 25.2. The gold marker fills the card behind the portrait and starts
    /// inactive, so a new card looks unselected until its owner activates the marker. Portrait and
    /// name are likewise left empty for the caller.
    /// </summary>
    public static CardButton HeroCard(float width, out Picture portrait, out Text name, out Panel marker) => new(Theme.Blue)
    {
        Size = new(width, width * 1.08f),
        Padding = new(3, 3, 3, 8),
        Children =
        {
            new Panel { Anchor = Anchor.Fill, Radius = Theme.RADIUS, Lip = 6, Active = false }.Raised(Theme.Gold).As(out marker),
            new Picture { Fit = PictureFit.Cover, Radius = 12 }.As(out portrait),
            new Panel
            {
                Anchor = Anchor.BottomEdge,
                Margin = new(3, 0, 3, 6),
                Height = width * 0.25f,
                Radius = 10,
                Color = Theme.Ink.WithAlpha(0.78f),
                Children = { new Text("", Theme.Caption) { FontSize = width * 0.15f }.As(out name) },
            },
        },
    };

    /// <summary>
    /// Makes one team slot and gives back the two parts that change with the team: the picture
    /// inside the tile and the text of the badge at its corner.
    /// </summary>
    private static PortraitTile Slot(float size, Color color, out Picture portrait, out Text number)
    {
        var face = new PortraitTile(size, color);
        portrait = face.Picture;
        // Children.Add returns the badge it was given, so its text can be taken in the same
        // statement. The offset lets the badge stick out past the tile's corner.
        number = face.Children.Add(new Badge("", Theme.Amber) { Anchor = Anchor.TopLeft, Offset = new(-8, 8) }).Text;
        return face;
    }

    /// <summary>
    /// The caption is fixed, while the value below it starts empty and is handed out for the screen
    /// to write.
    /// </summary>
    private static Well Stat(string caption, Icon icon, out Text value) => new()
    {
        Height = 62,
        Flow = Flow.Row,
        Children =
        {
            new Picture(icon, 42),
            new Column
            {
                Gap = -5,
                Children = { new Text(caption, Theme.Small), new Text("", Theme.Heading).As(out value) },
            },
        },
    };

    /// <summary>
    /// Builds one ability row for the given control, whose key cap sits on the icon's corner. The
    /// kit display receives the line, not the well around it.
    /// </summary>
    private static Well Ability(string action, out HeroKitDisplay.AbilityLine line)
    {
        // The line comes first because its three widgets are used twice: the well below adopts
        // them as children, and the caller keeps the same instances to fill in.
        line = new(
            new Picture(size: 64) { Children = { new KeyCap(0, action) { Anchor = Anchor.BottomRight, Offset = new(8, -6) } } },
            new Text("", Theme.Caption) { Align = Alignment.Left },
            new Text("", Theme.Small) { Align = Alignment.Left, Wraps = true });
        // The column grows into the space beside the icon, which gives the wrapping description a
        // width to break at.
        return new Well
        {
            Height = 90,
            Flow = Flow.Row,
            Gap = 16,
            Padding = (12, 0),
            Children = { line.Icon, new Column { Grow = 1, Stretch = true, Children = { line.Name, line.Description } } },
        };
    }
}
