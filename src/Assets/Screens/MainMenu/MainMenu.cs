/*
 * Assembles the main menu from its root canvas down. Manager makes the canvas and lists the
 * top-level screens, among them Host, which builds the header, the tab bar, the tab pages and the
 * layer for pop-ups. Tabs pairs every page with its button, and Host puts both into the tree in
 * the order of their offsets. PopupScreens lists what can open in the layer above the tabs. The
 * public margins keep the tabs' contents clear of the bar and the header.
 */
using TabRecord = Vorlan.Zelvo.MainMenuTabbableScreen.MainMenuScreen;

namespace Vorlan.Zelvo.Assets;

/// <summary>The frame of the main menu, and the lists of its tabs and of all that opens over them.</summary>
public static class MainMenu
{
    /// <summary>
    /// This is the visible height. TabBar adds 8 to it for the strip that hangs below the window,
    /// and TabMargin adds 16 of air, so a tab's content ends 96 above the bottom.
    /// </summary>
    private const float TAB_BAR_HEIGHT = 80;

    /// <summary>What the header and the tab bar leave to a tab.</summary>
    public static Edges TabMargin => new(Theme.MARGIN, 96, Theme.MARGIN, TAB_BAR_HEIGHT + 16);

    /// <summary>Where a tab's own counters go, at <see cref="Anchor.TopRight"/>: beside the header's buttons.</summary>
    public static Edges CounterMargin => new(Top: 26, Right: 172);

    public static UIManagerMain Manager()
    {
        var canvas = new Canvas("Main menu");
        // Host is listed as a method and not called here, so the tabs are built when the container
        // asks for that screen.
        var screens = new ScreenContainer { m_availableScreenList = { Host, Tutorial.Screen, Modals.Spinner, Popups.DisconnectNotice } };
        return new UIManagerMain { m_screens = screens.On(canvas), m_settings = InterfaceAssets.Settings }.On(canvas);
    }

    /// <summary>
    /// The array's order and the offsets are separate: the first entry is the default screen, while
    /// the offset sets the place in the bar. Moving an entry to the front therefore changes the tab
    /// that opens first, not the layout.
    /// </summary>
    private static TabRecord[] Tabs()
    {
        // The play page is made ahead of the list because the training tab needs the same
        // instance.
        var play = PlayTab.Create();
        return
        [
            Tab("Play", Icons.Swords, offset: 2, play),
            Tab("Social", Icons.Social, offset: 1, SocialTab.Create()),
            Tab("Heroes", Icons.Heroes, offset: 3, HeroesTab.Create()),
            Tab("Training", Icons.Target, offset: 0, TrainingTab.Create(play)),
            Tab("Shop", Icons.Shop, offset: 4, ShopTab.Create()),
        ];
    }

    /// <summary>
    /// Creators such as RankedLobbyLook.Create are handed over uncalled, so listing one does not
    /// build its screen. HeroPages is the exception: it is constructed at once and asked for its
    /// templates.
    /// </summary>
    private static ScreenTemplates PopupScreens() => new()
    {
        Modals.TextInput,
        Modals.Spinner,
        Popups.Options,
        Popups.Energy,
        Popups.ModePicker,
        Popups.HeroSelect,
        SettingsPopup.Create,
        RankedLobbyLook.Create,
        CustomLobbyLook.Create,
        LeaderboardPage.Create,
        SeasonPage.Create,
        RewardsPage.Create,
        ReplayPages.Browser,
        ReplayPages.PlainList,
        HomePage.Create,
        new HeroPages().Templates(),
    };

    /// <summary>
    /// Makes the button and records which parts mark its state: the arrow and the lit panel for the
    /// active tab, the dark shade for the others.
    /// </summary>
    private static TabRecord Tab(string caption, Icon icon, int offset, TabbableUIScreen page)
    {
        var button = new TabButton(caption, icon) { Name = $"{caption} tab", MinWidth = 196 };
        var marker = new Picture(Icons.Down, 22) { Anchor = Anchor.Top, Offset = new(0, 13), Color = Theme.Gold };
        // The shade covers the whole button, so it must let the pointer through or an inactive tab
        // could not be pressed.
        var shade = new Panel { Anchor = Anchor.Fill, Radius = 14, Color = Theme.Ink.WithAlpha(0.16f), CatchesPointer = false };
        button.Children.Add([marker, shade]);
        return new TabRecord(button, page, offset, ActiveImage: marker, ActivePanel: button.Lit, InactivePanel: shade);
    }

    private static MainMenuTabbableScreen Host()
    {
        var tabs = Tabs();
        var root = new Widget("Tabs")
        {
            Anchor = Anchor.Fill,
            Children =
            {
                new Widget("Strip") { Anchor = Anchor.Fill }.As(out var strip),
                TabBar().As(out var tabBar),
                Identity(out var name).As(out var identity),
                new Row
                {
                    Anchor = Anchor.TopRight,
                    Margin = (Theme.MARGIN, 16),
                    Gap = 10,
                    Children =
                    {
                        new IconButton("Tutorial", Icons.Help).As(out var tutorial),
                        new IconButton("Options", Icons.Menu).As(out var options),
                    },
                },
                new Widget("Pop-ups") { Anchor = Anchor.Fill }.As(out var popups),
            },
        };
        // Descending offsets give the order Shop 4, Heroes 3, Play 2, Social 1, Training 0. Page
        // and button are added in the same pass, which keeps strip and bar in step.
        foreach (var tab in tabs.OrderByDescending(tab => tab.Offset))
        {
            strip.Children.Add(tab.TabScreen!.Node);
            tabBar.Children.Add(tab.TabButton);
        }

        // The default screen of 0 is Play, counted in the order of Tabs and not in that of the
        // bar. The pop-ups get a container of their own on the last child of the root, which lies
        // over the tabs and the header.
        return new MainMenuTabbableScreen
        {
            m_mainMenuScreens = tabs,
            m_defaultScreen = 0,
            m_screenParent = strip,
            m_additionalScreens = new ScreenContainer { m_availableScreenList = PopupScreens() }.On(popups),
            m_replayFtueButton = tutorial,
            m_headerIdentityButton = identity,
            m_optionsMenuButton = options,
            m_headerIdentityText = name,
        }.On(root);
    }

    /// <summary>
    /// The bar is 88 high and hangs 8 below the window, which leaves 80 in view and keeps its
    /// border out of sight on three sides. Of the side padding of 18, 8 makes up for the overhang
    /// and 10 is real space.
    /// </summary>
    private static Panel TabBar() => new()
    {
        Anchor = Anchor.BottomEdge,
        Margin = new(Left: -8, Right: -8, Bottom: -8),
        Height = TAB_BAR_HEIGHT + 8,
        Color = Theme.Night,
        FadeTo = Theme.Ink,
        Border = Theme.BORDER,
        BorderColor = Theme.Ink,
        Flow = Flow.Row,
        Gap = 10,
        // The bar reaches past the window's sides, and the tabs stand within them.
        Padding = new(Left: 18, Right: 18, Bottom: 6),
    };

    /// <summary>
    /// The name reads Offline until the host screen writes another. It grows to fill the row, which
    /// pushes the edit icon to the far end.
    /// </summary>
    private static CardButton Identity(out Text name) => new(Theme.Navy)
    {
        Name = "Display name",
        Anchor = Anchor.TopLeft,
        Margin = (Theme.MARGIN, 16),
        Size = new(300, 60),
        Flow = Flow.Row,
        Gap = 10,
        Padding = new(12, 0, 14, 6),
        Children =
        {
            new Picture(Icons.Person, 34) { Color = Theme.Sky },
            new Text("Offline", Theme.Caption) { FontSize = 22, Grow = 1, Align = Alignment.Left }.As(out name),
            new Picture(Icons.Edit, 24) { Color = Theme.Mist },
        },
    };
}
